using System.Numerics;
using Quillet.Engine.Rendering;

namespace Quillet.Engine.UI;

/// <summary>
/// A picture or a shape filling the node's rectangle: a texture tinted by <see cref="Color"/>
/// (optionally nine-sliced), or a solid, rounded, elliptic or gradient shape. With
/// <see cref="FillAmount"/> below 1 only that part, from the left, is drawn (progress bars).
/// </summary>
public class Sprite : Node, IColored
{
    /// <summary>A sprite with an optional name.</summary>
    public Sprite(string? name = null) : base(name) { }

    /// <summary>The picture, or null for a shape.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Tint of the texture, or the shape's colour (with alpha).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The shape drawn when there is no texture.</summary>
    public SpriteShape Shape { get; set; }

    /// <summary>Corner radius in local units (rectangles).</summary>
    public float CornerRadius { get; set; }

    /// <summary>With a value, a linear gradient from <see cref="Color"/> (bottom or left) to this colour.</summary>
    public Color? GradientColor { get; set; }

    /// <summary>Whether the gradient runs left to right instead of bottom to top.</summary>
    public bool GradientHorizontal { get; set; }

    /// <summary>Nine-slice borders in texture pixels (left, bottom, right, top); zero for a plain stretch.</summary>
    public Vector4 SliceBorder { get; set; }

    /// <summary>Texture pixels per local unit for the slice borders.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>Part drawn from the left, 0..1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Whether the texture is mirrored horizontally.</summary>
    public bool FlipX { get; set; }

    /// <summary>Sets the size to the texture's pixel size divided by <paramref name="pixelsPerUnit"/>.</summary>
    public void SetNativeSize(float pixelsPerUnit = 1f)
    {
        if (Texture is { } t)
        {
            Size = new Vector2(t.Width / pixelsPerUnit, t.Height / pixelsPerUnit);
        }
    }

    /// <inheritdoc/>
    protected internal override bool IsDrawable => true;

    /// <inheritdoc/>
    protected internal override void Draw(IRenderer renderer)
    {
        var alpha = WorldAlpha;
        var color = Color;
        if (alpha < 1f)
        {
            color = color.WithAlpha(color.A * alpha);
        }
        if (color.A <= 0f || FillAmount <= 0f)
        {
            return;
        }
        var bounds = LocalBounds;
        var fill = Math.Clamp(FillAmount, 0f, 1f);
        if (fill < 1f)
        {
            bounds = bounds with { Width = bounds.Width * fill };
        }
        var world = WorldMatrix;
        if (Texture is { } tex)
        {
            if (SliceBorder != Vector4.Zero)
            {
                renderer.DrawTextureSliced(tex, world, bounds, SliceBorder, PixelsPerUnit, color);
            }
            else
            {
                var uv = FlipX ? new Rect(fill, 0f, -fill, 1f) : new Rect(0f, 0f, fill, 1f);
                renderer.DrawTexture(tex, world, bounds, uv, color);
            }
            return;
        }
        if (Shape == SpriteShape.Ellipse)
        {
            renderer.DrawEllipse(world, bounds, color);
        }
        else if (GradientColor is { } to)
        {
            renderer.DrawGradientRect(world, bounds, color, alpha < 1f ? to.WithAlpha(to.A * alpha) : to, GradientHorizontal, CornerRadius);
        }
        else
        {
            renderer.DrawRect(world, bounds, color, CornerRadius);
        }
    }
}
