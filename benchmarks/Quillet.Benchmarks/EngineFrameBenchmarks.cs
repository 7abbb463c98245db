/*
 * Measures the engine's cost per frame without a window, by stepping a headless host and drawing
 * its context into a renderer that counts calls. Setup builds the scene and runs Frame until it is
 * warm. BuildScene is public and static because the real-window measure runs the same scene, so a
 * change to it shifts both results.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Engine.Rendering;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;

namespace Quillet.Benchmarks;

/// <summary>One frame of a busy scene: 200 sprites, 100 labels and 20 running tweens, updated and submitted for drawing.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        // The host's own drawing is off because Frame draws the context itself.
        _host = new HeadlessHost { DrawFrames = false };
        BuildScene(_host.Context);
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    /// <summary>The measured scene: 200 sprites, 100 labels, 20 endless tweens.</summary>
    public static void BuildScene(GameContext context)
    {
        var canvas = context.Scene.AddChild(new Canvas());
        // Sprites stand 64 apart in rows of 16, so the last, i = 199, lands at (-52, 368).
        for (var i = 0; i < 200; i++)
        {
            canvas.AddChild(new Sprite
            {
                Size = new Vector2(60, 60),
                LocalPosition = new Vector2(i % 16 * 64 - 500, i / 16 * 64 - 400),
                CornerRadius = i % 2 == 0 ? 12 : 0,
                Color = Color.FromHex("#4CB5AE"),
                SortingOrder = i % 3,
            });
        }
        var moving = new List<Label>();
        for (var i = 0; i < 100; i++)
        {
            var label = canvas.AddChild(new Label("WORD " + i)
            {
                Size = new Vector2(200, 60),
                LocalPosition = new Vector2(i % 5 * 200 - 400, i / 5 * 60 - 600),
                FontSize = 40,
                SortingOrder = 2,
            });
            moving.Add(label);
        }
        // Only the first 20 labels, the top or bottom four rows of five, move; the other 80 stay
        // still.
        for (var i = 0; i < 20; i++)
        {
            // Endless yoyo tweens, so the scene stays busy however long the benchmark runs.
            moving[i].LocalMoveTo(moving[i].LocalPosition + new Vector2(0, 80), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
    }

    [Benchmark]
    public int Frame()
    {
        // Resetting first keeps the returned count to this frame's calls.
        _renderer.Reset();
        _host.Step();
        _host.Context.Draw(_renderer);
        return _renderer.Calls;
    }
}
