using Quillet.Engine;

namespace Quillet.Ui;

/// <summary>The contrast ratio of two opaque colours as the web's accessibility guidelines define it (1 to 21).</summary>
public static class ContrastRatio
{
    /// <summary>The ratio body text needs against its background.</summary>
    public const float BODY_TEXT = 4.5f;

    /// <summary>The ratio of two colours, lighter over darker; alpha is ignored.</summary>
    public static float Of(Color a, Color b)
    {
        float la = Luminance(a);
        float lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>A colour drawn with its alpha over an opaque background.</summary>
    public static Color Over(Color top, Color background) => new(
        top.R * top.A + background.R * (1 - top.A),
        top.G * top.A + background.G * (1 - top.A),
        top.B * top.A + background.B * (1 - top.A),
        1f);

    /// <summary>Relative luminance of a colour.</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
