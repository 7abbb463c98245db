using System.Globalization;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Features;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>
/// The home screen: a play button naming the next level, the feature tiles and the wisdom counter.
/// It keeps no state of its own; everything it shows is read from the managers when it is shown.
/// </summary>
public sealed class IntroSceneController : Node
{
    // Found each time the screen is shown. Each may be absent in a game built with a subset of the
    // managers (the test games): its tile, counter or button then shows nothing or does nothing.
    private DataManager? _data;
    private DailyPuzzleManager? _daily;
    private WeeklyEventManager? _events;
    private SpecialOfferManager? _offers;
    private QuestManager? _quests;
    private DailyGiftManager? _gifts;
    private PopupManager? _popups;
    private LogManager? _log;
    private LanguageManager? _languages;
    private GameStateManager? _flow;
    private SignalBus? _signals;

    /// <summary>The home screen's controller; its references are set by the scene builder.</summary>
    public IntroSceneController() : base(nameof(IntroSceneController)) { }

    /// <summary>The root of the home screen; active while the screen is shown. Also its interaction switch.</summary>
    public InteractionSwitch? IntroUI { get; set; }

    /// <summary>The play button.</summary>
    public Button? PlayButton { get; set; }

    /// <summary>The play button's label.</summary>
    public Label? PlayButtonText { get; set; }

    /// <summary>The daily puzzle tile.</summary>
    public DailyPuzzleButton? DailyPuzzleButton { get; set; }

    /// <summary>The weekly event tile.</summary>
    public WeeklyEventButton? WeeklyEventButton { get; set; }

    /// <summary>The settings button.</summary>
    public Button? SettingsButton { get; set; }

    /// <summary>The chapters button.</summary>
    public Button? ChaptersButton { get; set; }

    /// <summary>The special offer tile.</summary>
    public SpecialOfferButton? SpecialOfferButton { get; set; }

    /// <summary>The quest tile.</summary>
    public QuestButton? QuestButton { get; set; }

    /// <summary>The wisdom counter.</summary>
    public WisdomView? WisdomView { get; set; }

    /// <summary>The nodes that arrive one after another in the entry animation, top to bottom.</summary>
    public List<Node> EntryNodes { get; } = [];

    /// <summary>Makes the play, settings, daily puzzle and weekly event buttons interactable again.</summary>
    public void Init() => SetMainButtonsInteractable(true);

    /// <summary>Refreshes every part of the screen from the managers, shows it, and offers the daily gift when it is due.</summary>
    public void Show()
    {
        ResolveManagers();
        _daily?.CheckTime();
        _events?.CheckTime();
        if (SpecialOfferButton is not null)
        {
            SpecialOfferButton.Active = _offers?.IsAnyOfferActive() == true;
        }

        if (QuestButton is not null)
        {
            QuestManager? quests = _quests;
            QuestButton.Active = quests is not null && quests.IsFeatureUnlocked()
                && (quests.GetActiveQuests().Count > 0 || quests.GetCompletedQuests().Count > 0);
        }

        RefreshPlayButtonText();
        WisdomView?.Refresh();
        if (IntroUI is not null)
        {
            IntroUI.Active = true;
        }

        DailyPuzzleButton?.Refresh();
        WeeklyEventButton?.Refresh();
        if (_gifts?.IsDailyGiftAvailable() == true)
        {
            _popups?.ShowPopup("DailyGiftUI");
        }
    }

    /// <summary>Plays the entry animation from its start, with its first frame applied at once.</summary>
    public void AnimateInit()
    {
        Engine.Tweens.TweenManager? tweens = Context?.Tweens;
        for (int i = 0; i < EntryNodes.Count; i++)
        {
            Node node = EntryNodes[i];
            node.KillTweens(true);
            node.LocalScale = new System.Numerics.Vector2(0.6f);
            node.Alpha = 0f;
            if (tweens is null)
            {
                node.LocalScale = System.Numerics.Vector2.One;
                node.Alpha = 1f;
                continue;
            }

            float delay = 0.06f * i;
            node.ScaleTo(1f, 0.45f).SetEase(Ease.OutBack).SetDelay(delay).SetUnscaled();
            tweens.To(() => node.Alpha, a => node.Alpha = a, 1f, 0.3f).SetEase(Ease.OutCubic).SetDelay(delay).SetUnscaled().SetTarget(node);
        }
    }

    /// <summary>Deactivates the screen.</summary>
    public void Hide()
    {
        if (IntroUI is not null)
        {
            IntroUI.Active = false;
        }
    }

    /// <summary>Does nothing: the screen keeps no state.</summary>
    public void Clear()
    {
    }

    /// <summary>The play button's text: "home.playbutton" with the next level's number.</summary>
    public void RefreshPlayButtonText()
    {
        if (PlayButtonText is null)
        {
            return;
        }

        string level = CurrentLevel().ToString(CultureInfo.InvariantCulture);
        PlayButtonText.Text = LocalizationManager.Translate("home.playbutton", new TranslationReplacementTuple("level", level));
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        PlayButton?.AddListener(OnPlayButtonClicked);
        DailyPuzzleButton?.Button.AddListener(OnDailyPuzzleButtonClicked);
        WeeklyEventButton?.Button.AddListener(OnWeeklyEventButtonClicked);
        SpecialOfferButton?.Button.AddListener(OnSpecialOfferButtonClicked);
        QuestButton?.Button.AddListener(OnQuestButtonClicked);
        SettingsButton?.AddListener(OnSettingsButtonClicked);
        ChaptersButton?.AddListener(OnChaptersButtonClicked);
        // The language signals come from the text managers, absent in a game of the rules alone.
        _signals = ManagerLookup.Optional<SignalBus>();
        _signals?.Subscribe<LocalizationCollectionReloadedSignal>(OnLocalizationReloaded);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        PlayButton?.RemoveListener(OnPlayButtonClicked);
        DailyPuzzleButton?.Button.RemoveListener(OnDailyPuzzleButtonClicked);
        WeeklyEventButton?.Button.RemoveListener(OnWeeklyEventButtonClicked);
        SpecialOfferButton?.Button.RemoveListener(OnSpecialOfferButtonClicked);
        QuestButton?.Button.RemoveListener(OnQuestButtonClicked);
        SettingsButton?.RemoveListener(OnSettingsButtonClicked);
        ChaptersButton?.RemoveListener(OnChaptersButtonClicked);
        _signals?.Unsubscribe<LocalizationCollectionReloadedSignal>(OnLocalizationReloaded);
        _signals = null;
    }

    private void ResolveManagers()
    {
        _data = ManagerLookup.Optional<DataManager>();
        _daily = ManagerLookup.Optional<DailyPuzzleManager>();
        _events = ManagerLookup.Optional<WeeklyEventManager>();
        _offers = ManagerLookup.Optional<SpecialOfferManager>();
        _quests = ManagerLookup.Optional<QuestManager>();
        _gifts = ManagerLookup.Optional<DailyGiftManager>();
        _popups = ManagerLookup.Optional<PopupManager>();
        _log = ManagerLookup.Optional<LogManager>();
        _languages = ManagerLookup.Optional<LanguageManager>();
        _flow = ManagerLookup.Optional<GameStateManager>();
    }

    private int CurrentLevel() => _data?.GetInventoryValue(InventoryType.Level) ?? 1;

    private void Log(string eventName, int? level = null)
    {
        LogManager? log = _log;
        if (log is null)
        {
            return;
        }

        if (level is { } l)
        {
            log.Log(eventName, new LogParameter("level", l));
        }
        else
        {
            log.Log(eventName);
        }
    }

    private void ShowPopup(string name) => _popups?.ShowPopup(name);

    private void OnLocalizationReloaded(ISignal signal) => RefreshPlayButtonText();

    private void SetMainButtonsInteractable(bool interactable)
    {
        if (PlayButton is not null)
        {
            PlayButton.Interactable = interactable;
        }

        if (SettingsButton is not null)
        {
            SettingsButton.Interactable = interactable;
        }

        if (DailyPuzzleButton is not null)
        {
            DailyPuzzleButton.Button.Interactable = interactable;
        }

        if (WeeklyEventButton is not null)
        {
            WeeklyEventButton.Button.Interactable = interactable;
        }
    }

    private void OnPlayButtonClicked()
    {
        int level = CurrentLevel();
        LanguageManager? languages = _languages;
        LanguageInfo? info = languages?.GetLanguageInfo(languages.GetSelectedLanguage());
        if (info is not null && info.MaxLevel < level)
        {
            Log("ProgressPlayButtonClicked_NoLevels", level);
            ShowPopup("ChaptersUI");
            return;
        }

        Log("ProgressPlayButtonClicked", level);
        SetMainButtonsInteractable(false);
        _flow?.StartLevel(GameMode.Progress, level);
    }

    private void OnDailyPuzzleButtonClicked()
    {
        DailyPuzzleManager? daily = _daily;
        if (daily is null || !daily.IsUnlocked())
        {
            DailyPuzzleButton?.ShowLockedTween();
        }
        else if (daily.IsDailyPuzzleAvailable())
        {
            Log("DailyPlayButtonClicked_Available");
            SetMainButtonsInteractable(false);
            daily.StartLevel();
        }
        else
        {
            Log("DailyPlayButtonClicked_Complete");
            ShowPopup("DailyPuzzleCompletePopup");
        }
    }

    private void OnWeeklyEventButtonClicked()
    {
        WeeklyEventManager? events = _events;
        if (events is null || !events.IsUnlocked())
        {
            WeeklyEventButton?.ShowLockedTween();
            return;
        }

        if (events.IsActiveEventCompleted())
        {
            ShowPopup("EventCompletePopup");
            return;
        }

        Log("WeeklyEventButtonClicked");
        string? popup = events.GetActiveEvent() switch
        {
            WeeklyEventType.HintUse => "HintUseEventPopup",
            WeeklyEventType.WordFind => "WordFindEventPopup",
            WeeklyEventType.LevelFinish => "LevelFinishEventPopup",
            _ => null,
        };
        if (popup is not null)
        {
            ShowPopup(popup);
        }
    }

    private void OnSpecialOfferButtonClicked()
    {
        SpecialOfferManager? offers = _offers;
        if (offers is null || !offers.IsAnyOfferActive())
        {
            return;
        }

        if (_popups?.GetPopup("SpecialOfferPopup") is IProductPopup offerPopup)
        {
            offerPopup.Init(offers.GetActiveOfferProductId());
        }

        ShowPopup("SpecialOfferPopup");
    }

    private void OnQuestButtonClicked() => ShowPopup("QuestPopup");

    private void OnSettingsButtonClicked() => ShowPopup("SettingsUI");

    private void OnChaptersButtonClicked()
    {
        Log("ChaptersButtonClicked");
        ShowPopup("ChaptersUI");
    }
}
