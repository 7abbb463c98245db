using System.Diagnostics;
using Quillet.Content.Definitions;
using Quillet.Content.Generation;
using Quillet.Content.Validation;
using Quillet.Content.Words;

namespace Quillet.Content;

/// <summary>
/// The command line of the content tool: "build --out DIR" writes the generated content,
/// "validate --content DIR" checks it, "unpack --content DIR --out DIR2" writes its level packs back
/// out as one file per level, "stats --count N" generates N progress levels in memory and
/// prints how long it took and how the curve came out, "define --language L WORD..." prints each
/// word's first definition ("-" when there is none).
/// </summary>
internal static class ContentCommand
{
    /// <summary>Runs one command; returns the process exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // "dotnet run" hands build switches it does not know (such as -nodeReuse:false) on to the
        // program ahead of the command, so the command is the first word that is not a switch.
        string? command = args.FirstOrDefault(a => !a.StartsWith('-'));
        string? dir = Option(args, command switch { "build" => "--out", "stats" => "--count", "define" => "--language", _ => "--content" });
        if (command is not ("build" or "validate" or "unpack" or "stats" or "define") || dir is null
            || (command == "unpack" && Option(args, "--out") is null))
        {
            error.WriteLine("usage: Quillet.Content build --out DIR | validate --content DIR | unpack --content DIR --out DIR2 | stats --count N | define --language L WORD...");
            return 2;
        }

        if (command == "unpack")
        {
            try
            {
                int files = LevelPacks.Unpack(dir, Option(args, "--out")!, output);
                output.WriteLine($"[content] unpacked {files} level files");
                return files > 0 ? 0 : 1;
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                error.WriteLine("unpack: " + e.Message);
                return 1;
            }
        }

        string dataRoot = Path.Combine(AppContext.BaseDirectory, "data");
        if (command == "define")
        {
            int languageAt = Array.IndexOf(args, "--language");
            IEnumerable<string> words = args.Where((a, i) => i != languageAt && i != languageAt + 1 && !a.StartsWith('-')).Skip(1);
            if (DefinitionStage.Define(dataRoot, dir, words, output))
            {
                return 0;
            }

            error.WriteLine($"define: no content language \"{dir}\" (one of {string.Join(", ", LanguageProfile.All.Select(p => p.Name))})");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        if (command == "stats")
        {
            foreach (LanguageProfile profile in LanguageProfile.All)
            {
                var lexicon = Lexicon.Load(profile, dataRoot);
                var generator = new LevelGenerator(lexicon);
                var used = new HashSet<string>(StringComparer.Ordinal);
                List<GeneratedLevel> progress = generator.Generate(Math.Min(int.Parse(dir), profile.ProgressLevels), DifficultyCurve.Progress, 1, used, !profile.RequireAllLevels);
                output.WriteLine($"{profile.Name}: {progress.Count} levels in {clock.Elapsed.TotalSeconds:0.0} s");
                var all = progress.SelectMany(l => l.Board).Select(b => b.Word.ToLower(profile.Culture)).ToList();
                output.WriteLine($"board words {all.Count}, common {all.Count(lexicon.IsCommon) * 100.0 / all.Count:0.00}%, mains outside common {progress.Count(l => !lexicon.IsCommon(l.MainWord.ToLower(profile.Culture)))}");
                foreach (var band in progress.GroupBy(l => l.LevelNo switch { <= 3 => 1, <= 8 => 4, <= 29 => 9, <= 59 => 30, <= 149 => 60, <= 399 => 150, <= 999 => 400, _ => 1000 + (l.LevelNo - 1000) / 500 * 500 }))
                {
                    output.WriteLine($"from {band.Key,5}: letters {band.Average(l => l.MainWord.Length):0.00} words {band.Average(l => l.Board.Count):0.00} (min {band.Min(l => l.Board.Count)}) size {band.Average(l => Math.Max(l.Width, l.Height)):0.0} (max {band.Max(l => Math.Max(l.Width, l.Height))}) extras {band.Average(l => l.OtherWords.Count):0.0} main rank median {band.Select(l => lexicon.Rank(l.MainWord.ToLower(profile.Culture))).Order().ElementAt(band.Count() / 2)}");
                }

                List<GeneratedLevel> daily = generator.Generate(366, DifficultyCurve.Daily, 2, used, !profile.RequireAllLevels);
                var dall = daily.SelectMany(l => l.Board).Select(b => b.Word.ToLower(profile.Culture)).ToList();
                output.WriteLine($"daily board words {dall.Count}, common {dall.Count(lexicon.IsCommon) * 100.0 / dall.Count:0.00}%, mains outside common {daily.Count(l => !lexicon.IsCommon(l.MainWord.ToLower(profile.Culture)))} words {daily.Average(l => l.Board.Count):0.00}");
                foreach (GeneratedLevel l in progress.Where(l => l.LevelNo <= 40 || l.LevelNo % 97 == 0).Concat(daily.Where(l => l.LevelNo % 40 == 0)))
                {
                    output.WriteLine($"{l.LevelNo,5} {l.MainWord,-8} {l.Width}x{l.Height} [{string.Join(' ', l.Board.Select(b => b.Word))}] +{l.OtherWords.Count}");
                }
            }

            return 0;
        }

        if (command == "build")
        {
            new ContentBuilder(dataRoot, Path.Combine(dataRoot, "level-set-themes.json")).Build(dir, output);
            output.WriteLine($"[content] built in {clock.Elapsed.TotalSeconds:0.0} s");
            return 0;
        }

        var lexicons = new Dictionary<string, Lexicon?>(StringComparer.Ordinal);
        Lexicon? LexiconOf(string language)
        {
            if (!lexicons.TryGetValue(language, out Lexicon? lexicon))
            {
                LanguageProfile? profile = LanguageProfile.All.FirstOrDefault(p => p.Name == language);
                lexicon = profile is null ? null : Lexicon.Load(profile, dataRoot);
                lexicons[language] = lexicon;
            }

            return lexicon;
        }

        string sources = Path.GetFullPath(Path.Combine(dir, "..", "src", "Quillet"));
        var validator = new ContentValidator(dir, LexiconOf) { SourceRoot = Directory.Exists(sources) ? sources : null };
        List<ContentProblem> problems = validator.Validate();
        foreach (ContentProblem warning in validator.Warnings)
        {
            error.WriteLine("warning: " + warning);
        }

        foreach (ContentProblem problem in problems)
        {
            error.WriteLine(problem);
        }

        output.WriteLine($"[content] validated {dir} in {clock.Elapsed.TotalSeconds:0.0} s: {problems.Count} problem(s)");
        return problems.Count == 0 ? 0 : 1;
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
