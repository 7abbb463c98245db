using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;

namespace Quillet.Scene;

/// <summary>A thick line with round caps, so joined segments look like one stroke.</summary>
public sealed class RoundLine : LineRenderer
{
    /// <summary>A line with an optional name.</summary>
    public RoundLine(string? name = null)
        : base(name)
    {
    }

    /// <inheritdoc />
    protected override void Draw(IRenderer renderer)
    {
        base.Draw(renderer);
        var s = UseWorldSpace ? From : LocalToWorld(From);
        var e = UseWorldSpace ? To : LocalToWorld(To);
        if (s == e || Width <= 0f)
        {
            return;
        }
        float a = WorldAlpha;
        float r = Width / 2f;
        renderer.DrawEllipse(Matrix3x2.Identity, new Rect(s.X - r, s.Y - r, Width, Width), StartColor.WithAlpha(StartColor.A * a));
        renderer.DrawEllipse(Matrix3x2.Identity, new Rect(e.X - r, e.Y - r, Width, Width), EndColor.WithAlpha(EndColor.A * a));
    }
}
