using System.Numerics;
using Quillet.Engine.Rendering;

namespace Quillet.Engine.UI;

/// <summary>A straight thick line between two points with round caps, coloured from start to end (the wheel's selection lines).</summary>
public class LineRenderer : Node
{
    /// <summary>A line with an optional name.</summary>
    public LineRenderer(string? name = null) : base(name) { }

    /// <summary>The first point.</summary>
    public Vector2 From { get; set; }

    /// <summary>The second point.</summary>
    public Vector2 To { get; set; }

    /// <summary>Whether <see cref="From"/> and <see cref="To"/> are world points (else in this node's space).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Thickness in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Colour at the start.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both ends' colour.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    /// <inheritdoc/>
    protected internal override bool IsDrawable => true;

    /// <inheritdoc/>
    protected internal override void Draw(IRenderer renderer)
    {
        var a = WorldAlpha;
        var s = UseWorldSpace ? From : LocalToWorld(From);
        var e = UseWorldSpace ? To : LocalToWorld(To);
        if (s == e || Width <= 0f)
        {
            return;
        }
        renderer.DrawLine(s, e, Width, StartColor.WithAlpha(StartColor.A * a), EndColor.WithAlpha(EndColor.A * a));
    }
}
