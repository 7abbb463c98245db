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
using Quillet.Tests.Level;

namespace Quillet.Tests.Scene;

/// <summary>
/// A headless game with the real level screen built by <see cref="GameScreenBuilder"/>, the
/// managers of the level flow, and fixture levels in a temporary content folder.
/// </summary>
internal sealed class SceneTestGame : IDisposable
{
    private readonly string _contentRoot;
    private readonly GameContext.CurrentScope _scope;

    public SceneTestGame(DataModel? record = null)
    {
        _contentRoot = Path.Combine(Path.GetTempPath(), "quillet-scene-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_contentRoot);
        Host = new HeadlessHost(_contentRoot);
        _scope = Host.MakeCurrent();
        Host.Context.Random = new Random(11);
        Host.Context.Set(new PlatformServices(new InMemoryCloudBackend(), new FakeGameServicesClient(), new RecordingAnalyticsService(), new RecordingSocialSdk { IsInitialized = true }));

        Saver = new RecordingSaver();
        Record = record ?? new DataModel();
        var session = GameComposition.ComposeLevelSession(Host.Context, new FixedLoader(Record), Saver, new LevelSessionOptions { Chapters = ChapterCatalogueTests.TwoChapters() });
        Data = session.Data;
        Flow = session.Flow;
        Screen = session.Screen!;
        Audio = AudioManager.Instance;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public RecordingSaver Saver { get; }

    public DataManager Data { get; }

    public AudioManager Audio { get; }

    public GameStateManager Flow { get; }

    public GameScreen Screen { get; }

    public DataModel Record { get; }

    public LetterSwipeController Wheel => Screen.Wheel;

    public void AddLevel(LevelData level, int? levelNo = null)
    {
        var dir = Path.Combine(_contentRoot, "Levels", "English", "Progress");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Level-" + (levelNo ?? level.levelNo) + ".json"), Json.Serialize(level));
    }

    /// <summary>Writes a text file under the content folder (a relative path with its extension).</summary>
    public void AddContentFile(string relativePath, string text)
    {
        var file = Path.Combine(_contentRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Writes a tiny picture where the resource loader looks for a path.</summary>
    public void AddPicture(string resourcePath)
    {
        var file = Path.Combine(_contentRoot, resourcePath + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // An 8-byte signature and the IHDR chunk are all the loader reads: a 2 × 4 picture.
        byte[] png =
        [
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52,
            0, 0, 0, 2, 0, 0, 0, 4, 8, 6, 0, 0, 0, 0, 0, 0, 0,
        ];
        File.WriteAllBytes(file, png);
    }

    public LevelModel Start(int levelNo, GameMode mode = GameMode.Progress)
    {
        Flow.StartLevel(mode, levelNo);
        Assert.True(Host.StepUntil(() => Flow.GetState() == GameState.Playing), "the level never became playable");
        return Flow.GetLevelModel()!;
    }

    /// <summary>The wheel buttons spelling a word, each letter taken once, in order.</summary>
    public List<LetterSwipeHandler> Buttons(string word)
    {
        var used = new List<LetterSwipeHandler>();
        foreach (char c in word.ToUpperInvariant())
        {
            used.Add(Wheel.GetHandlers().First(h => h.GetLetter() == c && !used.Contains(h)));
        }
        return used;
    }

    /// <summary>Presses the first letter, drags through the rest and holds (no release).</summary>
    public void DragHold(IReadOnlyList<LetterSwipeHandler> buttons)
    {
        Host.PressOn(buttons[0]);
        Host.DragThrough([.. buttons.Skip(1)]);
    }

    /// <summary>Swipes a word on the wheel through the real pointer path and releases.</summary>
    public void SwipeWord(string word)
    {
        DragHold(Buttons(word));
        Host.Release();
    }

    public void Dispose()
    {
        _scope.Dispose();
        try
        {
            Directory.Delete(_contentRoot, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
