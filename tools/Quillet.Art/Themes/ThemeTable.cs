/*
 * Reads the JSON theme table into typed objects for the art tool and refuses a table that breaks
 * its rules. Load deserializes the file, runs Validate on the result and only then returns it, so
 * a caller of Load gets a table whose ids and colour counts have been checked. Themes are keyed by
 * BackgroundId, and a Repaint points at its source theme through that id, which Get resolves. Keys
 * absent from the JSON leave the property initializers in place, and Validate relies on this to
 * catch missing lists.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillet.Art.Themes;

/// <summary>The level-set look table shared with the content tool (tools/themes/level-set-themes.json).</summary>
internal sealed class ThemeTable
{
    [JsonPropertyName("themes")]
    public List<Theme> Themes { get; init; } = [];

    [JsonPropertyName("homeBackgrounds")]
    public List<Repaint> HomeBackgrounds { get; init; } = [];

    [JsonPropertyName("dailyBackgrounds")]
    public List<Repaint> DailyBackgrounds { get; init; } = [];

    internal static ThemeTable Load(string path)
    {
        // Deserialize returns null only when the file holds the JSON literal null; a zero-length
        // or malformed file throws JsonException instead.
        var table = JsonSerializer.Deserialize<ThemeTable>(File.ReadAllText(path))
            ?? throw new InvalidDataException($"{path}: empty theme table");
        table.Validate(path);
        return table;
    }

    /// <summary>
    /// Scans the list in order and throws when nothing matches, so callers need no null check.
    /// Validate has ruled out duplicate ids, so the first match is the only one.
    /// </summary>
    internal Theme Get(int backgroundId) =>
        Themes.FirstOrDefault(t => t.BackgroundId == backgroundId)
        ?? throw new InvalidDataException($"no theme with backgroundId {backgroundId}");

    private void Validate(string path)
    {
        // A missing "themes" key ends up here too, because the list then stays empty.
        if (Themes.Count == 0)
        {
            throw new InvalidDataException($"{path}: no themes");
        }

        // Ids 1, 2, 2 form the groups 1 and 2; the second has two members, so the load fails
        // naming id 2.
        var dup = Themes.GroupBy(t => t.BackgroundId).FirstOrDefault(g => g.Count() > 1);
        if (dup is not null)
        {
            throw new InvalidDataException($"{path}: backgroundId {dup.Key} used twice");
        }

        foreach (var r in HomeBackgrounds.Concat(DailyBackgrounds))
        {
            // The theme is discarded: the call is made for its exception, so a dangling reference
            // stops the load rather than a later paint.
            _ = Get(r.Theme);
        }

        foreach (var t in Themes)
        {
            // Both counts must match exactly. A theme with no "paint" object gets a default
            // PaintSpec with empty lists and is rejected here as well.
            if (t.Paint.Sky.Count != 3 || t.Paint.Layers.Count != 4)
            {
                throw new InvalidDataException($"{path}: theme {t.BackgroundId} needs 3 sky and 4 layer colours");
            }
        }
    }
}

/// <summary>One level-set look.</summary>
internal sealed class Theme
{
    /// <summary>
    /// Lookup key, unique across Themes. An entry without the key reads as 0, so two such entries
    /// fail as duplicates.
    /// </summary>
    [JsonPropertyName("backgroundId")]
    public int BackgroundId { get; init; }

    [JsonPropertyName("name")]
    public string Name { get; init; } = "";

    [JsonPropertyName("gradientLeftColor")]
    public RgbaColor GradientLeftColor { get; init; } = new();

    [JsonPropertyName("gradientRightColor")]
    public RgbaColor GradientRightColor { get; init; } = new();

    [JsonPropertyName("tileHiddenBgColor")]
    public RgbaColor TileHiddenBgColor { get; init; } = new();

    [JsonPropertyName("tileRevealedTextColor")]
    public RgbaColor TileRevealedTextColor { get; init; } = new();

    [JsonPropertyName("tileHintTextColor")]
    public RgbaColor TileHintTextColor { get; init; } = new();

    [JsonPropertyName("swipeAreaBgColor")]
    public RgbaColor SwipeAreaBgColor { get; init; } = new();

    [JsonPropertyName("swipeAreaTextColor")]
    public RgbaColor SwipeAreaTextColor { get; init; } = new();

    [JsonPropertyName("isDarkTheme")]
    public bool IsDarkTheme { get; init; }

    [JsonPropertyName("paint")]
    public PaintSpec Paint { get; init; } = new();
}

/// <summary>How the art tool paints a theme's scene.</summary>
internal sealed class PaintSpec
{
    [JsonPropertyName("kind")]
    public string Kind { get; init; } = "hills";

    /// <summary>Sky colours from the top down to the horizon, as #RRGGBB.</summary>
    [JsonPropertyName("sky")]
    public List<string> Sky { get; init; } = [];

    [JsonPropertyName("glow")]
    public string Glow { get; init; } = "#FFFFFF";

    /// <summary>"sun", "moon" or "none".</summary>
    [JsonPropertyName("celestial")]
    public string Celestial { get; init; } = "sun";

    /// <summary>Land colours from the farthest layer to the nearest, as #RRGGBB.</summary>
    [JsonPropertyName("layers")]
    public List<string> Layers { get; init; } = [];

    [JsonPropertyName("accent")]
    public string Accent { get; init; } = "#FFFFFF";
}

/// <summary>A picture painted from a theme's scene with another arrangement (home and daily pictures).</summary>
internal sealed class Repaint
{
    [JsonPropertyName("backgroundId")]
    public int BackgroundId { get; init; }

    /// <summary>
    /// Holds the BackgroundId of an entry in Themes, not a position in the list.
    /// </summary>
    [JsonPropertyName("theme")]
    public int Theme { get; init; }

    [JsonPropertyName("variant")]
    public int Variant { get; init; }
}

/// <summary>A colour as the level-set records store it: floats 0..1.</summary>
internal sealed class RgbaColor
{
    [JsonPropertyName("r")]
    public float R { get; init; }

    [JsonPropertyName("g")]
    public float G { get; init; }

    [JsonPropertyName("b")]
    public float B { get; init; }

    /// <summary>
    /// Starts at 1 so that a colour written without "a" is opaque.
    /// </summary>
    [JsonPropertyName("a")]
    public float A { get; init; } = 1f;
}
