using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Tells a player who has finished today's daily puzzle how long it is until the next one. It
/// does not check the clock itself: open past 14:00 it counts to the following switch until the
/// player closes it and the home screen checks again.
/// </summary>
public sealed class DailyPuzzleCompletePopup : CountdownPopup
{
    /// <summary>A closed popup.</summary>
    public DailyPuzzleCompletePopup() : base(nameof(DailyPuzzleCompletePopup), "results.title.daily")
    {
    }

    /// <summary>"Ready" while the puzzle is still to be played, otherwise the clock text of the time to 14:00.</summary>
    public override void RefreshTimeText()
    {
        DailyPuzzleManager? daily = ManagerLookup.Optional<DailyPuzzleManager>();
        if (daily is null || daily.IsDailyPuzzleAvailable())
        {
            remainingTimeText.Text = LocalizationManager.Translate("popup.dailypuzzlecomplete.ready");
            return;
        }

        remainingTimeText.Text = LocalizationManager.Translate(
            "popup.dailypuzzlecomplete.remainingtime",
            new TranslationReplacementTuple("time", ClockText.Format(daily.GetRemainingTime())));
    }
}
