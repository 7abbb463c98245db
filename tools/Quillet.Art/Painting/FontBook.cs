using SkiaSharp;

namespace Quillet.Art.Painting;

/// <summary>The committed fonts, loaded from content/Fonts for lettering inside pictures.</summary>
internal static class FontBook
{
    private static readonly Lazy<SKTypeface> LazyDisplay = new(() => Load("Display.ttf"));
    private static readonly Lazy<SKTypeface> LazyTextBold = new(() => Load("TextBold.ttf"));

    /// <summary>Folder of the fonts; set before the first picture is drawn.</summary>
    internal static string Folder { get; set; } = "content/Fonts";

    internal static SKTypeface Display => LazyDisplay.Value;

    internal static SKTypeface TextBold => LazyTextBold.Value;

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(Folder, file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"font {path} missing or unreadable");
    }
}
