/*
 * Runs the level screen without the normal start-up, either played by a bot or staged for a look.
 * TryRun picks the mode from the raw arguments, and its false result tells the caller to go on
 * with the normal game. Both modes build their game through Compose, which keeps record and
 * preferences in memory, so the player's own are not touched. The bot plays its levels in a loop
 * and turns the failures into the exit code. The preview starts one level and then schedules
 * delayed steps that act on the screen as a player would.
 */
using System.Globalization;
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Features;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Platform.Fakes;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Desktop;

/// <summary>
/// The level screen on its own, over the generated content: "--bot-levels A-B" (with
/// "--headless") plays levels A to B by dragging across the wheel and prints one summary line;
/// "--preview-level N" opens level N for a look (with "--preview-words K" words already found,
/// "--preview-typed" a word half spelled, "--preview-results" the results screen, "--preview-event"
/// the weekly event of today running, from level 85, "--preview-share" the share-for-help popup,
/// "--preview-share-sheet" the desktop share sheet after it); "--preview-definition WORD" opens the
/// first level with WORD on its board (or the "--preview-level" given), finds it and opens its card;
/// "--preview-stats" the statistics of a long-time player; "--preview-hints K" K cells shown as hints.
/// </summary>
internal static class LevelScreenApp
{
    /// <summary>Handles the level-screen options; false when none is given (the normal game runs).</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int bot = Array.IndexOf(args, "--bot-levels");
        int preview = Array.IndexOf(args, "--preview-level");
        // Only these options select this screen. Others, such as --preview-words, just refine a
        // preview and do not start one alone.
        if (bot < 0 && preview < 0 && !args.Contains("--preview-definition") && !args.Contains("--preview-stats"))
        {
            return false;
        }
        // The bot goes first: when both kinds of option are given, the preview ones are ignored.
        if (bot >= 0)
        {
            if (!args.Contains("--headless") || bot + 1 >= args.Length || !TryRange(args[bot + 1], out int from, out int to))
            {
                Console.Error.WriteLine("Quillet: --bot-levels needs --headless and a range A-B of level numbers");
                // The same exit code as RunPreview returns for bad options.
                exitCode = 64;
                return true;
            }
            exitCode = RunBot(from, to);
            return true;
        }
        exitCode = RunPreview(args, preview);
        return true;
    }

    private static bool TryRange(string text, out int from, out int to)
    {
        // Set first because the && chain may stop before it reaches a TryParse. "5-8" and "5-5"
        // pass; "5", "8-5", "0-3" and "-5-8" (three parts) do not.
        from = to = 0;
        var parts = text.Split('-');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out from)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out to)
            && from >= 1 && to >= from;
    }

    private static int RunBot(int from, int to)
    {
        var host = new HeadlessHost(ContentLocator.Find()) { DrawFrames = false };
        host.Context.Logger.AddSink(new ConsoleLogSink(LogLevel.Error));
        int completed = 0;
        int failed = 0;
        using (host.MakeCurrent())
        {
            var (screen, flow, data) = Compose(host.Context, from);
            var bot = new LevelBot(host, screen, flow);
            for (int level = from; level <= to; level++)
            {
                // The bot's word is not enough: the record must also have moved on by exactly one
                // level, which shows that the completion was stored in it.
                if (bot.PlayLevel(level) && data.GetInventoryValue(InventoryType.Level) == level + 1)
                {
                    completed++;
                }
                else
                {
                    failed++;
                    Console.Error.WriteLine($"bot: level {level} failed: {bot.LastFailure ?? "no progress"}");
                    // Carry on with the next level as if this one had been finished.
                    data.ForceAdd(new InventoryData(InventoryType.Level, level + 1 - data.GetInventoryValue(InventoryType.Level)));
                }
            }
        }
        Console.WriteLine($"bot: {completed} levels completed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private static int RunPreview(string[] args, int index)
    {
        // Board words are compared exactly, so the word is put in upper case. The fixed culture
        // keeps the result the same on each machine; Turkish rules, for one, would change "i"
        // differently.
        string? defined = Text(args, "--preview-definition")?.ToUpper(CultureInfo.GetCultureInfo("en-US"));
        // A readable level number wins, then the first level with the defined word, then level 1.
        int level = index >= 0 && index + 1 < args.Length && int.TryParse(args[index + 1], CultureInfo.InvariantCulture, out int n) ? n
            : defined is null ? 1 : LevelWithBoardWord(defined);
        int words = Option(args, "--preview-words");
        int hints = Option(args, "--preview-hints");
        bool typed = args.Contains("--preview-typed");
        bool results = args.Contains("--preview-results");
        bool share = args.Contains("--preview-share");
        bool sheet = args.Contains("--preview-share-sheet");
        bool weeklyEvent = args.Contains("--preview-event");
        bool stats = args.Contains("--preview-stats");
        var rest = new List<string>();
        // Removes this screen's options, because AppOptions.Parse refuses unknown ones. Options
        // with a value skip two arguments: "--preview-level 5 --size 400x800" leaves "--size
        // 400x800". A new preview option must be added to one of the two lists.
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "--preview-level" or "--preview-words" or "--preview-definition" or "--preview-hints")
            {
                i++;
                continue;
            }
            if (args[i] is "--preview-typed" or "--preview-results" or "--preview-event" or "--preview-share" or "--preview-share-sheet" or "--preview-stats")
            {
                continue;
            }
            rest.Add(args[i]);
        }
        var options = AppOptions.Parse([.. rest], out var error);
        if (error is not null)
        {
            Console.Error.WriteLine($"Quillet: {error}");
            return 64;
        }
        // Only size, frame limit and screenshot path are passed on to the host; the preview has no
        // sound whatever the options say.
        var host = new Quillet.Engine.Raylib.RaylibHost(new Quillet.Engine.Raylib.RaylibHostOptions
        {
            Width = options.Width,
            Height = options.Height,
            Silent = true,
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        });
        host.Context.Logger.AddSink(new ConsoleLogSink(LogLevel.Warning));
        return host.Run(ctx =>
        {
            var (screen, flow, data) = Compose(ctx, level);
            // Must follow Compose, which replaces the preference store with an empty one and would
            // drop values set earlier.
            options.ApplyPreferences(ctx.Preferences);
            AccessibilityOptions.Apply(ctx);
            if (stats)
            {
                LongTimePlayer.Fill(data, DateOnly.FromDateTime(TimeUtil.GetNow()));
                var popups = ctx.Find<PopupManager>()!;
                popups.AnimateShowPopup(popups.GetPopup<StatisticsPopup>() ?? popups.Register(new StatisticsPopup()), null);
                // The statistics need no level, so none of the steps below are scheduled.
                return;
            }
            if (weeklyEvent)
            {
                WeeklyEventManager.Instance.CheckTime();
            }
            flow.StartLevel(GameMode.Progress, level);
            // The steps build on each other: words at 0.9 s, the defined word at 1.0, hints and
            // share popup at 1.2, definition card at 1.6, share sheet at 1.8. A frame limit that
            // ends the run sooner cuts off the later ones.
            ctx.Tweens.DelayedCall(0.9f, () => Stage(screen, flow, words, typed, results), unscaled: true);
            ctx.Tweens.DelayedCall(1.2f, () => ShowHints(screen, hints), unscaled: true);
            if (defined is not null)
            {
                ctx.Tweens.DelayedCall(1.0f, () => screen.Controller.OnWordSelected(defined), unscaled: true);
                ctx.Tweens.DelayedCall(1.6f, () => DefinitionCard.Open(defined), unscaled: true);
            }
            if (share || sheet)
            {
                ctx.Tweens.DelayedCall(1.2f, () =>
                {
                    long began = System.Diagnostics.Stopwatch.GetTimestamp();
                    screen.Controller.ShareHelpButton?.Find<ShareHelpButton>()?.OnDartButtonClick();
                    Console.WriteLine($"preview: share picture made and popup opened in {System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalMilliseconds:F1} ms");
                }, unscaled: true);
            }
            if (sheet)
            {
                // Presses the button in the popup that the step at 1.2 s opened, which is why
                // --preview-share-sheet also runs that step.
                ctx.Tweens.DelayedCall(1.8f, () => ctx.Find<PopupManager>()?.GetPopup<ShareHelpPopup>()?.OnShareButtonClick(), unscaled: true);
            }
        });
    }

    private static void Stage(GameScreen screen, GameStateManager flow, int words, bool typed, bool results)
    {
        if (flow.GetLevelModel() is not { } model)
        {
            return;
        }
        // Without --preview-results the last word is always left, so the level stays unfinished:
        // with 8 words, asking for 20 finds 7.
        int count = results ? model.words.Count : Math.Min(words, model.words.Count - 1);
        for (int i = 0; i < count; i++)
        {
            if (!model.words[i].found)
            {
                screen.Controller.OnWordSelected(model.words[i].word);
            }
        }
        if (typed)
        {
            // Spells the last word without its final letter, so it is not completed: "HOUSE" is
            // typed as "HOUS". A one-letter word is typed whole.
            var word = model.words[^1].word;
            foreach (char c in word[..Math.Max(1, word.Length - 1)])
            {
                screen.Wheel.TypeLetter(c);
            }
        }
    }

    // Hints on the first hidden cells of the board, as the hint button would leave them.
    private static void ShowHints(GameScreen screen, int count)
    {
        // Cells already revealed or hinted are passed over. A count of 0, the value when the
        // option is absent, changes nothing.
        foreach (BoardItem cell in screen.Board.GetBoardItems().Where(c => c.GetState() == LetterState.Hidden).Take(count))
        {
            cell.SetHint();
        }
    }

    private static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    // The first English progress level with the word on its board; level 1 when none has it.
    private static int LevelWithBoardWord(string word)
    {
        var resources = new ResourceLoader(ContentLocator.Find());
        // The search ends at the first level number that has no data, so levels after a gap are
        // not looked at.
        for (int level = 1; LevelLoadHelper.LoadLevelData(resources, "English", GameMode.Progress, level) is { } data; level++)
        {
            if (data.words.Any(w => w.word == word))
            {
                return level;
            }
        }
        return 1;
    }

    private static int Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        // Missing, last in line or not a number all give 0, which the callers treat as "none".
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int v) ? v : 0;
    }

    /// <summary>A new player at a level, the managers the level flow needs, and the level screen.</summary>
    internal static (GameScreen Screen, GameStateManager Flow, DataManager Data) Compose(GameContext ctx, int level)
    {
        Json.UseGeneratedTypes(ContentJsonContext.Default);
        ctx.Set(new PlatformServices(new InMemoryCloudBackend(), new FakeGameServicesClient(), new RecordingAnalyticsService(), new RecordingSocialSdk { IsInitialized = true }));
        // The platform services must be set in the context before this line can find them. Shared
        // pictures go to a temporary folder.
        ctx.Find<PlatformServices>()!.ShareSheet = new Quillet.Platform.Share.DesktopShareSheet(Path.Combine(Path.GetTempPath(), "quillet-preview-share"), ctx.System);
        ctx.Preferences = new Quillet.Engine.Storage.MemoryPreferenceStore();
        if (ctx.Resources.LoadJson<TranslationCollection>("Translations/Translation-English") is { } english)
        {
            Func<string, TranslationReplacementTuple[], string> translate = (key, replacements) =>
                LocalizationManager.DecorateReplacements(english.Find(key) is { Length: > 0 } text ? text : key, replacements);
            ctx.Set(translate);
        }
        // Loader and saver share this store, so a load sees what was saved before.
        var store = new InMemoryRecordStore();
        var session = GameComposition.ComposeLevelSession(ctx, new InMemoryDataLoader(store), new InMemoryDataSaver(store), new LevelSessionOptions
        {
            AfterRecordLoaded = data =>
            {
                if (data.GetInventoryValue(InventoryType.Level) != level)
                {
                    // ForceAdd takes a difference, not a target: a record at level 1 that should
                    // be at 85 gets 84 added.
                    data.ForceAdd(new InventoryData(InventoryType.Level, level - data.GetInventoryValue(InventoryType.Level)));
                }
            },
        });
        return (session.Screen!, session.Flow, session.Data);
    }
}
