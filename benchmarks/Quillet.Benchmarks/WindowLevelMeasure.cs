using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Desktop;
using Quillet.Engine;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Engine.Raylib;
using Quillet.Engine.Rendering;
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
        // "--no-msaa" opens the window without 4x multisampling, to weigh what it costs per frame.
        using var window = RaylibWindowSurface.Open(host.Context, 540, 960, msaa: !args.Contains("--no-msaa"), out var problem);
        if (window is null)
        {
            Console.Error.WriteLine($"{mode}: no window: {problem}");
            return 2;
        }
        // "--null-renderer" keeps the window but submits to the counting renderer, to tell the
        // game's own allocations from the drawing's.
        var meter = new FrameMeter(args.Contains("--null-renderer") ? new NullSurface() : window);
        host.Surface = meter;
        using (host.MakeCurrent())
        {
            var (screen, flow, data) = LevelScreenApp.Compose(host.Context, FirstLevel);
            var bot = new LevelBot(host, screen, flow);
            return mode == "window-soak"
                ? Soak(host, flow, data, meter, window.Renderer, args.Length > 1 && int.TryParse(args[1], out var n) ? n : 500)
                : Frames(host, screen, flow, bot, meter);
        }
    }

    private sealed class NullSurface : IFrameSurface
    {
        private readonly NullRenderer _renderer = new();

        public IRenderer BeginFrame(Engine.UI.Camera camera) => _renderer;

        public void EndFrame() => _renderer.Reset();
    }

    private static int Frames(HeadlessHost host, GameScreen screen, GameStateManager flow, LevelBot bot, FrameMeter meter)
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
        for (var level = FirstLevel + 1; level <= FirstLevel + 3; level++)
        {
            if (!host.StepUntil(() => flow.GetState() == GameState.Playing, 600) || !PlaySlowly(host, screen, flow, meter) || !bot.PressNext())
            {
                Console.Error.WriteLine($"window-level: level {level} failed");
                return 1;
            }
        }
        foreach (var line in meter.Report())
        {
            Console.WriteLine("window-level " + line);
        }
        return 0;
    }

    // Each word as a hand would swipe it: the pointer glides between letters over several frames
    // and rests on the last one before letting go; then the letters fly to the board.
    private static bool PlaySlowly(HeadlessHost host, GameScreen screen, GameStateManager flow, FrameMeter meter)
    {
        host.StepSeconds(1f);
        if (flow.GetLevelModel() is not { } model)
        {
            return false;
        }
        foreach (var word in model.words.Where(w => !w.found).Select(w => w.word).ToList())
        {
            var path = new List<Vector2>();
            var used = new List<LetterSwipeHandler>();
            foreach (var c in word.ToUpper(CultureInfo.CurrentCulture))
            {
                var handler = screen.Wheel.GetHandlers().FirstOrDefault(h => h.GetLetter() == c && !used.Contains(h));
                if (handler is null)
                {
                    return false;
                }
                used.Add(handler);
                path.Add(HeadlessHost.CenterOf(handler));
            }
            meter.Current = "swipe";
            host.PointerDown(path[0]);
            for (var i = 1; i < path.Count; i++)
            {
                for (var step = 1; step <= 10; step++)
                {
                    host.PointerMove(Vector2.Lerp(path[i - 1], path[i], step / 10f));
                }
            }
            host.Step(30);
            meter.Current = "fly";
            host.PointerUp();
            host.Step(59);
            meter.Current = null;
            host.StepSeconds(0.5f);
        }
        return host.StepUntil(() => flow.GetState() == GameState.Results && screen.Results.playButton.IsLive && screen.Results.playButton.Interactable, 900);
    }

    private static int Soak(HeadlessHost host, GameStateManager flow, DataManager data, FrameMeter meter, RaylibRenderer renderer, int starts)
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
            if ((i + 1) % 50 == 0)
            {
                Console.WriteLine($"window-soak: {i + 1} level starts, resident {process.WorkingSet64 / 1048576.0:F0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:F0} MB, pictures uploaded {renderer.TextureBytes / 1048576.0:F0} MB, glyph atlases {renderer.FontAtlasBytes / 1048576.0:F0} MB");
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
