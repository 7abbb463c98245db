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
        managers.AddChild(new LevelAnalyticsManager());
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
        LevelAnalyticsManager.Instance.Init();
        Subscribe(SignalBus.Instance, [HintManager.Instance, TutorialManager.Instance, QuestManager.Instance, LevelAnalyticsManager.Instance]);
        GameStateManager.Instance.Init();
    }

    // What follows the level screen and the boosters, in the order each signal reaches it: the
    // hint reminder, the tutorials, the quests, then the analytics.
    private static readonly Type[] LevelSignalOrder =
        [typeof(HintManager), typeof(TutorialManager), typeof(QuestManager), typeof(LevelAnalyticsManager)];

    /// <summary>Subscribes the followers of the level screen among <paramref name="managers"/> to <paramref name="bus"/>, in <see cref="LevelSignalOrder"/>.</summary>
    private static void Subscribe(SignalBus bus, IEnumerable<Node> managers)
    {
        foreach (Type type in LevelSignalOrder)
        {
            foreach (ISignalSubscriber subscriber in managers.Where(m => m.GetType() == type).Cast<ISignalSubscriber>())
            {
                subscriber.SubscribeTo(bus);
            }
        }
    }

    /// <summary>
    /// Creates the managers of <see cref="LevelSessionOptions.Managers"/> under the game's
    /// persistent node, then starts each, in this one order, for a game without the start-up
    /// routine; then subscribes those among them that follow the level screen. The record comes
    /// from <paramref name="loader"/> and goes to <paramref name="saver"/> (needed only when the
    /// set has the <see cref="DataManager"/>). The game must be current on this thread.
    /// </summary>
    public static void AddManagers(GameContext context, LevelSessionOptions options, IDataLoader? loader = null, IDataSaver? saver = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(options);
        ManagerSet set = options.Managers;
        List<Node> created = [];
        List<Action> starts = [];
        void Add<T>(Func<T> standard, Action<T>? start = null)
            where T : Node
        {
            if (!set.Includes(typeof(T)))
            {
                return;
            }

            T manager = context.Persistent.AddChild(set.Create(standard));
            created.Add(manager);
            if (start is not null)
            {
                starts.Add(() => start(manager));
            }
        }

        Add(() => new SignalBus(), m => m.Init());
        Add(() => new DataManager(), m =>
        {
            m.Init(loader ?? throw new ArgumentNullException(nameof(loader)), saver ?? throw new ArgumentNullException(nameof(saver)));
            options.AfterRecordLoaded?.Invoke(m);
        });
        Add(() => new LogManager(), m => m.Init());
        Add(() => new AchievementReporterManager(), m => m.Init());
        Add(() => new LanguageManager(), m => m.Init());
        Add(() => new LocalizationManager(), m => m.Init());
        Add(() => new NotificationManager(), m => m.Init());
        Add(() => new ChapterManager(), m =>
        {
            if (options.Chapters is { } collection)
            {
                m.SetCollection(collection);
            }
            else
            {
                m.Init();
            }
        });
        // The hint manager's Init runs at every level start.
        Add(() => new HintManager());
        Add(() => new TutorialManager(), m => m.Init());
        Add(() => new QuestManager(), m => m.Init());
        Add(() => new WeeklyEventManager(), m => m.Init());
        Add(() => new SpecialOfferManager(), m => m.Init());
        Add(() => new AdMobManager(), m => m.Init());
        Add(() => new DailyPuzzleManager(), m => m.Init());
        Add(() => new DailyGiftManager(), m => m.Init());
        Add(() => new PopupManager(), m => m.Init());
        Add(() => new DartManager(), m => m.Init());
        Add(() => new AudioManager(), m => m.Init());
        Add(() => new TweenManager(), m => m.Init());
        Add(() => new ShareHelpManager(), m => m.Init());
        Add(() => new LevelAnalyticsManager(), m => m.Init());
        if (set.Includes(typeof(IProgressHelp)))
        {
            context.Set<IProgressHelp>(new ProgressHelpNotification());
        }

        // Every manager exists before the first starts, as in the main scene, so each can find
        // the others it works with when it starts.
        foreach (Action start in starts)
        {
            start();
        }

        if (context.Find<SignalBus>() is { } bus)
        {
            Subscribe(bus, created);
        }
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
        AddManagers(context, options, loader, saver);
        var data = context.Get<DataManager>();
        var popups = context.Get<PopupManager>();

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

        var flow = context.Persistent.AddChild(new GameStateManager());
        var intro = context.Scene.AddChild(new IntroSceneController());
        flow.IntroSceneController = intro;
        flow.GameSceneController = controller;
        flow.BackgroundController = background;
        flow.WelcomeGiftPopup = context.Scene.AddChild(new WelcomeGiftPopup { Active = false });
        flow.Init();
        return new LevelSession(data, flow, popups, intro, controller, screen);
    }
}
