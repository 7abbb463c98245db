using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The popup of a weekly event's reward track: a bar filled with the collected currency and three
/// gift boxes at their thresholds. Opening it with a threshold reached opens that gift: the box
/// grows, bursts and shows its rewards, and the claim button flies them to the counters. The
/// three events' popups differ only in their <see cref="WeeklyEventTrack"/>.
/// </summary>
public abstract class WeeklyEventPopup : Popup
{
    private const float BarWidth = 700f;
    private static readonly Vector2 BoxSize = new(130, 130);

    private readonly List<DailyGiftRewardItem> _rewardItems = [];
    private readonly Sprite[] _gifts;
    private readonly Sprite[] _giftsComplete;
    private bool _closingAfterLastGift;

    // Found when the popup begins to show.
    private WeeklyEventManager? _events;
    private DataManager? _data;
    private PopupManager? _popups;
    private LogManager? _log;
    private LanguageManager? _languages;
    private AudioManager? _audio;

    /// <summary>A closed popup for one event's track.</summary>
    protected WeeklyEventPopup(WeeklyEventTrack track) : base(track?.PopupName, new Vector2(920, 1250))
    {
        ArgumentNullException.ThrowIfNull(track);
        Track = track;
        AddTitle(track.TitleKey);
        infoText = Panel.AddChild(new Label("", "infoText")
        {
            Size = new Vector2(800, 200),
            LocalPosition = new Vector2(0, 290),
            FontSize = 46,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
            ShrinkToFit = true,
        });

        contentArea = Panel.AddChild(new Node("contentArea") { LocalPosition = new Vector2(0, -10) });
        amountText = contentArea.AddChild(new Label("", "amountText")
        {
            Size = new Vector2(400, 80),
            LocalPosition = new Vector2(0, 150),
            FontSize = 64,
            Color = ShellStyle.Ink,
            Font = ShellStyle.Display(Context),
        });
        if (ShellStyle.Picture(Context, CurrencyPicture(track.Currency)) is { } currency)
        {
            contentArea.AddChild(new Sprite("currencyIcon") { Texture = currency, Size = new Vector2(90), LocalPosition = new Vector2(-150, 150) });
        }

        slider = contentArea.AddChild(new Slider("slider")
        {
            Size = new Vector2(BarWidth, 44),
            FillColor = ShellStyle.Green,
            CornerRadius = 22,
            Interactable = false,
        });
        _gifts = new Sprite[3];
        _giftsComplete = new Sprite[3];
        Label[] giftTexts = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            float x = -BarWidth / 2 + BarWidth * track.GetThreshold(i + 1) / track.GetThreshold(3);
            x = Math.Min(x, BarWidth / 2 - BoxSize.X / 2);
            _gifts[i] = contentArea.AddChild(new Sprite("gift" + (i + 1))
            {
                Texture = ShellStyle.Picture(Context, "Sprites/GiftBoxes/GiftBox" + i),
                Size = BoxSize,
                LocalPosition = new Vector2(x, -110),
            });
            _giftsComplete[i] = contentArea.AddChild(new Sprite("gift" + (i + 1) + "Complete")
            {
                Texture = ShellStyle.Picture(Context, "Sprites/UI/Check"),
                Size = BoxSize * 0.8f,
                LocalPosition = new Vector2(x, -110),
                Active = false,
            });
            giftTexts[i] = contentArea.AddChild(new Label("", "gift" + (i + 1) + "Text")
            {
                Size = new Vector2(160, 60),
                LocalPosition = new Vector2(x, -210),
                FontSize = 44,
                Color = ShellStyle.Ink,
                Font = ShellStyle.TextBold(Context),
            });
        }

        gift1Text = giftTexts[0];
        gift2Text = giftTexts[1];
        gift3Text = giftTexts[2];

        rewardArea = Panel.AddChild(new Node("rewardArea") { Active = false });
        giftBoxTween = Panel.AddChild(new Sprite("giftBoxTween")
        {
            Texture = ShellStyle.Picture(Context, "Sprites/GiftBoxes/GiftBox3"),
            Size = BoxSize,
            Active = false,
        });

        playButton = ShellStyle.TextButton(Panel, "playButton", "popup.weeklyevent.play", new Vector2(420, 140), ShellStyle.Green);
        okButton = ShellStyle.TextButton(Panel, "okButton", "popup.weeklyevent.ok", new Vector2(420, 140), ShellStyle.Blue);
        claimButton = ShellStyle.TextButton(Panel, "claimButton", "results.claim.button", new Vector2(420, 140), ShellStyle.Green);
        foreach (Button button in (Button[])[playButton, okButton, claimButton])
        {
            button.LocalPosition = new Vector2(0, -470);
        }

        backButton = AddCloseButton();
    }

    /// <summary>The values of this popup's event.</summary>
    public WeeklyEventTrack Track { get; }

    /// <summary>Closes the popup; not interactable while a gift is being handed out.</summary>
    public Button backButton { get; }

    /// <summary>Plays the next level (from the home screen) while the event runs.</summary>
    public Button playButton { get; }

    /// <summary>Sends the shown gift's rewards to the counters.</summary>
    public Button claimButton { get; }

    /// <summary>Closes the popup once the event has ended.</summary>
    public Button okButton { get; }

    /// <summary>The first threshold.</summary>
    public Label gift1Text { get; }

    /// <summary>The second threshold.</summary>
    public Label gift2Text { get; }

    /// <summary>The third threshold.</summary>
    public Label gift3Text { get; }

    /// <summary>The collected amount.</summary>
    public Label amountText { get; }

    /// <summary>What the event asks of the player, or that it has ended.</summary>
    public Label infoText { get; }

    /// <summary>The progress bar, 0 to 1.</summary>
    public Slider slider { get; }

    /// <summary>The track with its gift boxes.</summary>
    public Node contentArea { get; }

    /// <summary>The shown gift's rewards.</summary>
    public Node rewardArea { get; }

    /// <summary>The big box of the opening animation.</summary>
    public Sprite giftBoxTween { get; }

    /// <summary>The closed gift boxes on the track.</summary>
    public IReadOnlyList<Sprite> gifts => _gifts;

    /// <summary>The opened look of the gift boxes.</summary>
    public IReadOnlyList<Sprite> giftsComplete => _giftsComplete;

    /// <summary>The shown rewards, one per entry of the gift's list.</summary>
    public IReadOnlyList<DailyGiftRewardItem> rewardItems => _rewardItems;

    /// <summary>The commit of the gift being shown, until its rewards land.</summary>
    public InventoryCommit? committedRewards { get; private set; }

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <summary>Only while the back button is interactable, or when the last gift's claim closes it.</summary>
    public override bool CanClose() => backButton.Interactable || _closingAfterLastGift;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        _events = ManagerLookup.Require<WeeklyEventManager>();
        _data = ManagerLookup.Require<DataManager>();
        _popups = ManagerLookup.Require<PopupManager>();
        _languages = ManagerLookup.Require<LanguageManager>();
        // The feature tests' games have no analytics log, and the shell tests' no sound.
        _log = ManagerLookup.Optional<LogManager>();
        _audio = ManagerLookup.Optional<AudioManager>();
        base.OnPopupBeginShow();
        _closingAfterLastGift = false;
        this.KillTweens();
        playButton.Interactable = true;
        backButton.Interactable = true;
        okButton.Interactable = true;
        backButton.AddListener(OnBackButtonClick);
        okButton.AddListener(OnOkButtonClick);
        playButton.AddListener(OnPlayButtonClick);
        claimButton.AddListener(OnClaimButtonClick);

        gift1Text.Text = Track.GetThreshold(1).ToString(CultureInfo.InvariantCulture);
        gift2Text.Text = Track.GetThreshold(2).ToString(CultureInfo.InvariantCulture);
        gift3Text.Text = Track.GetThreshold(3).ToString(CultureInfo.InvariantCulture);
        amountText.Text = Track.GetAmount().ToString(CultureInfo.InvariantCulture);
        RefreshGiftIcons();
        RefreshInfoText();
        slider.Value = Track.GetProgress();

        bool ended = Events?.IsActiveEventEnded() == true;
        infoText.Active = true;
        contentArea.Active = true;
        playButton.Active = !ended;
        okButton.Active = ended;
        claimButton.Active = false;
        rewardArea.Active = false;
        giftBoxTween.Active = false;
    }

    /// <inheritdoc/>
    public override void OnPopupShown()
    {
        base.OnPopupShown();
        slider.Value = Track.GetProgress();
        CheckRewards();
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        playButton.Interactable = false;
        backButton.Interactable = false;
        okButton.Interactable = false;
        foreach (Button button in (Button[])[backButton, okButton, playButton, claimButton])
        {
            button.RemoveAllListeners();
        }
    }

    /// <summary>
    /// The closing flow runs however the popup was closed (its buttons, the back key, a screen
    /// that hides every popup): after the last gift the schedule is checked again, otherwise the
    /// manager hears that the popup closed.
    /// </summary>
    public override void OnPopupHidden()
    {
        base.OnPopupHidden();
        if (_closingAfterLastGift)
        {
            _events?.CheckTime();
        }
        else
        {
            Events?.OnEventPopupClosed();
        }
    }

    /// <summary>Hands out the next gift whose threshold is reached, if any; at most one per call.</summary>
    public bool CheckRewards()
    {
        int gift = Track.GetDueGift();
        if (gift == 0)
        {
            return false;
        }

        GiveReward(gift);
        return true;
    }

    /// <summary>The gift's reward list; empty for any number but 1 to 3.</summary>
    public List<InventoryData> GetRewards(int index) => Track.GetRewards(index);

    /// <summary>Closed boxes for the gifts still to come, the opened look for those handed out.</summary>
    public void RefreshGiftIcons()
    {
        int c = Track.GetClaimedRewardIndex();
        _gifts[0].Active = c <= 0;
        _gifts[1].Active = c < 2;
        _gifts[2].Active = c < 3;
        _giftsComplete[0].Active = c > 0;
        _giftsComplete[1].Active = c > 1;
        _giftsComplete[2].Active = c > 2;
    }

    /// <summary>The event's info text, or its ended text once its window has passed.</summary>
    public void RefreshInfoText() =>
        infoText.Text = LocalizationManager.Translate(Events?.IsActiveEventEnded() == true ? Track.FinishedKey : Track.InfoKey);

    /// <summary>
    /// Hands out a gift (saved before anything is shown), then opens it: the big box grows from the
    /// track's box to the middle, bursts, and the rewards and the claim button appear.
    /// </summary>
    public void GiveReward(int index)
    {
        List<InventoryData> rewards = GetRewards(index);
        committedRewards = Track.GiveReward(index);
        backButton.Interactable = false;

        FillRewardArea(rewards);
        rewardArea.Active = false;
        infoText.Active = false;
        contentArea.Active = false;
        playButton.Active = false;
        okButton.Active = false;
        claimButton.Active = false;

        giftBoxTween.Active = true;
        giftBoxTween.WorldPosition = _gifts[Math.Clamp(index, 1, 3) - 1].WorldPosition;
        giftBoxTween.LocalScale = Vector2.One;
        giftBoxTween.ScaleTo(3f, 0.9f).SetUnscaled().SetTarget(this);
        giftBoxTween.LocalMoveTo(Vector2.Zero, 0.75f).SetUnscaled().SetTarget(this);
        Tweens.DelayedCall(1.25f, OpenGiftBox).SetTarget(this);
    }

    /// <summary>Flies the shown rewards to the counters; the first landing shows them there.</summary>
    public void OnClaimButtonClick()
    {
        if (!claimButton.Interactable || committedRewards is not { } commit)
        {
            return;
        }

        claimButton.Interactable = false;
        playButton.Active = false;
        okButton.Active = false;
        claimButton.Active = false;
        rewardArea.Active = false;

        bool landed = false;
        bool allLanded = false;
        void OnFirstArrival()
        {
            if (landed)
            {
                return;
            }

            landed = true;
            _data?.SubmitToInventory(commit);
            if (committedRewards == commit)
            {
                committedRewards = null;
            }
        }

        void OnAllArrived()
        {
            if (allLanded)
            {
                return;
            }

            allLanded = true;
            OnFirstArrival();
            if (_closingAfterLastGift || CheckRewards())
            {
                return;
            }

            WeeklyEventManager? events = Events;
            bool play = events is not null && !events.IsActiveEventCompleted() && !events.IsActiveEventEnded();
            playButton.Active = play;
            okButton.Active = !play;
            backButton.Interactable = true;
        }

        int flying = 0;
        // The reward flights belong to the screen on show.
        if (ManagerLookup.Optional<Scene.TweenManager>() is { } flights)
        {
            foreach (DailyGiftRewardItem item in _rewardItems)
            {
                if (RewardFlightPlan.IconCount(item.type, item.amount) > 0)
                {
                    flights.CreateTween(new InventoryData(item.type, item.amount), item.WorldPosition, OnFirstArrival, OnAllArrived, 1f);
                    flying++;
                }
            }
        }

        Tweens.DelayedCall(0.75f, () =>
        {
            infoText.Active = true;
            RefreshGiftIcons();
            RefreshInfoText();
            contentArea.Active = true;
        }).SetTarget(this);

        if (Events?.IsActiveEventCompleted() == true)
        {
            _closingAfterLastGift = true;
            _popups?.AnimateHidePopup(this, null);
        }

        if (flying == 0)
        {
            // Nothing flies, so nothing would land: show the rewards on the counters now.
            OnAllArrived();
        }
    }

    /// <summary>Closes the popup while its back button is interactable.</summary>
    public void OnBackButtonClick()
    {
        if (backButton.Interactable)
        {
            Hide();
        }
    }

    /// <summary>Closes the popup while its ok button is interactable.</summary>
    public void OnOkButtonClick()
    {
        if (okButton.Interactable)
        {
            Hide();
        }
    }

    /// <summary>
    /// Closes the popup; on the home screen it then plays the next progress level, or opens the
    /// chapters when none is left. During a level it only closes.
    /// </summary>
    public void OnPlayButtonClick()
    {
        OnBackButtonClick();
        // The flow is made after the managers and popups; a feature test's game has none.
        if (ManagerLookup.Optional<ILevelFlow>() is not { } state || state.GetState() != GameState.Intro)
        {
            return;
        }

        int level = (_data ?? throw new InvalidOperationException("The weekly event popup is not shown.")).GetInventoryValue(InventoryType.Level);
        LanguageManager languages = _languages!;
        LanguageInfo? info = languages.GetLanguageInfo(languages.GetSelectedLanguage());
        if (info is not null && info.MaxLevel < level)
        {
            _log?.Log(Track.NoLevelsEvent);
            _popups?.ShowPopup("ChaptersUI");
            return;
        }

        _log?.Log(Track.PlayEvent, new LogParameter("level", level));
        playButton.Interactable = false;
        okButton.Interactable = false;
        backButton.Interactable = false;
        state.StartLevel(GameMode.Progress, level);
    }

    private WeeklyEventManager? Events => _events;

    private Engine.Tweens.TweenManager Tweens =>
        Context?.Tweens ?? throw new InvalidOperationException("The weekly event popup is in no game.");

    private void Hide() => _popups?.AnimateHidePopup(this, null);

    private void OpenGiftBox()
    {
        giftBoxTween.ScaleTo(3.75f, 0.2f).SetUnscaled().SetTarget(this).OnComplete(() =>
        {
            giftBoxTween.Active = false;
            _audio?.PlaySound("reward");
        });
        rewardArea.Active = true;
        rewardArea.LocalScale = Vector2.Zero;
        rewardArea.ScaleTo(0.9f, 0.6f).SetUnscaled().SetTarget(this).OnComplete(() =>
            Tweens.DelayedCall(0.45f, ShowClaimButton).SetTarget(this));
    }

    private void ShowClaimButton()
    {
        claimButton.Active = true;
        claimButton.Interactable = false;
        claimButton.LocalScale = Vector2.Zero;
        claimButton.ScaleTo(1f, 0.2f).SetUnscaled().SetTarget(this).OnComplete(() => claimButton.Interactable = true);
    }

    private void FillRewardArea(List<InventoryData> rewards)
    {
        foreach (DailyGiftRewardItem old in _rewardItems)
        {
            old.Destroy();
        }

        _rewardItems.Clear();
        for (int i = 0; i < rewards.Count; i++)
        {
            DailyGiftRewardItem item = rewardArea.AddChild(new DailyGiftRewardItem());
            item.LocalPosition = new Vector2((i - (rewards.Count - 1) / 2f) * 260f, 0);
            item.Init(rewards[i]);
            _rewardItems.Add(item);
        }
    }

    private static string CurrencyPicture(InventoryType currency) => currency switch
    {
        InventoryType.Candy => "Sprites/Candies/Candy0",
        InventoryType.Flower => "Sprites/Flowers/Flower0",
        _ => "Sprites/Gems/Gem0",
    };
}
