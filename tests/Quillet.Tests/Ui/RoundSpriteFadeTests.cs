/*
 * Draws one translucent or opaque gradient RoundSprite through a headless host and counts the
 * drawing calls that reach the renderer. The stub renderer paints nothing, so the test checks how
 * many pieces the sprite is built from, not how it looks.
 */
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Engine.Rendering;

namespace Quillet.Tests.Ui;

public sealed class RoundSpriteFadeTests
{
    private sealed class CountingRenderer : IRenderer
    {
        /// <summary>
        /// Goes up by one for each rectangle, gradient, ellipse, texture or line call. Clip and
        /// text calls leave it alone, so they can't disturb the count.
        /// </summary>
        public int Shapes { get; private set; }

        public void SetClip(Rect? worldClip)
        {
        }

        public void DrawRect(in Matrix3x2 world, Rect local, Color color, float cornerRadius = 0f) => Shapes++;

        public void DrawGradientRect(in Matrix3x2 world, Rect local, Color from, Color to, bool horizontal, float cornerRadius = 0f) => Shapes++;

        public void DrawEllipse(in Matrix3x2 world, Rect local, Color color) => Shapes++;

        public void DrawTexture(Texture texture, in Matrix3x2 world, Rect local, Rect uv, Color tint) => Shapes++;

        public void DrawTextureSliced(Texture texture, in Matrix3x2 world, Rect local, Vector4 border, float pixelsPerUnit, Color tint) => Shapes++;

        public void DrawText(Font font, ReadOnlySpan<char> text, in Matrix3x2 world, Vector2 origin, float size, Color color)
        {
        }

        public void DrawLine(Vector2 from, Vector2 to, float width, Color fromColor, Color toColor) => Shapes++;
    }

    /// <summary>
    /// At alpha 1 the pill may be built from three shapes. At 0.5 it must be a single one, because
    /// translucent pieces that overlap blend twice and show a seam.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0.5f, 1)]
    public void A_gradient_pill_fades_as_one_shape(float alpha, int shapes)
    {
        var host = new HeadlessHost(null);
        using var scope = host.MakeCurrent();
        host.Context.Scene.AddChild(new Quillet.Ui.RoundSprite("Pill")
        {
            Size = new Vector2(3f, 1f),
            CornerRadius = 0.5f,
            Color = Color.FromHex("#FF8A3D"),
            GradientColor = Color.FromHex("#F0506E"),
            GradientHorizontal = true,
            Alpha = alpha,
        });
        var renderer = new CountingRenderer();
        host.Context.Draw(renderer);

        Assert.Equal(shapes, renderer.Shapes);
    }
}
