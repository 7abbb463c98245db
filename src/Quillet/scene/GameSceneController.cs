using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Features;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>
/// The level screen: holds the top bar, the board, the wheel, the booster buttons, the event
/// counters and the results screen, prepares them for a level and plays the sequences that carry
/// the word rules to the screen.
/// </summary>
public sealed partial class GameSceneController : Node, IWeeklyEventListener
{
    /// <summary>A level screen; its parts are set by <see cref="GameScreenBuilder"/>.</summary>
    public GameSceneController()
        : base(nameof(GameSceneController))
    {
    }

    private IWeeklyEvents? _events;
    private LevelScreenServices? _services;

    /// <summary>The top bar.</summary>
    public GameUI? GameUI { get; set; }

    /// <summary>The results screen.</summary>
    public ResultsUI? ResultsUI { get; set; }

    /// <summary>The parent of the board and the level's world objects.</summary>
    public Node? GameContainer { get; set; }

    /// <summary>The letter wheel.</summary>
    public LetterSwipeController? LetterSwipeController { get; set; }

    /// <summary>The board.</summary>
    public BoardController? BoardController { get; set; }

    /// <summary>The wheel's area.</summary>
    public SwipeArea? SwipeArea { get; set; }

    /// <summary>The booster buttons.</summary>
    public Node? HintButton { get; set; }

    /// <summary>The dart booster button.</summary>
    public Node? DartButton { get; set; }

    /// <summary>The multiple-hint booster button.</summary>
    public Node? MultipleHintButton { get; set; }

    /// <summary>The word-find event counter.</summary>
    public Node? CandyHud { get; set; }

    /// <summary>The level-finish event counter.</summary>
    public Node? FlowerHud { get; set; }

    /// <summary>The hint-use event counter.</summary>
    public Node? gemHud { get; set; }

    /// <summary>The share-for-help button.</summary>
    public Node? ShareHelpButton { get; set; }

    /// <summary>Prepares the screen for a level.</summary>
    public void Init(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        var services = _services = LevelScreenServices.Resolve();
        if (levelModel.gameMode == GameMode.Daily && levelModel.letters.Count > 0
            && levelModel.letters.TrueForAll(l => l.GetState() == LetterState.Hidden))
        {
            levelModel.letters[0].SetState(LetterState.Hint);
        }
        ResetWordSelection(levelModel);
        ShowGame();
        RefreshEventCounters(levelModel);

        var levelSet = services.Chapters.GetLevelSet(levelModel.gameMode, levelModel.levelNo);
        SwipeArea?.Init(levelSet);
        if (LetterSwipeController is { } wheel)
        {
            wheel.LevelNo = levelModel.levelNo;
            wheel.Init(levelModel.GetLongestWord(), levelSet, OnWordSelected);
        }
        BoardController?.Init(levelModel, levelSet);
        if (GameUI is { } bar)
        {
            bar.OtherWordsButton.Services = services;
            bar.OtherWordsButton.Refresh();
        }

        int level = services.Data.GetInventoryValue(InventoryType.Level);
        SetActive(HintButton, level >= GameConfig.HINT_UNLOCK_LEVEL);
        SetActive(DartButton, level >= GameConfig.DART_UNLOCK_LEVEL);
        SetActive(MultipleHintButton, level >= GameConfig.MULTIPLE_HINT_UNLOCK_LEVEL);
        SetActive(ShareHelpButton, level >= GameConfig.SHAREHELP_HINT_UNLOCK_LEVEL);
    }

    private void RefreshEventCounters(LevelModel? model)
    {
        ListenToEvents();
        var events = _events;
        bool progress = model is { gameMode: GameMode.Progress };
        SetActive(CandyHud, progress && IsRunning(events, WeeklyEventType.WordFind));
        SetActive(FlowerHud, progress && IsRunning(events, WeeklyEventType.LevelFinish));
        SetActive(gemHud, IsRunning(events, WeeklyEventType.HintUse));
    }

    // Active, and neither ended by the clock nor completed by its last gift.
    private static bool IsRunning(IWeeklyEvents? events, WeeklyEventType type) =>
        events is not null && events.IsActive(type) && !events.IsActiveEventEnded() && !events.IsActiveEventCompleted();

    /// <summary>A weekly event started: the counters follow.</summary>
    public void OnWeeklyEventStarted(WeeklyEventType weeklyEventType) => RefreshEventCounters(LevelModel);

    /// <summary>A weekly event completed: the counters follow.</summary>
    public void OnWeeklyEventComplete(WeeklyEventType weeklyEventType) => RefreshEventCounters(LevelModel);

    /// <inheritdoc />
    protected override void OnEnable() => ListenToEvents();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _events?.RemoveListener(this);
        _events = null;
    }

    // The events manager may come after the screen is built; a level start looks again.
    private void ListenToEvents()
    {
        if (_events is null && IsLive && ManagerLookup.Optional<IWeeklyEvents>() is { } events)
        {
            _events = events;
            events.AddListener(this);
        }
    }

    private static void SetActive(Node? node, bool active)
    {
        if (node is not null)
        {
            node.Active = active;
        }
    }

    /// <summary>Shows the level and runs onCompleteCallback when the last cell has grown in.</summary>
    public void AnimateShow(Action onCompleteCallback)
    {
        PlaySound("levelIntro");
        ShowGame();
        GameUI?.AnimateShow(() => { });
        SwipeArea?.AnimateShow(() => { });
        if (BoardController is { } board)
        {
            board.AnimateShow(onCompleteCallback);
        }
        else
        {
            onCompleteCallback?.Invoke();
        }
    }

    /// <summary>Shows the bar, the wheel and the board; hides the results and any popup.</summary>
    public void ShowGame()
    {
        Active = true;
        GameUI?.Show();
        SwipeArea?.Show();
        ResultsUI?.Hide();
        _services?.Popups?.HideAllPopups(() => { });
        SetActive(GameContainer, true);
    }

    /// <summary>The bar and the wheel animate away; the results hide; then the screen deactivates.</summary>
    public void Hide()
    {
        GameUI?.AnimateHide(() => { });
        ResultsUI?.Hide();
        SetActive(GameContainer, false);
        if (SwipeArea is { } area)
        {
            // A level started meanwhile restarts the area's show, which cancels this.
            area.AnimateHide(() => Active = false);
        }
        else
        {
            Active = false;
        }
    }

    /// <summary>A popup covers the level: the bar and the board go away at once.</summary>
    public void HideGame()
    {
        GameUI?.Hide();
        SetActive(GameContainer, false);
    }

    /// <summary>Hides the bar, the results and the wheel at once.</summary>
    public void HideGameImmediate()
    {
        GameUI?.Hide();
        ResultsUI?.Hide();
        SwipeArea?.Hide();
    }

    /// <summary>
    /// Empties the screen for the next level. Flights in the air never land, but an extra word
    /// cut in flight stays found in the saved play state, and its button takes presses again.
    /// A tutorial still showing is undone first, while the wheel it lifted is still there.
    /// </summary>
    public void Clear()
    {
        _services?.Tutorials.AbandonTutorial();
        bool otherWordCut = _wordTweens.Count > 0;
        LetterSwipeController?.Clear();
        BoardController?.Clear();
        ClearFlights();
        SetOtherWordsButtonInteractable(true);
        if (otherWordCut)
        {
            SaveCutOtherWords();
        }
    }
}
