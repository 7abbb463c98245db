/*
 * Builds a headless host with in-memory storage and fake platform services, and adds the game's
 * managers to it in steps. The constructor adds only the signal bus and data manager; WithText
 * adds the language managers, and WithShell adds the rest with a level screen and the state
 * manager. The properties for those later parts stay null until their step has run, and
 * EnterPlaying and the states Enter can reach need WithShell. Frames advance only when a test or
 * helper steps the host, and Dispose gives the thread back its culture and game context.
 */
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
using Quillet.Tests.Level;
using Quillet.Text;

namespace Quillet.Tests.Shell;

/// <summary>
/// A headless game with the managers the text and shell code talk to, made current on the test's
/// thread until disposed. Managers are created under the persistent node and initialised in start-up order.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly GameContext.CurrentScope _scope;
    /// <summary>
    /// A field initialiser runs before the constructor's body, so this is the culture from before
    /// any manager could change it.
    /// </summary>
    private readonly System.Globalization.CultureInfo _culture = System.Globalization.CultureInfo.CurrentCulture;
    private readonly string _contentRoot;

    /// <summary>
    /// The host is made current before anything else uses its context, and the platform services
    /// and the record are in place before the first managers are added, because those load the
    /// record while being initialised. Without a record the game starts from a new, default one.
    /// </summary>
    public TestGame(string? contentRoot = null, DataModel? record = null, string systemLanguage = "English")
    {
        _contentRoot = contentRoot ?? Path.Combine(Path.GetTempPath(), "quillet-shell-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_contentRoot);
        Host = new HeadlessHost(_contentRoot, new DateTime(2026, 12, 30, 18, 0, 0, DateTimeKind.Local));
        Host.System.SystemLanguage = systemLanguage;
        _scope = Host.MakeCurrent();
        // A fixed seed makes random choices repeat from run to run.
        Host.Context.Random = new Random(11);
        Analytics = new RecordingAnalyticsService();
        Host.Context.Set(new PlatformServices(new InMemoryCloudBackend(), new FakeGameServicesClient(), Analytics, new RecordingSocialSdk { IsInitialized = true }));
        // The record goes in as stored text, so the data manager has to load it the way it loads a
        // saved game instead of being handed the object.
        Store = new InMemoryRecordStore { Text = RecordText.Write(record ?? new DataModel()) };
        Add(ManagerSet.Only(typeof(SignalBus), typeof(DataManager)), new InMemoryDataLoader(Store), new InMemoryDataSaver(Store));
        Bus = SignalBus.Instance;
        Data = DataManager.Instance;
    }

    public HeadlessHost Host { get; }

    public RecordingAnalyticsService Analytics { get; }

    public InMemoryRecordStore Store { get; }

    public SignalBus Bus { get; }

    public DataManager Data { get; }

    public LanguageManager? Languages { get; private set; }

    public LocalizationManager? Localization { get; private set; }

    public PopupManager? Popups { get; private set; }

    public GameStateManager? State { get; private set; }

    public GameSceneController? Level { get; private set; }

    /// <summary>Analytics events so far, as "name" or "name level=N".</summary>
    public List<string> Events =>
    [
        .. Analytics.Events.Select(e => e.Name + string.Concat(e.Parameters.Where(p => p.Name == "level").Select(p => " level=" + p.Number))),
    ];

    /// <summary>Adds and initialises the language and localization managers, as start-up does.</summary>
    public TestGame WithText()
    {
        Add(ManagerSet.Only(typeof(LanguageManager), typeof(LocalizationManager)));
        Languages = LanguageManager.Instance;
        Localization = LocalizationManager.Instance;
        return this;
    }

    /// <summary>Adds the main-scene managers the shell talks to, initialised, and the level screen.</summary>
    public TestGame WithShell()
    {
        // The shell managers need the texts, so they are added here unless the caller has already
        // done so; a second WithText would add them twice.
        if (Languages is null)
        {
            WithText();
        }

        Add(
            ManagerSet.Only(
                typeof(LogManager), typeof(AchievementReporterManager), typeof(QuestManager), typeof(DailyPuzzleManager),
                typeof(ChapterManager), typeof(DailyGiftManager), typeof(DartManager), typeof(HintManager), typeof(PopupManager),
                typeof(SpecialOfferManager), typeof(TutorialManager), typeof(WeeklyEventManager), typeof(AdMobManager),
                typeof(LevelAnalyticsManager), typeof(IProgressHelp)),
            chapters: ChapterCatalogueTests.TwoChapters());
        Popups = PopupManager.Instance;
        Node managers = Host.Context.Persistent;
        // The level screen and its parts are made by hand and attached to the state manager before
        // its Init runs, so that Init finds them set.
        Level = Host.Context.Scene.AddChild(new GameSceneController());
        Level.ResultsUI = Level.AddChild(new ResultsUI());
        Level.GameContainer = Level.AddChild(new Node("GameContainer"));
        State = managers.AddChild(new GameStateManager());
        State.GameSceneController = Level;
        State.BackgroundController = Host.Context.Scene.AddChild(new BackgroundController());
        // Created inactive, so it does not show until something activates it.
        State.WelcomeGiftPopup = Host.Context.Scene.AddChild(new WelcomeGiftPopup { Active = false });
        State.Init();
        return this;
    }

    /// <summary>Starts a small progress level and runs frames until it is playable.</summary>
    public void EnterPlaying(int levelNo)
    {
        // The path holds "English" and the progress mode, so this works for a game playing in
        // English. The file must exist before StartLevel asks for it.
        string dir = Path.Combine(_contentRoot, "Levels", "English", "Progress");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Level-" + levelNo + ".json"), Json.Serialize(LevelFixtures.Crossing(levelNo)));
        State!.StartLevel(GameMode.Progress, levelNo);
        // StepUntil gives up and returns false when the state is not reached, which fails the test
        // here instead of leaving later checks to fail oddly.
        Assert.True(Host.StepUntil(() => State.GetState() == GameState.Playing), "the level never became playable");
    }

    /// <summary>Puts the game in a state as the flow would.</summary>
    public void Enter(GameState state)
    {
        // Playing, Results and Complete all begin with the level the player's record stands at,
        // played up to the Playing state. Other states leave the game as it is.
        switch (state)
        {
            case GameState.Playing:
                EnterPlaying(Data.GetInventoryValue(InventoryType.Level));
                break;
            case GameState.Results:
                EnterPlaying(Data.GetInventoryValue(InventoryType.Level));
                // The state alone is not enough for this helper: it also shows the results screen
                // itself.
                State!.SetResultsState();
                Level!.ResultsUI!.Show();
                break;
            case GameState.Complete:
                EnterPlaying(Data.GetInventoryValue(InventoryType.Level));
                State!.CompleteLevel();
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// The loader and saver are given only by the constructor's call, which adds the data manager;
    /// the chapters only by WithShell. Later calls leave the others null.
    /// </summary>
    private void Add(ManagerSet managers, IDataLoader? loader = null, IDataSaver? saver = null, ChapterCollection? chapters = null) =>
        GameComposition.AddManagers(Host.Context, new LevelSessionOptions { Managers = managers, Chapters = chapters }, loader, saver);

    /// <summary>Runs frames until every popup animation has ended.</summary>
    public void Settle() => Host.StepSeconds(1f);

    /// <summary>
    /// The culture is restored before the scope ends, and both must happen on the thread that
    /// created the game, since they belong to that thread.
    /// </summary>
    public void Dispose()
    {
        // The language manager makes its casing culture current on this thread; later tests start clean.
        System.Globalization.CultureInfo.CurrentCulture = _culture;
        _scope.Dispose();
    }
}
