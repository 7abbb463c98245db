namespace Quillet.Engine.Rendering;

/// <summary>
/// A TTF font from content. Labels lay text out with <see cref="Metrics"/>; the graphics
/// backend bakes glyph atlases per drawn pixel size and keeps them in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Font
{
    /// <summary>A font of the given file with its measures.</summary>
    public Font(string filePath, IFontMetrics metrics)
    {
        FilePath = filePath;
        Metrics = metrics;
    }

    /// <summary>The file on disk (empty for the backend's built-in font).</summary>
    public string FilePath { get; }

    /// <summary>Glyph measures.</summary>
    public IFontMetrics Metrics { get; }

    /// <summary>The backend's object for this font, if loaded.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A font with approximate measures and no file (the backend's default font is drawn).</summary>
    public static Font Fallback { get; } = new(string.Empty, ApproximateFontMetrics.Instance);
}
