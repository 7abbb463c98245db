/*
 * Checks that missing game content is described precisely, first by calling the content check
 * directly and then by running the whole program without content and reading its exit code and
 * output.
 */
using Quillet.Engine.Content;

namespace Quillet.Desktop.Tests;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own folder, which Dispose
    /// deletes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-content-check-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_content_passes_and_a_partial_folder_is_told_exactly_what_is_missing()
    {
        Assert.Null(ContentCheck.Problem(ContentLocator.Find()));

        Directory.CreateDirectory(Path.Combine(_folder, "Fonts"));
        // An empty file is enough to count as present.
        File.WriteAllText(Path.Combine(_folder, "Fonts", "Text.ttf"), "");
        string problem = ContentCheck.Problem(_folder)!;

        // The missing files are expected in this exact order, in one comma-separated run.
        Assert.Contains("LanguageCollection.json, Fonts/Display.ttf, Translations/Translation-English.json, Chapters/ChapterCollection.json, Levels/English/Progress/Level-1.json", problem, StringComparison.Ordinal);
        Assert.DoesNotContain("Fonts/Text.ttf", problem, StringComparison.Ordinal);
        Assert.Contains("was not found", ContentCheck.Problem(null), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_its_content_the_program_names_what_is_missing_and_exits_66()
    {
        (int code, string output) = AppRunner.Run(new Dictionary<string, string?>
        {
            ["QUILLET_CONTENT"] = Path.Combine(_folder, "nowhere"),
            ["QUILLET_DATA_DIR"] = Path.Combine(_folder, "data"),
            ["QUILLET_CONFIG_DIR"] = Path.Combine(_folder, "config"),
        }, "--headless", "--frames", "10");

        // The data and config variables also point into the temporary folder, so the run stays
        // away from the user's own files.
        Assert.Equal(66, code);
        Assert.Contains("Quillet's content is missing", output, StringComparison.Ordinal);
    }
}
