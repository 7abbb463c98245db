using System.Collections;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>
/// The daily puzzle tile of the home screen: locked, new or finished, shown by badges, with a
/// countdown to the next puzzle in the last six hours of an unfinished one. The countdown rolls
/// the puzzle over by itself when 14:00 passes.
/// </summary>
public sealed class DailyPuzzleButton : HomeFeatureButton
{
    private DailyPuzzleManager? _daily;
    private DataManager? _data;

    /// <summary>Seconds between two refreshes of the countdown.</summary>
    public const float CountdownStepSeconds = 0.1f;

    /// <summary>A daily puzzle tile.</summary>
    public DailyPuzzleButton() : base(nameof(DailyPuzzleButton), "Sprites/UI/Daily", "home.dailypuzzle.button", Color.FromHex("#F39A3D"))
    {
        dailyPuzzleNewBadge = AddBadge("dailyPuzzleNewBadge", "Sprites/UI/Badge", new Vector2(64, 64));
        dailyPuzzleCompleteBadge = AddBadge("dailyPuzzleCompleteBadge", "Sprites/UI/Check", new Vector2(80, 80));
        lockedText.TranslationKey = "home.dailypuzzle.button.locked";
        (timeArea, timeText) = AddTimeArea(200);
    }

    /// <summary>Shown while today's puzzle has not been started.</summary>
    public Sprite dailyPuzzleNewBadge { get; }

    /// <summary>Shown once today's puzzle is finished.</summary>
    public Sprite dailyPuzzleCompleteBadge { get; }

    /// <summary>The locked badge.</summary>
    public Sprite dailyPuzzleLockedBadge => LockedBadge;

    /// <summary>The plate holding the countdown.</summary>
    public Sprite timeArea { get; }

    /// <summary>The countdown's text.</summary>
    public Label timeText { get; }

    // Found when first needed and kept; absent in a game built without the daily puzzle (the tile stays locked).
    private DailyPuzzleManager? Daily => _daily ??= ManagerLookup.Optional<DailyPuzzleManager>();

    private DataManager? Data => _data ??= ManagerLookup.Optional<DataManager>();

    /// <summary>Shows the state of today's puzzle, with the countdown in the last six hours of an unfinished one.</summary>
    public void Refresh()
    {
        DailyPuzzleManager? daily = Daily;
        bool unlocked = daily?.IsUnlocked() == true;
        SetLockedLook(!unlocked);
        DataManager? data = Data;
        dailyPuzzleNewBadge.Active = unlocked && data is not null && !data.IsDailyPuzzleStarted();
        dailyPuzzleCompleteBadge.Active = unlocked && data is not null && data.IsDailyPuzzleFinished();
        if (unlocked && daily!.IsDailyPuzzleAvailable() && daily.GetRemainingTime().Hours < GameConfig.DAILY_PUZZLE_TIMER_HOUR_LEFT)
        {
            ShowTimeArea();
        }
        else
        {
            HideTimeArea();
        }
    }

    /// <summary>Shows the countdown plate and (re)starts the countdown.</summary>
    public void ShowTimeArea()
    {
        HideTimeArea();
        timeArea.Active = true;
        StartCountdown(Countdown());
    }

    /// <summary>Stops the countdown and hides its plate.</summary>
    public void HideTimeArea()
    {
        StopCountdown();
        timeArea.Active = false;
    }

    /// <summary>Flashes the level at which the daily puzzle unlocks.</summary>
    public void ShowLockedTween() => PlayLockedTween("home.dailypuzzle.button.locked.tween", GameConfig.DAILY_PUZZLE_UNLOCK_LEVEL, 0.4f);

    private IEnumerator Countdown()
    {
        while (Daily is { } daily)
        {
            TimeSpan remaining = daily.GetRemainingTime();
            timeText.Text = remaining.Days >= 1 ? "1 day" : ClockText.Format(remaining);
            if (remaining.Hours < 7)
            {
                yield return Wait.UnscaledSeconds(CountdownStepSeconds);
                continue;
            }

            // The remaining time jumped back to almost a day: 14:00 has passed.
            daily.CheckTime();
            Refresh();
            ForgetCountdown();
            StopAllRoutines();
            yield break;
        }
    }
}
