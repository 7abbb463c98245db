using System.Collections;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Shown from the home screen instead of the event's popup once the player has completed the
/// current weekly event: how long until the current event's window in this week ends.
/// </summary>
public sealed class EventCompletePopup : Popup
{
    /// <summary>Seconds between two refreshes of the remaining time.</summary>
    public const float RefreshStepSeconds = 0.1f;

    private Routine? _refresh;

    /// <summary>A closed popup.</summary>
    public EventCompletePopup() : base(nameof(EventCompletePopup), new Vector2(860, 640))
    {
        AddTitle("popup.eventcomplete.title");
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

    /// <summary>The time to the end of the current event's window.</summary>
    public Label remainingTimeText { get; }

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(Hide);
        outsideButton.AddListener(Hide);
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

    /// <summary>
    /// The time to the end of the current type's window in the present week while the event is
    /// completed and that end is still ahead; "ready" otherwise.
    /// </summary>
    public void RefreshTimeText()
    {
        WeeklyEventManager? events = ManagerLookup.Find<WeeklyEventManager>();
        if (events is not null && events.IsActiveEventCompleted() && events.GetActiveEvent() != Data.WeeklyEventType.None)
        {
            DateTime now = TimeUtil.GetNow();
            TimeSpan r = events.GetRemainingTime(events.GetActiveEvent(), now, now);
            if (r >= TimeSpan.Zero)
            {
                string time = r >= TimeSpan.FromHours(24) ? Utils.TimeSpanToPrettyDetailedShort(r) : ClockText.Format(r);
                remainingTimeText.Text = LocalizationManager.Translate(
                    "popup.eventcomplete.remainingtime", new TranslationReplacementTuple("time", time));
                return;
            }
        }

        remainingTimeText.Text = LocalizationManager.Translate("popup.eventcomplete.ready");
    }

    private void Hide() => ManagerLookup.Find<PopupManager>()?.AnimateHidePopup(this, () => { });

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
