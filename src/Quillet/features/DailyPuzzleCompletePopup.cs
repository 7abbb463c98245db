using System.Collections;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Tells a player who has finished today's daily puzzle how long it is until the next one. It
/// does not check the clock itself: open past 14:00 it counts to the following switch until the
/// player closes it and the home screen checks again.
/// </summary>
public sealed class DailyPuzzleCompletePopup : Popup
{
    /// <summary>Seconds between two refreshes of the remaining time.</summary>
    public const float RefreshStepSeconds = 0.1f;

    private Routine? _refresh;

    /// <summary>A closed popup.</summary>
    public DailyPuzzleCompletePopup() : base(nameof(DailyPuzzleCompletePopup), new Vector2(860, 640))
    {
        AddTitle("results.title.daily");
        if (ShellStyle.Picture(Context, "Sprites/UI/Check") is { } check)
        {
            Panel.AddChild(new Sprite("Check") { Texture = check, Size = new Vector2(170), LocalPosition = new Vector2(0, 80) });
        }

        remainingTimeText = Panel.AddChild(new Label("", "remainingTimeText")
        {
            Size = new Vector2(740, 170),
            LocalPosition = new Vector2(0, -150),
            FontSize = 52,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
            ShrinkToFit = true,
        });
        backButton = AddCloseButton();
        outsideButton = AddChild(new Button("outsideButton")
        {
            Size = new Vector2(6000, 6000),
            Color = Color.Clear,
            PressedScale = 1f,
            PressedTint = Color.White,
        });

        // Above the backdrop but under the card, so only presses outside the card close the popup.
        Interaction.SortingOrder = 1;
    }

    /// <summary>Closes the popup.</summary>
    public Button backButton { get; }

    /// <summary>The dimmed area around the card; closes the popup.</summary>
    public Button outsideButton { get; }

    /// <summary>The time to the next daily puzzle.</summary>
    public Label remainingTimeText { get; }

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(OnBackButtonClick);
        outsideButton.AddListener(OnBackButtonClick);
        RefreshTimeText();
    }

    /// <inheritdoc/>
    public override void OnPopupShown()
    {
        base.OnPopupShown();
        StopRefresh();
        _refresh = StartRoutine(RefreshEveryStep());
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveAllListeners();
        outsideButton.RemoveAllListeners();
        StopRefresh();
    }

    /// <summary>"Ready" while the puzzle is still to be played, otherwise the clock text of the time to 14:00.</summary>
    public void RefreshTimeText()
    {
        DailyPuzzleManager? daily = ManagerLookup.Find<DailyPuzzleManager>();
        if (daily is null || daily.IsDailyPuzzleAvailable())
        {
            remainingTimeText.Text = LocalizationManager.Translate("popup.dailypuzzlecomplete.ready");
            return;
        }

        remainingTimeText.Text = LocalizationManager.Translate(
            "popup.dailypuzzlecomplete.remainingtime",
            new TranslationReplacementTuple("time", ClockText.Format(daily.GetRemainingTime())));
    }

    /// <summary>Hides the popup.</summary>
    public void OnBackButtonClick() => ManagerLookup.Find<PopupManager>()?.AnimateHidePopup(this, () => { });

    private IEnumerator RefreshEveryStep()
    {
        while (true)
        {
            RefreshTimeText();
            yield return Wait.UnscaledSeconds(RefreshStepSeconds);
        }
    }

    private void StopRefresh()
    {
        Context?.Routines.Stop(_refresh);
        _refresh = null;
    }
}
