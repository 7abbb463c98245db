using System.Numerics;

namespace Quillet.Engine.Rendering;

/// <summary>
/// Where drawables submit their drawing, in draw order. Geometry is given in a node's local
/// space together with its local-to-world matrix; the renderer maps world space to the screen.
/// </summary>
public interface IRenderer
{
    /// <summary>Limits drawing to a world rectangle (null: no limit).</summary>
    void SetClip(Rect? worldClip);

    /// <summary>A filled rectangle, optionally with rounded corners (radius in local units).</summary>
    void DrawRect(in Matrix3x2 world, Rect local, Color color, float cornerRadius = 0f);

    /// <summary>A rectangle with a linear gradient from <paramref name="from"/> (bottom or left) to <paramref name="to"/>.</summary>
    void DrawGradientRect(in Matrix3x2 world, Rect local, Color from, Color to, bool horizontal, float cornerRadius = 0f);

    /// <summary>A filled ellipse inside a rectangle.</summary>
    void DrawEllipse(in Matrix3x2 world, Rect local, Color color);

    /// <summary>A part of a texture (<paramref name="uv"/> in 0..1, y down as in the file) drawn into a rectangle.</summary>
    void DrawTexture(Texture texture, in Matrix3x2 world, Rect local, Rect uv, Color tint);

    /// <summary>
    /// A texture stretched as nine slices: <paramref name="border"/> (left, bottom, right, top in
    /// pixels of the texture) keeps its size at <paramref name="pixelsPerUnit"/>.
    /// </summary>
    void DrawTextureSliced(Texture texture, in Matrix3x2 world, Rect local, Vector4 border, float pixelsPerUnit, Color tint);

    /// <summary>
    /// One line of text: <paramref name="text"/> drawn with its baseline-top corner at
    /// <paramref name="origin"/> (local space, top-left of the line box), at a size in local units.
    /// </summary>
    void DrawText(Font font, ReadOnlySpan<char> text, in Matrix3x2 world, Vector2 origin, float size, Color color);

    /// <summary>A thick line between two world points, coloured from one end to the other.</summary>
    void DrawLine(Vector2 from, Vector2 to, float width, Color fromColor, Color toColor);
}
