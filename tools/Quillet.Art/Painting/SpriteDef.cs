using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>One sprite of the kit: resource path, pixel size and its drawing (in pixels).</summary>
internal sealed record SpriteDef(string Path, int Width, int Height, Action<SKCanvas> Draw)
{
    /// <summary>A square icon authored on a 256-unit canvas.</summary>
    internal static SpriteDef Icon(string path, int size, Action<SKCanvas> draw) =>
        new(path, size, size, c =>
        {
            c.Scale(size / 256f);
            draw(c);
        });
}
