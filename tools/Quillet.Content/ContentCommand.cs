using System.Diagnostics;
using Quillet.Content.Definitions;
using Quillet.Content.Generation;
using Quillet.Content.Validation;
using Quillet.Content.Words;

namespace Quillet.Content;

/// <summary>
/// The command line of the content tool: "build --out DIR" writes the generated content,
/// "validate --content DIR" checks it, "unpack --content DIR --out DIR2" writes its level packs back
/// out as one file per level, "stats --count N [--language L]" generates up to N progress levels
/// per language (and the daily puzzles) in memory and prints how long it took, how many levels break
/// a word or variety rule, and how the curve came out, "define --language L WORD..." prints each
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
            error.WriteLine("usage: Quillet.Content build --out DIR | validate --content DIR | unpack --content DIR --out DIR2 | stats --count N [--language L] | define --language L WORD...");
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
            string? only = Option(args, "--language");
            foreach (LanguageProfile profile in LanguageProfile.All.Where(p => only is null || p.Name == only))
            {
                var builder = new ContentBuilder(dataRoot, Path.Combine(dataRoot, "level-set-themes.json"));
                (List<GeneratedLevel> progress, List<GeneratedLevel> daily, Lexicon lexicon) =
                    builder.Generate(profile, Math.Min(int.Parse(dir, System.Globalization.CultureInfo.InvariantCulture), profile.ProgressLevels), profile.DailyLevels);
                output.WriteLine($"{profile.Name}: {progress.Count} progress and {daily.Count} daily levels, {clock.Elapsed.TotalSeconds:0.0} s so far");
                SeriesStats.Write(output, lexicon, progress, daily);
                SeriesStats.WriteSamples(output, progress.Where(l => l.LevelNo <= 12 || l.LevelNo % 499 == 0));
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
