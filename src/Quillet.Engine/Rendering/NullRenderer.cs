using System.Numerics;

namespace Quillet.Engine.Rendering;

/// <summary>A renderer that draws nothing and counts submissions (headless runs, benchmarks).</summary>
public sealed class NullRenderer : IRenderer
{
    /// <summary>Draw calls since the last <see cref="Reset"/>.</summary>
    public int Calls { get; private set; }

    /// <summary>Resets the counter.</summary>
    public void Reset() => Calls = 0;

    /// <inheritdoc/>
    public void SetClip(Rect? worldClip) { }

    /// <inheritdoc/>
    public void DrawRect(in Matrix3x2 world, Rect local, Color color, float cornerRadius = 0f) => Calls++;

    /// <inheritdoc/>
    public void DrawGradientRect(in Matrix3x2 world, Rect local, Color from, Color to, bool horizontal, float cornerRadius = 0f) => Calls++;

    /// <inheritdoc/>
    public void DrawEllipse(in Matrix3x2 world, Rect local, Color color) => Calls++;

    /// <inheritdoc/>
    public void DrawTexture(Texture texture, in Matrix3x2 world, Rect local, Rect uv, Color tint) => Calls++;

    /// <inheritdoc/>
    public void DrawTextureSliced(Texture texture, in Matrix3x2 world, Rect local, Vector4 border, float pixelsPerUnit, Color tint) => Calls++;

    /// <inheritdoc/>
    public void DrawText(Font font, ReadOnlySpan<char> text, in Matrix3x2 world, Vector2 origin, float size, Color color) => Calls++;

    /// <inheritdoc/>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color fromColor, Color toColor) => Calls++;
}
