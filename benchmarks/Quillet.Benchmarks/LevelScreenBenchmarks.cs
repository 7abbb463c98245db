using BenchmarkDotNet.Attributes;
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Engine.Rendering;
using Quillet.Features;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Platform.Fakes;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Benchmarks;

/// <summary>
/// One frame of the level screen with a seven-letter level of about 45 cells, at rest (nothing
/// moves): the game's update of every node plus the submission of every draw call.
/// </summary>
[MemoryDiagnoser]
public class LevelScreenBenchmarks
{
    private readonly NullRenderer _renderer = new();
    private HeadlessHost _host = null!;
    private string _content = "";

    /// <summary>Cells of the measured board.</summary>
    public int Cells { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _content = Path.Combine(Path.GetTempPath(), "quillet-bench-" + Guid.NewGuid().ToString("N"));
        var dir = Path.Combine(_content, "Levels", "English", "Progress");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Level-40.json"), Json.Serialize(SevenLetterLevel()));

        _host = new HeadlessHost(_content) { DrawFrames = false };
        using (_host.MakeCurrent())
        {
            _host.Context.Set(new PlatformServices(new InMemoryCloudBackend(), new FakeGameServicesClient(), new RecordingAnalyticsService(), new RecordingSocialSdk { IsInitialized = true }));
            var store = new InMemoryRecordStore();
            var session = GameComposition.ComposeLevelSession(_host.Context, new InMemoryDataLoader(store), new InMemoryDataSaver(store), new LevelSessionOptions
            {
                AfterRecordLoaded = data => data.ForceAdd(new InventoryData(InventoryType.Level, 39)),
            });
            var flow = session.Flow;
            var screen = session.Screen!;
            flow.StartLevel(GameMode.Progress, 40);
            _host.StepUntil(() => flow.GetState() == GameState.Playing);
            Cells = screen.Board.GetBoardItems().Count;
            if (flow.GetState() != GameState.Playing || Cells < 40)
            {
                throw new InvalidOperationException($"The measured level did not come up ({flow.GetState()}, {Cells} cells).");
            }
        }
        for (int i = 0; i < 120; i++)
        {
            DrawCalls = Frame();
        }
        Console.WriteLine($"// level screen at rest: {Cells} cells, {DrawCalls} draw calls a frame");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            Directory.Delete(_content, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Draw calls of one frame (a check that the board is really drawn).</summary>
    public int DrawCalls { get; private set; }

    [Benchmark]
    public int Frame()
    {
        using var _ = _host.MakeCurrent();
        _renderer.Reset();
        _host.Step();
        _host.Context.Draw(_renderer);
        return _renderer.Calls;
    }

    // Seven rows of seven-letter words with six columns crossing them: 45 cells.
    private static LevelData SevenLetterLevel()
    {
        var level = new LevelData { levelNo = 40, version = 1 };
        string[] rows = ["planets", "plantes", "platens"];
        for (int r = 0; r < rows.Length; r++)
        {
            level.words.Add(new WordData { word = rows[r], startPosition = new GridPosition(0, 12 - 2 * r), direction = WordDirection.Horizontal });
        }
        // Nine-letter words down the even columns, through the three rows and below them.
        string[] columns = ["ppp", "aan", "nte", "sss"];
        int[] xs = [0, 2, 4, 6];
        for (int c = 0; c < columns.Length; c++)
        {
            level.words.Add(new WordData { word = columns[c] + "teasea", startPosition = new GridPosition(xs[c], 12), direction = WordDirection.Vertical });
        }
        return level;
    }
}
