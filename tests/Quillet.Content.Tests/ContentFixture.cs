/*
 * Gives each test its own content folder on disk, which the constructor fills and Dispose removes.
 * Level files go through RecordText, while catalogues, the language list and edited translations
 * go through System.Text.Json with one set of options. The write methods replace whole files, and
 * the edit methods read a file, let the caller change the object and write it back, so a change is
 * on disk before the validator runs.
 */
using System.Text.Json;
using Quillet.Content.Catalogues;
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Content.Tests;

/// <summary>
/// A small, sound content folder in a temporary directory: two progress levels and one daily
/// level laid by hand, a one-set chapter catalogue, the real quest and store catalogues and the
/// real English translations. Tests break one thing and run the validator.
/// </summary>
public sealed class ContentFixture : IDisposable
{
    /// <summary>
    /// The serializer skips public fields unless IncludeFields is set. Reading and writing share
    /// these options, so a value that Edit did not touch survives the round trip.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    public ContentFixture()
    {
        // A new GUID for each instance lets tests run in parallel without meeting in one folder.
        Root = Path.Combine(Path.GetTempPath(), "quillet-content-" + Guid.NewGuid().ToString("N"));
        WriteLevel("Progress", 1, StopLevel(1));
        WriteLevel("Progress", 2, TeamLevel(2));
        WriteLevel("Daily", 1, StopLevel(1));
        var theme = new LevelSetTheme { backgroundId = 3, name = "Test" };
        Write(ChapterCollection.ResourcePath, ChapterCatalogue.Build(2, [theme]));
        // These counts must match the two progress levels and one daily level written above, or
        // the fixture would not be sound.
        Write("LanguageCollection", new LanguageCollection { Infos = [new LanguageInfo { Language = "English", MaxLevel = 2, MaxDailyLevel = 1 }] });
        Write(QuestDefinitionCollection.ResourcePath, QuestCatalogue.Build());
        Write(StoreCatalogue.ResourcePath, StoreCatalogue.Default());
        // File.Copy does not create folders, so this one has to exist first.
        Directory.CreateDirectory(Path.Combine(Root, "Translations"));
        File.Copy(Path.Combine(RepoRoot(), "content", "Translations", "Translation-English.json"),
            Path.Combine(Root, "Translations", "Translation-English.json"));
    }

    public string Root { get; }

    /// <summary>STOP across, TOP down from its T, POT across from TOP's P.</summary>
    public static LevelData StopLevel(int levelNo) => new()
    {
        levelNo = levelNo,
        version = 1,
        words = [Word("STOP", 0, 2, true), Word("TOP", 1, 2, false), Word("POT", 1, 0, true)],
        otherWords = ["OPT", "POST", "POTS", "SPOT", "TOPS"],
    };

    /// <summary>TEAM across, MEAT down from its M, TEA across ending on MEAT's A.</summary>
    public static LevelData TeamLevel(int levelNo) => new()
    {
        levelNo = levelNo,
        version = 1,
        words = [Word("TEAM", 0, 3, true), Word("MEAT", 3, 3, false), Word("TEA", 1, 1, true)],
        otherWords = ["ATE", "EAT", "ETA", "MAT", "MET", "MATE", "TAME"],
    };

    /// <summary>
    /// x grows to the right and y grows upwards, so a word down starts at its highest cell: TOP
    /// from (1, 2) fills (1, 2), (1, 1) and (1, 0), where its P meets POT.
    /// </summary>
    public static WordData Word(string word, int x, int y, bool across) => new()
    {
        word = word,
        startPosition = new GridPosition(x, y),
        direction = across ? WordDirection.Horizontal : WordDirection.Vertical,
    };

    /// <summary>
    /// The file number and the level's own levelNo are independent, so a test can make them
    /// disagree. When fileName is given, fileNo is not used.
    /// </summary>
    public void WriteLevel(string folder, int fileNo, LevelData level, string? fileName = null)
    {
        string dir = Path.Combine(Root, "Levels", "English", folder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, fileName ?? "Level-" + fileNo + ".json"), RecordText.Write(level));
    }

    /// <summary>
    /// Reaches progress levels only, and the file must already exist.
    /// </summary>
    public void EditLevel(int levelNo, Action<LevelData> edit)
    {
        string path = Path.Combine(Root, "Levels", "English", "Progress", "Level-" + levelNo + ".json");
        LevelData level = RecordText.ReadLevelData(File.ReadAllText(path));
        edit(level);
        File.WriteAllText(path, RecordText.Write(level));
    }

    /// <summary>
    /// The callback must change the object it is given, since assigning a new one to its parameter
    /// is lost.
    /// </summary>
    public void Edit<T>(string resourcePath, Action<T> edit)
    {
        string path = Path.Combine(Root, resourcePath + ".json");
        T value = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json)!;
        edit(value);
        File.WriteAllText(path, JsonSerializer.Serialize(value, Json));
    }

    /// <summary>
    /// The path is relative to Root, without extension, and may include folders, which are created
    /// when missing.
    /// </summary>
    public void Write<T>(string resourcePath, T value)
    {
        string path = Path.Combine(Root, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(value, Json));
    }

    public void Dispose() => Directory.Delete(Root, true);

    public static string RepoRoot()
    {
        string? dir = AppContext.BaseDirectory;
        // Climbs from the test binaries to the folder that holds the solution file. Above the
        // drive or file system root GetDirectoryName returns null, which ends the loop and leads
        // to the exception.
        while (dir is not null && !File.Exists(Path.Combine(dir, "Quillet.slnx")))
        {
            dir = Path.GetDirectoryName(dir);
        }

        return dir ?? throw new DirectoryNotFoundException("repository root not found");
    }
}
