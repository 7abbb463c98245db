using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>Renders a drawing into an RGBA picture and encodes it as PNG.</summary>
internal static class Png
{
    internal static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = RenderBitmap(width, height, draw);
        return Encode(bitmap);
    }

    internal static SKBitmap RenderBitmap(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }

        return bitmap;
    }

    /// <summary>Draws a square icon authored on a 256-unit canvas at <paramref name="size"/> pixels.</summary>
    internal static byte[] Icon(int size, Action<SKCanvas> draw) => Render(size, size, c =>
    {
        c.Scale(size / 256f);
        draw(c);
    });

    internal static byte[] Encode(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    internal static SKBitmap Decode(byte[] png) =>
        SKBitmap.Decode(png) ?? throw new InvalidDataException("not a picture");
}
