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

    private const int Steps = 6;

    /// <inheritdoc />
    protected override void Draw(IRenderer renderer)
    {
        var s = UseWorldSpace ? From : LocalToWorld(From);
        var e = UseWorldSpace ? To : LocalToWorld(To);
        if (s == e || Width <= 0f)
        {
            return;
        }
        float a = WorldAlpha;
        if (StartColor == EndColor)
        {
            renderer.DrawLine(s, e, Width, StartColor.WithAlpha(StartColor.A * a), EndColor.WithAlpha(EndColor.A * a));
        }
        else
        {
            // The gradient as short solid pieces: every window draws solid thick lines alike.
            for (int i = 0; i < Steps; i++)
            {
                var c = Color.Lerp(StartColor, EndColor, (i + 0.5f) / Steps);
                renderer.DrawLine(Vector2.Lerp(s, e, (float)i / Steps), Vector2.Lerp(s, e, (float)(i + 1) / Steps), Width, c.WithAlpha(c.A * a), c.WithAlpha(c.A * a));
            }
        }
        float r = Width / 2f;
        renderer.DrawEllipse(Matrix3x2.Identity, new Rect(s.X - r, s.Y - r, Width, Width), StartColor.WithAlpha(StartColor.A * a));
        renderer.DrawEllipse(Matrix3x2.Identity, new Rect(e.X - r, e.Y - r, Width, Width), EndColor.WithAlpha(EndColor.A * a));
    }
}
