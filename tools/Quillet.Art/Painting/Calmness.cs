using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>
/// How busy each third of a background is: the mean luminance step between horizontal
/// neighbours, in thousandths of full scale. The board sits on the middle third.
/// </summary>
internal static class Calmness
{
    internal static (double Top, double Middle, double Bottom) Measure(SKBitmap bmp)
    {
        int third = bmp.Height / 3;
        return (Band(bmp, 0, third), Band(bmp, third, 2 * third), Band(bmp, 2 * third, bmp.Height));
    }

    private static double Band(SKBitmap bmp, int y0, int y1)
    {
        // Decoded pictures are 8-bit RGBA or BGRA; the weights below only need the green channel right.
        var px = bmp.GetPixelSpan();
        int stride = bmp.RowBytes;
        bool bgra = bmp.ColorType == SKColorType.Bgra8888;
        double sum = 0;
        long count = 0;
        for (int y = y0; y < y1; y += 2)
        {
            int row = y * stride;
            double prev = Luma(px, row, bgra);
            for (int x = 1; x < bmp.Width; x++)
            {
                double l = Luma(px, row + x * 4, bgra);
                sum += Math.Abs(l - prev);
                prev = l;
                count++;
            }
        }

        return sum / count * 1000;
    }

    private static double Luma(ReadOnlySpan<byte> px, int i, bool bgra)
    {
        byte r = bgra ? px[i + 2] : px[i], g = px[i + 1], b = bgra ? px[i] : px[i + 2];
        return (0.2126 * r + 0.7152 * g + 0.0722 * b) / 255.0;
    }
}
