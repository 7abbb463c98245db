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

namespace Quillet.Tests.Level;

/// <summary>
/// A headless game with the managers the level flow talks to, fixture levels written to a
/// temporary content folder, a player record of the test's choosing, and recorders for saves
/// and analytics events.
/// </summary>
internal sealed class LevelTestGame : IDisposable
{
    private readonly string _contentRoot;
    private readonly GameContext.CurrentScope _scope;

    public LevelTestGame(DataModel? record = null, ChapterCollection? chapters = null, bool withBoard = false, bool fullScreen = false, QuestDefinitionCollection? quests = null, ManagerSet? managers = null)
    {
        _contentRoot = Path.Combine(Path.GetTempPath(), "quillet-level-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_contentRoot);
        if (quests is not null)
        {
            File.WriteAllText(Path.Combine(_contentRoot, QuestDefinitionCollection.ResourcePath + ".json"), Json.Serialize(quests));
        }

        Host = new HeadlessHost(_contentRoot);
        _scope = Host.MakeCurrent();
        Host.Context.Random = new Random(7);

        Analytics = new RecordingAnalyticsService();
        Social = new RecordingSocialSdk { IsInitialized = true };
        Host.Context.Set(new PlatformServices(new InMemoryCloudBackend(), new FakeGameServicesClient(), Analytics, Social));

        Saver = new RecordingSaver();
        Record = record ?? new DataModel();
        var session = GameComposition.ComposeLevelSession(Host.Context, new FixedLoader(Record), Saver, new LevelSessionOptions
        {
            Chapters = chapters ?? ChapterCatalogueTests.TwoChapters(),
            FullScreen = fullScreen,
            Managers = managers ?? ManagerSet.LevelScreen,
        });
        Data = session.Data;
        Chapters = ChapterManager.Instance;
        Popups = session.Popups;
        Intro = session.Intro;
        Scene = session.Controller;
        Flow = session.Flow;
        if (withBoard)
        {
            Scene.BoardController = Host.Context.Scene.AddChild(new BoardController());
        }

        Host.Step();
    }

    public HeadlessHost Host { get; }

    public RecordingAnalyticsService Analytics { get; }

    public RecordingSocialSdk Social { get; }

    public RecordingSaver Saver { get; }

    public DataManager Data { get; }

    public ChapterManager Chapters { get; }

    public GameStateManager Flow { get; }

    public GameSceneController Scene { get; }

    public IntroSceneController Intro { get; }

    public PopupManager Popups { get; }

    /// <summary>The welcome gift popup, once a level start has made it.</summary>
    public WelcomeGiftPopup? WelcomeGift => Flow.WelcomeGiftPopup;

    /// <summary>The saved copy of the player record (the loader hands this very object to the manager).</summary>
    public DataModel Record { get; }

    /// <summary>Names of the analytics events logged so far.</summary>
    public List<string> Events => [.. Analytics.Events.Select(e => e.Name)];

    /// <summary>The numeric parameter of the last event of that name.</summary>
    public double NumberOf(string eventName, string parameter) =>
        Analytics.Events.Last(e => e.Name == eventName).Parameters.Single(p => p.Name == parameter).Number;

    /// <summary>Writes a level where the resource loader looks for it.</summary>
    public void AddLevel(LevelData level, GameMode mode = GameMode.Progress, string language = "English", int? levelNo = null)
    {
        var folder = mode == GameMode.Daily ? "Daily" : "Progress";
        var dir = Path.Combine(_contentRoot, "Levels", language, folder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Level-" + (levelNo ?? level.levelNo) + ".json"), Json.Serialize(level));
    }

    /// <summary>Writes a level file with any text, such as a broken one.</summary>
    public void AddLevelText(int levelNo, string text)
    {
        var dir = Path.Combine(_contentRoot, "Levels", "English", "Progress");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Level-" + levelNo + ".json"), text);
    }

    /// <summary>Starts a level and runs frames until it is playable.</summary>
    public LevelModel Start(GameMode mode, int levelNo)
    {
        Flow.StartLevel(mode, levelNo);
        Assert.True(Host.StepUntil(() => Flow.GetState() == GameState.Playing), "the level never became playable");
        return Flow.GetLevelModel()!;
    }

    /// <summary>Swipes words in turn, each followed by a frame.</summary>
    public void Swipe(params string[] words)
    {
        foreach (var word in words)
        {
            Scene.OnWordSelected(word);
            Host.Step();
        }
    }

    /// <summary>Lines of the game's log at a level.</summary>
    public List<string> LogLines(LogLevel level) =>
        [.. Host.LogCapture.Messages(level)];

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
