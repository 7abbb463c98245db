using System.Buffers.Binary;
using System.Text.Json;
using Quillet.Engine.Audio;
using Quillet.Engine.Rendering;

namespace Quillet.Engine.Content;

/// <summary>
/// Loads authored content by resource path under the content folder: "Chapters/ChapterCollection"
/// reads content/Chapters/ChapterCollection.json. A missing file gives null; malformed JSON gives a
/// logged error and null; a path that would leave the content folder is refused. Pictures, sounds
/// and fonts are cached by path. A text resource missing as a file is looked for in the pack of its
/// folder (<see cref="ContentPack"/>: "Levels/English/Progress.pack" for
/// "Levels/English/Progress/Level-12"); a loose file wins over a packed one.
/// </summary>
public sealed class ResourceLoader
{
    private readonly Dictionary<string, Texture?> _textures = [];
    private readonly Dictionary<string, AudioClip?> _clips = [];
    private readonly Dictionary<string, Font?> _fonts = [];
    private readonly Dictionary<string, ContentPack?> _packs = [];

    /// <summary>A loader over a content folder (null: nothing can be found).</summary>
    public ResourceLoader(string? contentRoot)
    {
        ContentRoot = contentRoot is null ? null : Path.GetFullPath(contentRoot);
    }

    /// <summary>The content folder, if any.</summary>
    public string? ContentRoot { get; }

    /// <summary>How a font file becomes glyph measures; the graphics backend sets this, headless runs approximate.</summary>
    public Func<string, IFontMetrics?>? FontMetricsReader { get; set; }

    /// <summary>The full file path of a resource path with an extension, or null when it leaves the content folder.</summary>
    public string? Resolve(string resourcePath, string extension)
    {
        if (ContentRoot is null || string.IsNullOrWhiteSpace(resourcePath) || resourcePath.Contains('\0'))
        {
            return null;
        }
        var rel = resourcePath.Replace('\\', '/').TrimStart('/');
        if (Path.IsPathRooted(rel))
        {
            return null;
        }
        if (!Path.HasExtension(rel) || !rel.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
        {
            rel += extension;
        }
        var full = Path.GetFullPath(Path.Combine(ContentRoot, rel));
        var root = ContentRoot.EndsWith(Path.DirectorySeparatorChar) ? ContentRoot : ContentRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Whether a resource exists with the extension.</summary>
    public bool Exists(string resourcePath, string extension = ".json") =>
        Resolve(resourcePath, extension) is { } f && (File.Exists(f) || PackOf(f) is { } pack && pack.Contains(Path.GetFileName(f)));

    /// <summary>The text of a resource (".json" unless the path or extension says otherwise), or null.</summary>
    public string? LoadText(string resourcePath, string extension = ".json")
    {
        var file = Resolve(resourcePath, extension);
        if (file is null)
        {
            if (ContentRoot is not null)
            {
                Log.Error($"[ResourceLoader] refused path \"{resourcePath}\"");
            }
            return null;
        }
        try
        {
            return File.Exists(file) ? File.ReadAllText(file) : PackOf(file)?.ReadText(Path.GetFileName(file));
        }
        catch (IOException ex)
        {
            Log.Error($"[ResourceLoader] cannot read \"{resourcePath}\": {ex.Message}");
            return null;
        }
        catch (UnauthorizedAccessException ex)
        {
            Log.Error($"[ResourceLoader] cannot read \"{resourcePath}\": {ex.Message}");
            return null;
        }
    }

    /// <summary>A JSON record, or null when missing or malformed (the latter logged as an error).</summary>
    public T? LoadJson<T>(string resourcePath) where T : class
    {
        var text = LoadText(resourcePath);
        if (text is null)
        {
            return null;
        }
        try
        {
            return Json.Deserialize<T>(text);
        }
        catch (JsonException ex)
        {
            Log.Error($"[ResourceLoader] malformed JSON in \"{resourcePath}\": {ex.Message}");
            return null;
        }
        catch (NotSupportedException ex)
        {
            Log.Error($"[ResourceLoader] cannot read \"{resourcePath}\" as {typeof(T).Name}: {ex.Message}");
            return null;
        }
    }

    /// <summary>A PNG picture, or null when missing or not a PNG.</summary>
    public Texture? LoadTexture(string resourcePath)
    {
        if (_textures.TryGetValue(resourcePath, out var cached))
        {
            return cached;
        }
        Texture? tex = null;
        var file = Resolve(resourcePath, ".png");
        if (file is not null && File.Exists(file))
        {
            if (TryReadPngSize(file, out var w, out var h))
            {
                tex = new Texture(file, w, h);
            }
            else
            {
                Log.Error($"[ResourceLoader] not a PNG picture: \"{resourcePath}\"");
            }
        }
        _textures[resourcePath] = tex;
        return tex;
    }

    /// <summary>A sound (.wav, else .ogg), or null when missing.</summary>
    public AudioClip? LoadAudioClip(string resourcePath)
    {
        if (_clips.TryGetValue(resourcePath, out var cached))
        {
            return cached;
        }
        AudioClip? clip = null;
        foreach (var ext in (ReadOnlySpan<string>)[".wav", ".ogg"])
        {
            var file = Resolve(resourcePath, ext);
            if (file is not null && File.Exists(file))
            {
                clip = new AudioClip(resourcePath, file);
                break;
            }
        }
        _clips[resourcePath] = clip;
        return clip;
    }

    /// <summary>A TTF font, or null when missing.</summary>
    public Font? LoadFont(string resourcePath)
    {
        if (_fonts.TryGetValue(resourcePath, out var cached))
        {
            return cached;
        }
        Font? font = null;
        var file = Resolve(resourcePath, ".ttf");
        if (file is not null && File.Exists(file))
        {
            var metrics = FontMetricsReader?.Invoke(file) ?? ApproximateFontMetrics.Instance;
            font = new Font(file, metrics);
        }
        _fonts[resourcePath] = font;
        return font;
    }

    // The pack standing for the folder of a resolved file, opened once; null when there is none
    // (a broken pack is logged once and then treated as missing).
    private ContentPack? PackOf(string file)
    {
        var folder = Path.GetDirectoryName(file);
        if (folder is null || ContentRoot is null || folder.Length <= ContentRoot.Length)
        {
            return null;
        }
        if (!_packs.TryGetValue(folder, out var pack))
        {
            var path = folder + ContentPack.Extension;
            try
            {
                pack = File.Exists(path) ? ContentPack.Open(path) : null;
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Error($"[ResourceLoader] cannot read the pack \"{path}\": {ex.Message}");
                pack = null;
            }
            _packs[folder] = pack;
        }
        return pack;
    }

    private static bool TryReadPngSize(string file, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        using var fs = File.OpenRead(file);
        if (fs.Read(head) != 24 || head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G')
        {
            return false;
        }
        width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        return width > 0 && height > 0;
    }
}
