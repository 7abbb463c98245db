using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Shown from the home screen instead of the event's popup once the player has completed the
/// current weekly event: how long until the current event's window in this week ends.
/// </summary>
public sealed class EventCompletePopup : CountdownPopup
{
    /// <summary>A closed popup.</summary>
    public EventCompletePopup() : base(nameof(EventCompletePopup), "popup.eventcomplete.title")
    {
    }

    /// <summary>
    /// The time to the end of the current type's window in the present week while the event is
    /// completed and that end is still ahead; "ready" otherwise.
    /// </summary>
    public override void RefreshTimeText()
    {
        WeeklyEventManager? events = ManagerLookup.Optional<WeeklyEventManager>();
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
}
