/*
 * Builds the kit once in the constructor and shares it, through the xUnit collection "kit", with
 * the test classes that join it. The repository root locates fonts and theme table, the table
 * yields the jobs, and thumbnails come from the finished files.
 */
using Quillet.Art.Build;
using Quillet.Art.Painting;
using Quillet.Art.Themes;

namespace Quillet.Art.Tests;

/// <summary>Builds the whole kit once in memory for the tests that check its output.</summary>
public sealed class KitFixture
{
    public KitFixture()
    {
        RepoRoot = RepoFiles.FindRepoRoot();
        // Static state, so it is set before a job can paint text.
        FontBook.Folder = Path.Combine(RepoRoot, "content", "Fonts");
        Table = ThemeTable.Load(Path.Combine(RepoRoot, RepoFiles.ThemeTableRelative));
        Jobs = AssetCatalogue.Jobs(Table);
        Files = KitBuilder.Make(Jobs, Environment.ProcessorCount);
        foreach (var (id, png) in KitBuilder.MakeThumbnails(Jobs, Files, Environment.ProcessorCount))
        {
            Files["Thumbnails/" + id] = png;
        }
    }

    internal string RepoRoot { get; }

    internal ThemeTable Table { get; }

    internal List<AssetJob> Jobs { get; }

    internal Dictionary<string, byte[]> Files { get; }
}

[CollectionDefinition("kit")]
public sealed class KitCollection : ICollectionFixture<KitFixture>
{
}
