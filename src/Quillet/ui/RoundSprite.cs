using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;

namespace Quillet.Ui;

/// <summary>
/// A sprite whose rounded corners survive at any size and with a gradient: shapes smaller than
/// one local unit are drawn in a finer local space (the window's rounding skips tiny rectangles),
/// and a gradient is drawn as rounded ends in the end colours with the gradient between them
/// (while the sprite fades, as one shape in the middle colour, so no overlap shows).
/// </summary>
public class RoundSprite : Sprite
{
    private const float Fine = 16f;

    /// <summary>A sprite with an optional name.</summary>
    public RoundSprite(string? name = null)
        : base(name)
    {
    }

    /// <inheritdoc />
    protected override void Draw(IRenderer renderer)
    {
        if (Texture is not null || Shape != SpriteShape.Rectangle || CornerRadius <= 0f || FillAmount <= 0f
            || (GradientColor is not null && !GradientHorizontal))
        {
            base.Draw(renderer);
            return;
        }
        float alpha = WorldAlpha;
        var from = Color.WithAlpha(Color.A * alpha);
        var to = (GradientColor ?? Color).WithAlpha((GradientColor ?? Color).A * alpha);
        if (from.A <= 0f && to.A <= 0f)
        {
            return;
        }
        var b = LocalBounds;
        float width = b.Width * Math.Clamp(FillAmount, 0f, 1f);
        // Work in a finer space: coordinates times Fine, transform divided by Fine.
        var world = Matrix3x2.CreateScale(1f / Fine) * WorldMatrix;
        float x = b.X * Fine, y = b.Y * Fine, w = width * Fine, h = b.Height * Fine;
        float r = MathF.Min(CornerRadius * Fine, MathF.Min(w, h) / 2f);
        if (GradientColor is null || w <= 2f * r + 1e-3f)
        {
            renderer.DrawRect(world, new Rect(x, y, w, h), from, r);
            return;
        }

        // Fading, the pieces below would show through one another where they overlap: the shape
        // fades as one, in the gradient's middle colour.
        if (alpha < 1f)
        {
            renderer.DrawRect(world, new Rect(x, y, w, h), Color.Lerp(from, to, 0.5f), r);
            return;
        }

        float t0 = r / w;
        var left = Color.Lerp(from, to, t0);
        var right = Color.Lerp(from, to, 1f - t0);
        renderer.DrawRect(world, new Rect(x, y, 2f * r, h), left, r);
        renderer.DrawRect(world, new Rect(x + w - 2f * r, y, 2f * r, h), right, r);
        renderer.DrawGradientRect(world, new Rect(x + r, y, w - 2f * r, h), left, right, true);
    }
}
