using System.Collections;
using System.Reflection;
using Quillet.Data;
using Quillet.Services.Persistence;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Platform.Cloud;
using Quillet.Platform.Social;
using Quillet.Services;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>
/// The start-up routine. Initialises every manager in one fixed order, waiting (once per frame,
/// at most <see cref="STEP_TIME_LIMIT"/> real seconds) where a step needs the previous manager
/// ready, loads "MainScene" behind the progress bar, and then starts level 1 for a new player or
/// shows the home screen. A step that does not finish in time ends start-up on the error panel,
/// which names the step, instead of an endless loading bar; nothing is written after that.
/// </summary>
public sealed class GameLoader : Node
{
    /// <summary>The bar's value before the main scene starts loading.</summary>
    public const float sliderStartValue = 0.2f;

    /// <summary>The longest a start-up step may take, in real seconds.</summary>
    public const double STEP_TIME_LIMIT = 20;

    private volatile bool _socialSdkReady;
    private GameContext? _context;

    /// <summary>Creates the loader.</summary>
    public GameLoader()
        : base(nameof(GameLoader))
    {
    }

    /// <summary>The progress bar, 0 to 1.</summary>
    public Slider? loadingBar { get; set; }

    /// <summary>Shows the player id.</summary>
    public Label? userIdText { get; set; }

    /// <summary>Shows "v" and the app's version.</summary>
    public Label? versionText { get; set; }

    /// <summary>The internet-required panel, hidden at first.</summary>
    public Node? internetRequiredUI { get; set; }

    /// <summary>The panel's only button: it quits the app.</summary>
    public Button? internetRequiredUICloseButton { get; set; }

    /// <summary>Shows the main background at once (wired by the scene when a background exists).</summary>
    public Action? SetMainBackgroundImmediate { get; set; }

    /// <summary>The loading screen, removed when start-up ends ("LoadingScene" unloaded).</summary>
    public Node? LoadingScreen { get; set; }

    /// <summary>The main scene once loaded.</summary>
    public Node? MainScene { get; private set; }

    /// <summary>True once the home screen was chosen as the first screen.</summary>
    public bool IntroShown { get; private set; }

    /// <summary>The panel shown when a start-up step does not finish in time, hidden at first.</summary>
    public StartupErrorPanel? startupErrorUI { get; set; }

    /// <summary>The step that did not finish in time, once start-up has stopped on the error panel.</summary>
    public string? StartupError { get; private set; }

    /// <summary>True once the routine has reached its end.</summary>
    public bool IsGameReady { get; private set; }

    /// <summary>The version shown on the loading screen.</summary>
    public static string AppVersion
    {
        get
        {
            string? informational = typeof(GameLoader).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
            string version = informational ?? typeof(GameLoader).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
            int plus = version.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 ? version[..plus] : version;
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _context = Context;
        if (_context is not null && !SetDontDestroyOnLoad.IsKept(this, _context))
        {
            // The routine outlives the loading screen.
            SetDontDestroyOnLoad.Apply(this, _context);
        }

        internetRequiredUICloseButton?.AddListener(() => _context?.System.Quit());
        startupErrorUI?.CloseButton.AddListener(() => _context?.System.Quit());
        SetMainBackgroundImmediate?.Invoke();
        if (versionText is not null)
        {
            versionText.Text = "v" + AppVersion;
        }
    }

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(Load());

    // A wait whose condition already holds does not cost a frame: the routine resumes in the
    // first frame in which the condition holds, which may be the current one.
    private IEnumerator Load()
    {
        GameContext context = _context ?? throw new InvalidOperationException("GameLoader is not in a game.");
        PlatformServices platform = context.Get<PlatformServices>();

        // 1. The host runs at 60 frames a second and keeps the screen awake while the app runs.
        double startTime = context.Clock.RealtimeSinceStartup;
        EditorPlayControl.isStartedFromLoadingScene = true;
        SetBar(sliderStartValue);

        // 2. Backend check.
        SignalBus.Instance.Init();
        FirebaseInitManager.Instance.Init();
        yield return WaitFor(() => FirebaseInitManager.Instance.IsReady(), "The check of the game's services", () => FirebaseInitManager.Instance.Failure);
        if (StartupError is not null)
        {
            yield break;
        }

        // 3. Sign-in.
        FirebaseAuthManager auth = FirebaseAuthManager.Instance;
        auth.Init();
        auth.InitialSignIn();
        yield return WaitFor(() => auth.isLoggedIn, "Signing in");
        if (StartupError is not null)
        {
            yield break;
        }

        // 4. Keep the id; a first start offline ends here.
        if (auth.User is { } user)
        {
            context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, user.UserId);
        }

        string userId = auth.GetUserId();
        if (string.IsNullOrEmpty(userId))
        {
            Log.Debug("[GameLoader] No player id: the first start needs an internet connection.");
            internetRequiredUI?.SetActive(true);
            yield break;
        }

        // 5.
        if (userIdText is not null)
        {
            userIdText.Text = userId;
        }

        // 6. Social SDK.
        ISocialSdk social = platform.Social;
        if (!social.IsInitialized)
        {
            social.Init(() => OnSocialSdkInitialized(social, context.Logger), shown => OnHideGame(context, shown));
            yield return WaitFor(() => _socialSdkReady, "Starting the social services");
            if (StartupError is not null)
            {
                yield break;
            }
        }
        else
        {
            social.ActivateApp();
            _socialSdkReady = true;
        }

        // 7. Analytics.
        LogManager.Instance.Init();
        yield return WaitFor(() => LogManager.Instance.IsReady(), "Starting the event log");
        if (StartupError is not null)
        {
            yield break;
        }

        // 8. Crash handler, cloud database.
        CrashHandlerManager.Instance.Init();
        FirebaseDatabaseManager.Instance.Init();
        yield return WaitFor(() => FirebaseDatabaseManager.Instance.IsReady(), "Opening the saved game");
        if (StartupError is not null)
        {
            yield break;
        }

        // 9. The player record.
        DataManager.Instance.Init();
        yield return WaitFor(() => DataManager.Instance.IsReady(), "Loading the saved game");
        if (StartupError is not null)
        {
            yield break;
        }

        // 10. Notifications.
        Features.NotificationManager.Instance.Init();
        yield return WaitFor(() => Features.NotificationManager.Instance.IsReady(), "Preparing the reminders");
        if (StartupError is not null)
        {
            yield break;
        }

        // 11. Sound and languages.
        MusicManager.Instance.Init();
        AmbientSoundManager.Instance.Init();
        LanguageManager.Instance.Init();
        LocalizationManager.Instance.Init();

        // 12. The main scene, built a part per frame behind the bar.
        MainSceneLoad load = MainSceneBuilder.BeginLoad(context);
        while (true)
        {
            load.Step();
            if (load.IsDone)
            {
                break;
            }

            SetBar(sliderStartValue + ((1 - sliderStartValue) * load.Progress));
            yield return null;
        }

        // 13.
        Log.Debug("[GameLoader] MainScene loaded");
        MainScene = context.LoadScene(load.Scene);

        // 14.
        bool online = platform.Backend.Reachability != InternetReachability.NotReachable;
        LogManager.Instance.Log("MainSceneReady",
        [
            new LogParameter("loadTime", context.Clock.RealtimeSinceStartup - startTime),
            new LogParameter("internet", online ? "online" : "offline"),
        ]);
        bool newPlayer = DataManager.Instance.GetInventoryValue(InventoryType.Level) == 1;
        if (newPlayer)
        {
            LogManager.Instance.Log("Funnel_MainSceneReady1");
        }

        // 15.
        GameComposition.InitMainSceneManagers();

        // 16. First screen.
        if (newPlayer)
        {
            GameStateManager.Instance.StartLevel(GameMode.Progress, 1);
        }
        else
        {
            IntroShown = true;
            GameStateManager.Instance.ShowIntro();
            GameStateManager.Instance.GameSceneController?.HideGameImmediate();
        }

        // 17.
        yield return null;

        // 18. "LoadingScene" goes; its removal completes by the next frame.
        Log.Debug("[GameLoader] Unloading LoadingScene");
        LoadingScreen?.Destroy();
        yield return Wait.Until(() => LoadingScreen is null || LoadingScreen.IsDestroyed);

        // 19.
        Log.Debug("[GameLoader] Game Ready");
        if (IntroShown)
        {
            GameStateManager.Instance.AnimateIntro();
        }

        IsGameReady = true;
        TellAboutRecovery();
        Log.Debug($"[GameLoader] First interactive frame at {context.Clock.RealtimeSinceStartup:0.000} s (start-up routine {context.Clock.RealtimeSinceStartup - startTime:0.000} s)");
    }

    // Waits until the step is ready; when it fails (the reason from failure()) or past the time
    // limit, shows the error panel and sets StartupError.
    private IEnumerator WaitFor(Func<bool> ready, string step, Func<string?>? failure = null)
    {
        GameContext context = _context!;
        double deadline = context.Clock.RealtimeSinceStartup + STEP_TIME_LIMIT;
        while (!ready())
        {
            if (failure?.Invoke() is { } reason)
            {
                StartupError = step;
                Log.Error($"[GameLoader] {step} failed, start-up stops here: {reason}");
                startupErrorUI?.ShowFailure(step, reason);
                yield break;
            }

            if (context.Clock.RealtimeSinceStartup > deadline)
            {
                StartupError = step;
                Log.Error($"[GameLoader] {step} did not finish within {STEP_TIME_LIMIT:0} s; start-up stops here.");
                startupErrorUI?.Show(step);
                yield break;
            }

            yield return null;
        }
    }

    // One calm line when the saved game had to be restored or begun anew.
    private void TellAboutRecovery()
    {
        if (DataManager.Instance.GetDataLoader() is not FirebaseDataLoader { Recovery: { } recovery })
        {
            return;
        }

        string text = LocalizationManager.Instance.GetLocalizedText(recovery.TranslationKey,
            new TranslationReplacementTuple("level", recovery.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Features.NotificationManager.Instance.Toast?.Show(new Platform.Notifications.ScheduledNotification
        {
            Title = "Quillet",
            Text = text,
            ShouldAutoCancel = true,
        });
    }

    private void SetBar(float value)
    {
        if (loadingBar is not null)
        {
            loadingBar.Value = value;
        }
    }

    private void OnSocialSdkInitialized(ISocialSdk social, Logger logger)
    {
        if (social.IsInitialized)
        {
            social.ActivateApp();
            _socialSdkReady = true;
        }
        else
        {
            logger.Debug("[GameLoader] Failed to initialize the social SDK");
        }
    }

    private static void OnHideGame(GameContext context, bool isGameShown) =>
        context.MainThread.Post(() => context.Clock.TimeScale = isGameShown ? 1f : 0f);
}
