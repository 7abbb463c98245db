/*
 * Parses hex colours and derives tints, shades and see-through variants from them by blending
 * channels. The palette fields run through Hex when the type is initialised, so one bad literal
 * makes the whole class unusable. Lighter and Darker both go through Mix, which returns a new
 * colour.
 */
using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>Colour helpers and the kit's shared palette.</summary>
internal static class Ink
{
    internal static readonly SKColor Gold = Hex("#FFC83D");
    internal static readonly SKColor GoldDeep = Hex("#E89B12");
    internal static readonly SKColor Outline = Hex("#3B2E5A");
    internal static readonly SKColor Cream = Hex("#FFF8EC");
    internal static readonly SKColor Green = Hex("#4CC46A");
    internal static readonly SKColor Blue = Hex("#3E9BF0");
    internal static readonly SKColor Red = Hex("#F2545B");
    internal static readonly SKColor Purple = Hex("#8C62E8");
    internal static readonly SKColor Orange = Hex("#FF9A3C");
    internal static readonly SKColor Teal = Hex("#2CC6B5");
    internal static readonly SKColor Pink = Hex("#FF72A8");
    internal static readonly SKColor Grey = Hex("#A9AFC2");
    internal static readonly SKColor Ink900 = Hex("#2B2F45");

    internal static SKColor Hex(string hex)
    {
        if (!SKColor.TryParse(hex, out var c))
        {
            throw new FormatException($"bad colour {hex}");
        }

        return c;
    }

    /// <summary>
    /// t runs from 0 (a) to 1 (b) and isn't clamped; a channel of 62 mixed towards 255 at 0.55
    /// gives 168.
    /// </summary>
    internal static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    internal static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>
    /// The target is a dark violet, not black, and takes c's alpha, so opacity survives.
    /// </summary>
    internal static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(20, 12, 40, c.Alpha), t);

    /// <summary>
    /// Replaces the colour's alpha instead of multiplying it; 0.8 gives 204.
    /// </summary>
    internal static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Round(Math.Clamp(a, 0, 1) * 255));
}
