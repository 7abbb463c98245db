namespace Quillet.Desktop;

/// <summary>What the game cannot start without in its content folder.</summary>
internal static class ContentCheck
{
    private static readonly string[] RequiredFiles =
    [
        "LanguageCollection.json",
        "Fonts/Text.ttf",
        "Fonts/Display.ttf",
        "Translations/Translation-English.json",
        "Chapters/ChapterCollection.json",
        "Levels/English/Progress/Level-1.json",
    ];

    /// <summary>Null when the content is there; else a message naming what is missing.</summary>
    public static string? Problem(string? root)
    {
        if (root is null)
        {
            return "The content folder was not found (looked for a \"content\" folder beside and above the program, "
                + $"and in {Engine.Content.ContentLocator.EnvironmentVariable}). Run scripts/make-content.sh, or reinstall Quillet.";
        }

        // The levels come packed (a pack per folder); the loader finds a file in either form.
        var loader = new Engine.Content.ResourceLoader(root);
        string[] missing = [.. RequiredFiles.Where(file => !loader.Exists(file, Path.GetExtension(file)))];
        return missing.Length == 0
            ? null
            : $"The content folder {root} is missing {string.Join(", ", missing)}. Run scripts/make-content.sh, or reinstall Quillet.";
    }
}
