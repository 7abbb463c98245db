/*
 * Loads the theme table as a list of looks and stamps a look onto level sets.
 * ChapterCatalogue.Build takes such a list, picks an entry by set index modulo the count, and
 * calls ApplyTo on each new set. JSON keys bind to the public fields by exact, case-sensitive
 * name, so renaming a field silently drops its value.
 */
using System.Text.Json;
using Quillet.Level;

namespace Quillet.Content.Catalogues;

/// <summary>
/// One look from the shared theme table tools/themes/level-set-themes.json, which the art tool
/// paints the backgrounds from: the background id and the colours of a level set.
/// </summary>
internal sealed class LevelSetTheme
{
    public int backgroundId = 1;
    public string name = "";
    public LevelColor swipeAreaBgColor;
    public LevelColor tileHiddenBgColor;
    public LevelColor swipeAreaTextColor;
    public LevelColor tileRevealedTextColor;
    public LevelColor tileHintTextColor;
    public LevelColor gradientLeftColor;
    public LevelColor gradientRightColor;
    public LevelColor bgTransitionInsideColor;
    public LevelColor bgTransitionOutsideColor;
    public bool isDarkTheme;

    /// <summary>Reads the theme table.</summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// Options must be passed here: the serializer skips fields by default, which would leave the
    /// list empty.
    /// </summary>
    public static List<LevelSetTheme> Load(string path)
    {
        ThemeTable table = JsonSerializer.Deserialize<ThemeTable>(File.ReadAllText(path), Options)
            ?? throw new InvalidDataException("The theme table " + path + " is empty.");
        if (table.themes.Count == 0)
        {
            throw new InvalidDataException("The theme table " + path + " has no themes.");
        }

        // File order is kept and matters, since Build hands out themes in turn; a non-empty list
        // also keeps its modulo from dividing by zero.
        return table.themes;
    }

    /// <summary>Copies the look onto a level set.</summary>
    public void ApplyTo(LevelSetData set)
    {
        // The name is not copied, because Build composes it with a round number: with 4 themes,
        // set index 5 gives the second theme's name plus " 2".
        set.backgroundId = backgroundId;
        set.swipeAreaBgColor = swipeAreaBgColor;
        set.tileHiddenBgColor = tileHiddenBgColor;
        set.swipeAreaTextColor = swipeAreaTextColor;
        set.tileRevealedTextColor = tileRevealedTextColor;
        set.tileHintTextColor = tileHintTextColor;
        set.gradientLeftColor = gradientLeftColor;
        set.gradientRightColor = gradientRightColor;
        set.bgTransitionInsideColor = bgTransitionInsideColor;
        set.bgTransitionOutsideColor = bgTransitionOutsideColor;
        set.isDarkTheme = isDarkTheme;
    }

    private sealed class ThemeTable
    {
        /// <summary>
        /// The field name has to equal the top-level JSON key.
        /// </summary>
        public List<LevelSetTheme> themes = [];
    }
}
