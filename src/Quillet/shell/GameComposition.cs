using Quillet.Engine;

namespace Quillet.Shell;

/// <summary>
/// The one place that knows the game's managers: which ones each kind of game has, the order they
/// are created in and the order they start in. The desktop start-up, the level screen on its
/// own, the tests and the benchmarks all build their game here.
/// </summary>
public static class GameComposition
{
    /// <summary>
    /// Creates the managers of "LoadingScene" under <paramref name="parent"/>: those the start-up
    /// routine needs before "MainScene" exists (it initialises them itself, with its waits).
    /// </summary>
    public static void AddStartupManagers(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        GameContext context = GameContext.Current ?? throw new InvalidOperationException("No game is current on this thread.");
        parent.AddChild(new SignalBus());
        parent.AddChild(new FirebaseInitManager());
        parent.AddChild(new FirebaseAuthManager());
        parent.AddChild(new LogManager());
        parent.AddChild(new CrashHandlerManager());
        parent.AddChild(new FirebaseDatabaseManager());
        DataManager data = parent.AddChild(new DataManager());
        data.StorageFactory = () => CloudStorage.Create(context);
        parent.AddChild(new NotificationManager());
        parent.AddChild(new MusicManager());
        parent.AddChild(new AmbientSoundManager());
        parent.AddChild(new LanguageManager());
        parent.AddChild(new LocalizationManager());
    }

    /// <summary>Creates the managers of "MainScene" (a part of <see cref="MainSceneBuilder"/>).</summary>
    public static void AddMainSceneManagers(MainSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        Node managers = parts.Managers;
        managers.AddChild(new AdMobManager());
        managers.AddChild(new QuestManager());
        managers.AddChild(new DailyPuzzleManager());
        managers.AddChild(new AudioManager());
        managers.AddChild(new AchievementReporterManager());
        managers.AddChild(new ChapterManager());
        managers.AddChild(new DailyGiftManager());
        managers.AddChild(new DartManager());
        managers.AddChild(new HintManager());
        managers.AddChild(new PopupManager());
        managers.AddChild(new ShareHelpManager());
        managers.AddChild(new SpecialOfferManager());
        managers.AddChild(new TutorialManager());
        managers.AddChild(new TweenManager());
        managers.AddChild(new WeeklyEventManager());
        managers.AddChild(new GameStateManager());
        (managers.Context ?? GameContext.Current)?.Set<IProgressHelp>(new ProgressHelpNotification());
    }

    /// <summary>Initialises the managers of "MainScene" in their fixed order, with no waits between them.</summary>
    public static void InitMainSceneManagers()
    {
        AdMobManager.Instance.Init();
        QuestManager.Instance.Init();
        DailyPuzzleManager.Instance.Init();
        DailyPuzzleManager.Instance.UpdateDailyPuzzleNotification();
        new ProgressHelpNotification().UpdateProgressHelpNotification();
        AudioManager.Instance.Init();
        AchievementReporterManager.Instance.Init();
        ChapterManager.Instance.Init();
        DailyGiftManager.Instance.Init();
        DartManager.Instance.Init();
        PopupManager.Instance.Init();
        ShareHelpManager.Instance.Init();
        SpecialOfferManager.Instance.Init();
        TutorialManager.Instance.Init();
        TweenManager.Instance.Init();
        WeeklyEventManager.Instance.Init();
        GameStateManager.Instance.Init();
    }

    /// <summary>
    /// A game that is only the level screen, without the start-up routine: the record comes from
    /// <paramref name="loader"/> and goes to <paramref name="saver"/>, the managers the level flow
    /// talks to are created under the game's persistent node and initialised in order, and the
    /// flow is wired to the level screen. The game must be current on this thread.
    /// </summary>
    public static LevelSession ComposeLevelSession(GameContext context, IDataLoader loader, IDataSaver saver, LevelSessionOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        options ??= new LevelSessionOptions();
        Node root = context.Persistent;
        T Add<T>(T node) where T : Node => root.AddChild(node);

        var data = Add(new DataManager());
        data.Init(loader, saver);
        options.AfterRecordLoaded?.Invoke(data);
        Add(new LogManager()).Init();
        Add(new AchievementReporterManager()).Init();
        Add(new LanguageManager()).Init();
        if (options.WithText)
        {
            Add(new LocalizationManager()).Init();
        }
        var chapters = Add(new ChapterManager());
        if (options.Chapters is { } collection)
        {
            chapters.SetCollection(collection);
        }
        else
        {
            chapters.Init();
        }
        Add(new HintManager());
        Add(new TutorialManager()).Init();
        Add(new QuestManager()).Init();
        Add(new WeeklyEventManager()).Init();
        Add(new SpecialOfferManager()).Init();
        Add(new AdMobManager()).Init();
        Add(new DailyPuzzleManager()).Init();
        var popups = Add(new PopupManager());
        popups.Init();
        Add(new DartManager()).Init();
        Add(new AudioManager()).Init();
        Add(new ShareHelpManager()).Init();
        context.Set<IProgressHelp>(new ProgressHelpNotification());

        GameScreen? screen = null;
        GameSceneController controller;
        BackgroundController background;
        if (options.FullScreen)
        {
            screen = GameScreenBuilder.Build(context.Scene);
            screen.Flights.Init();
            controller = screen.Controller;
            background = screen.Background;
        }
        else
        {
            controller = context.Scene.AddChild(new GameSceneController());
            background = context.Scene.AddChild(new BackgroundController());
        }

        var flow = Add(new GameStateManager());
        var intro = context.Scene.AddChild(new IntroSceneController());
        flow.IntroSceneController = intro;
        flow.GameSceneController = controller;
        flow.BackgroundController = background;
        flow.WelcomeGiftPopup = context.Scene.AddChild(new WelcomeGiftPopup { Active = false });
        flow.Init();
        return new LevelSession(data, flow, popups, intro, controller, screen);
    }
}
