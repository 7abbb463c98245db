using Quillet.Engine.Content;

namespace Quillet.Desktop;

/// <summary>What the game cannot start without in its content folder.</summary>
internal static class ContentCheck
{
    // Resource paths as the game loads them; a level may be a loose file or sit in its folder's pack.
    private static readonly (string Path, string Extension)[] Required =
    [
        ("LanguageCollection", ".json"),
        ("Fonts/Text", ".ttf"),
        ("Fonts/Display", ".ttf"),
        ("Translations/Translation-English", ".json"),
        ("Chapters/ChapterCollection", ".json"),
        ("Levels/English/Progress/Level-1", ".json"),
    ];

    /// <summary>Null when the content is there; else a message naming what is missing.</summary>
    public static string? Problem(string? root)
    {
        if (root is null)
        {
            return "The content folder was not found (looked for a \"content\" folder beside and above the program, "
                + $"and in {ContentLocator.EnvironmentVariable}). Run scripts/make-content.sh, or reinstall Quillet.";
        }

        var resources = new ResourceLoader(root);
        string[] missing = [.. Required.Where(file => !resources.Exists(file.Path, file.Extension)).Select(file => file.Path + file.Extension)];
        return missing.Length == 0
            ? null
            : $"The content folder {root} is missing {string.Join(", ", missing)}. Run scripts/make-content.sh, or reinstall Quillet.";
    }
}
