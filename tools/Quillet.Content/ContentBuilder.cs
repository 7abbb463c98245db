using System.Text;
using System.Text.Json;
using Quillet.Content.Catalogues;
using Quillet.Content.Definitions;
using Quillet.Content.Generation;
using Quillet.Content.Words;
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Content;

/// <summary>
/// Writes every generated content file under a content folder: the levels of each language (one
/// pack per language and mode, <see cref="LevelPacks"/>), the
/// chapter catalogue, the language list, the quest catalogue, the store's product catalogue and
/// the definitions of the level words.
/// The output depends only on the word lists, the theme table and this code.
/// </summary>
internal sealed class ContentBuilder
{
    /// <summary>Content version written into every level.</summary>
    public const int LevelVersion = 1;

    private const int ProgressSeed = 1;
    private const int DailySeed = 2;

    private static readonly JsonSerializerOptions CatalogueJson = new() { IncludeFields = true, WriteIndented = true };
    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly string _dataRoot;
    private readonly string _themePath;

    /// <summary>A builder reading word lists under <paramref name="dataRoot"/> and the theme table at <paramref name="themePath"/>.</summary>
    public ContentBuilder(string dataRoot, string themePath)
    {
        _dataRoot = dataRoot;
        _themePath = themePath;
    }

    /// <summary>Generates the levels of one language: progress first, then the daily series, which avoids the progress wheels while it can.</summary>
    public (List<GeneratedLevel> Progress, List<GeneratedLevel> Daily, Lexicon Lexicon) Generate(LanguageProfile profile, int progressCount, int dailyCount)
    {
        var lexicon = Lexicon.Load(profile, _dataRoot);
        var generator = new LevelGenerator(lexicon);
        var used = new HashSet<string>(StringComparer.Ordinal);
        List<GeneratedLevel> progress = generator.Generate(progressCount, DifficultyCurve.Progress, ProgressSeed, used);
        List<GeneratedLevel> daily = generator.Generate(dailyCount, DifficultyCurve.Daily, DailySeed, used);
        return (progress, daily, lexicon);
    }

    /// <summary>Writes everything under <paramref name="contentRoot"/>; returns what was made per language.</summary>
    public List<LanguageInfo> Build(string contentRoot, TextWriter log)
    {
        // Languages are independent of each other: each is generated and written on its own thread.
        var infos = LanguageProfile.All
            .AsParallel().AsOrdered()
            .Select(profile =>
            {
                (List<GeneratedLevel> progress, List<GeneratedLevel> daily, _) = Generate(profile, profile.ProgressLevels, profile.DailyLevels);
                WriteLevels(contentRoot, profile.Name, "Progress", progress);
                WriteLevels(contentRoot, profile.Name, "Daily", daily);
                DefinitionStage.Write(contentRoot, _dataRoot, profile, progress.Concat(daily));
                return new LanguageInfo { Language = profile.Name, MaxLevel = progress.Count, MaxDailyLevel = daily.Count };
            })
            .ToList();
        foreach (LanguageInfo info in infos)
        {
            log.WriteLine($"[content] {info.Language}: {info.MaxLevel} progress levels, {info.MaxDailyLevel} daily levels");
        }

        int catalogueLevels = infos.Max(i => i.MaxLevel);
        WriteJson(contentRoot, ChapterCollection.ResourcePath, ChapterCatalogue.Build(catalogueLevels, LevelSetTheme.Load(_themePath)));
        WriteJson(contentRoot, "LanguageCollection", new LanguageCollection { Infos = infos });
        WriteJson(contentRoot, QuestDefinitionCollection.ResourcePath, QuestCatalogue.Build());
        WriteJson(contentRoot, StoreCatalogue.ResourcePath, StoreCatalogue.Default());
        return infos;
    }

    /// <summary>The level record of a generated level.</summary>
    public static LevelData ToLevelData(GeneratedLevel level) => new()
    {
        levelNo = level.LevelNo,
        words = level.Board.Select(b => new WordData
        {
            word = b.Word,
            startPosition = new GridPosition(b.X, b.Y),
            direction = b.Horizontal ? WordDirection.Horizontal : WordDirection.Vertical,
        }).ToList(),
        otherWords = level.OtherWords.ToList(),
        version = LevelVersion,
    };

    private static void WriteLevels(string contentRoot, string language, string folder, List<GeneratedLevel> levels) =>
        LevelPacks.Write(contentRoot, language, folder, levels.Select(l => (l.LevelNo, RecordText.Write(ToLevelData(l)))));

    private static void WriteJson<T>(string contentRoot, string resourcePath, T value)
    {
        string path = Path.Combine(contentRoot, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(value, CatalogueJson) + "\n", Utf8);
    }
}
