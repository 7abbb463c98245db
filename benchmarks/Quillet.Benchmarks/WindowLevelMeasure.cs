using System.Diagnostics;
using Quillet.Data;
using Quillet.Desktop;
using Quillet.Engine;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Engine.Raylib;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Benchmarks;

/// <summary>
/// The level screen over the generated content in a real window, drawn by the real renderer and
/// played by the level bot through the letter wheel. `window-level` reports the bytes the main
/// thread allocates per frame at rest, while a swipe is held and while letters fly;
/// `window-soak [N]` starts N levels (500 by default) one after another and reports resident
/// memory and the slowest frame after warm-up.
/// </summary>
internal static class WindowLevelMeasure
{
    private const int FirstLevel = 40;

    public static int Run(string mode, string[] args)
    {
        var host = new HeadlessHost(ContentLocator.Find());
        host.Context.Logger.AddSink(new ConsoleLogSink(LogLevel.Error));
        using var window = RaylibWindowSurface.Open(host.Context, 540, 960, msaa: true, out var problem);
        if (window is null)
        {
            Console.Error.WriteLine($"{mode}: no window: {problem}");
            return 2;
        }
        var meter = new FrameMeter(window);
        host.Surface = meter;
        using (host.MakeCurrent())
        {
            var (screen, flow, data) = LevelScreenApp.Compose(host.Context, FirstLevel);
            var bot = new LevelBot(host, screen, flow);
            return mode == "window-soak"
                ? Soak(host, flow, data, meter, args.Length > 1 && int.TryParse(args[1], out var n) ? n : 500)
                : Frames(host, screen, bot, meter);
        }
    }

    private static int Frames(HeadlessHost host, GameScreen screen, LevelBot bot, FrameMeter meter)
    {
        // Warm up: a whole level played, so every path has run once.
        if (!bot.PlayLevel(FirstLevel) || !bot.PressNext())
        {
            Console.Error.WriteLine($"window-level: warm-up level failed: {bot.LastFailure}");
            return 1;
        }
        host.StepSeconds(2f);
        meter.Current = "rest";
        host.Step(600);
        meter.Current = null;
        meter.Classify = () => screen.Wheel.IsSelectionActive() ? "swipe" : host.Context.Tweens.Count > 0 ? "animating" : "still";
        for (var level = FirstLevel + 1; level <= FirstLevel + 3; level++)
        {
            if (!bot.PlayLevel(level) || !bot.PressNext())
            {
                Console.Error.WriteLine($"window-level: level {level} failed: {bot.LastFailure}");
                return 1;
            }
        }
        foreach (var line in meter.Report())
        {
            Console.WriteLine("window-level " + line);
        }
        return 0;
    }

    private static int Soak(HeadlessHost host, GameStateManager flow, DataManager data, FrameMeter meter, int starts)
    {
        const int warmStarts = 20;
        var process = Process.GetCurrentProcess();
        long peak = 0;
        double residentAfterWarm = 0;
        var began = Stopwatch.GetTimestamp();
        for (var i = 0; i < starts; i++)
        {
            meter.Current = i < warmStarts ? null : "soak";
            var level = FirstLevel + (i % 400);
            data.ForceAdd(new InventoryData(InventoryType.Level, level - data.GetInventoryValue(InventoryType.Level)));
            flow.StartLevel(GameMode.Progress, level);
            if (!host.StepUntil(() => flow.GetState() == GameState.Playing, 600))
            {
                Console.Error.WriteLine($"window-soak: level {level} never became playable");
                return 1;
            }
            host.Step(10);
            process.Refresh();
            peak = Math.Max(peak, process.WorkingSet64);
            if (i == warmStarts - 1)
            {
                residentAfterWarm = process.WorkingSet64 / 1048576.0;
            }
            if ((i + 1) % 100 == 0)
            {
                Console.WriteLine($"window-soak: {i + 1} level starts, resident {process.WorkingSet64 / 1048576.0:F0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:F0} MB");
            }
        }
        process.Refresh();
        Console.WriteLine($"window-soak: {starts} level starts in {Stopwatch.GetElapsedTime(began).TotalSeconds:F0} s; resident after {warmStarts} starts {residentAfterWarm:F0} MB, " +
            $"at the end {process.WorkingSet64 / 1048576.0:F0} MB, peak {peak / 1048576.0:F0} MB; worst frame after warm-up {meter.WorstMilliseconds:F1} ms");
        foreach (var line in meter.Report())
        {
            Console.WriteLine("window-soak " + line);
        }
        return 0;
    }
}
