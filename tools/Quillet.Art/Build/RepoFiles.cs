namespace Quillet.Art.Build;

/// <summary>Finds the files of the repository the tool reads, starting from the content folder.</summary>
internal static class RepoFiles
{
    internal const string ThemeTableRelative = "tools/themes/level-set-themes.json";

    /// <summary>The theme table next to the content folder, or found by walking up from the working directory.</summary>
    internal static string FindThemeTable(string contentDir)
    {
        foreach (var start in new[] { Path.GetDirectoryName(Path.GetFullPath(contentDir).TrimEnd('/')), Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = start; dir is not null; dir = Path.GetDirectoryName(dir))
            {
                var candidate = Path.Combine(dir, ThemeTableRelative);
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        throw new FileNotFoundException($"{ThemeTableRelative} not found above {contentDir}");
    }

    /// <summary>The repository root, found by walking up to the theme table.</summary>
    internal static string FindRepoRoot()
    {
        var table = FindThemeTable(Directory.GetCurrentDirectory());
        return Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(table)!)!)!;
    }
}
