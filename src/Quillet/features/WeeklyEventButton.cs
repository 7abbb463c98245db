using System.Collections;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The weekly event tile of the home screen: locked, or the current event's name with a countdown
/// to its end, a complete badge once completed and an ended badge once its window has passed.
/// When the countdown runs out the tile refreshes and shows the event's popup.
/// </summary>
public sealed class WeeklyEventButton : HomeFeatureButton, IWeeklyEventListener
{
    /// <summary>Seconds between two refreshes of the countdown.</summary>
    public const float CountdownStepSeconds = 0.1f;

    private bool _listening;
    private WeeklyEventManager? _events;

    /// <summary>A weekly event tile.</summary>
    public WeeklyEventButton() : base(nameof(WeeklyEventButton), "Sprites/Quests/WordFindEvent", "home.weeklyevents.button", Color.FromHex("#9C6ADE"))
    {
        CompleteBadge = AddBadge("CompleteBadge", "Sprites/UI/Check", new Vector2(80, 80));
        EndedBadge = AddBadge("EndedBadge", "Sprites/UI/Badge", new Vector2(64, 64));
        (timeArea, timeText) = AddTimeArea(220);
    }

    /// <summary>Shown once the current event is completed, until its window ends.</summary>
    public Sprite CompleteBadge { get; }

    /// <summary>Shown once the current event's window has passed without it being completed.</summary>
    public Sprite EndedBadge { get; }

    /// <summary>The plate holding the countdown.</summary>
    public Sprite timeArea { get; }

    /// <summary>The countdown's text.</summary>
    public Label timeText { get; }

    // Found when first needed and kept; absent in a game built without weekly events (the tile stays locked).
    private WeeklyEventManager? Events => _events ??= ManagerLookup.Optional<WeeklyEventManager>();

    /// <summary>Shows the state of the current event.</summary>
    public void Refresh()
    {
        lockedText.TranslationKey = "home.weeklyevents.button.locked";
        WeeklyEventManager? events = Events;
        bool unlocked = events?.IsUnlocked() == true;
        SetLockedLook(!unlocked);
        if (!unlocked || events is null)
        {
            CompleteBadge.Active = false;
            EndedBadge.Active = false;
            HideTimeArea();
            return;
        }

        bool completed = events.IsActiveEventCompleted();
        bool ended = events.IsActiveEventEnded();
        CompleteBadge.Active = completed && !ended;
        EndedBadge.Active = ended && !completed;
        string? key = events.GetActiveEvent() switch
        {
            WeeklyEventType.LevelFinish => "home.weeklyevents.button.levelfinish",
            WeeklyEventType.WordFind => "home.weeklyevents.button.wordfind",
            WeeklyEventType.HintUse => "home.weeklyevents.button.hintuse",
            _ => null,
        };
        if (key is not null)
        {
            unlockedText.TranslationKey = key;
        }

        if (!ended && events.GetActiveEvent() != WeeklyEventType.None)
        {
            ShowTimeArea();
        }
        else
        {
            HideTimeArea();
        }
    }

    /// <summary>Shows the countdown, unless the event is completed.</summary>
    public void ShowTimeArea()
    {
        HideTimeArea();
        if (Events?.IsActiveEventCompleted() != false)
        {
            return;
        }

        timeArea.Active = true;
        StartCountdown(Countdown());
    }

    /// <summary>Stops the countdown and hides its plate.</summary>
    public void HideTimeArea()
    {
        StopCountdown();
        timeArea.Active = false;
    }

    /// <summary>Flashes the level at which weekly events unlock.</summary>
    public void ShowLockedTween() => PlayLockedTween("home.weeklyevents.button.locked.tween", GameConfig.WEEKLY_EVENT_UNLOCK_LEVEL, 0.5f);

    /// <inheritdoc/>
    public void OnWeeklyEventStarted(WeeklyEventType weeklyEventType) => StopAndRefresh();

    /// <inheritdoc/>
    public void OnWeeklyEventComplete(WeeklyEventType weeklyEventType) => StopAndRefresh();

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        if (!_listening && Events is { } events)
        {
            events.AddListener(this);
            _listening = true;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // The manager outlives the home screen; a destroyed tile must not be called again.
        Events?.RemoveListener(this);
        base.OnDestroy();
    }

    private void StopAndRefresh()
    {
        StopAllRoutines();
        ForgetCountdown();
        Refresh();
    }

    private IEnumerator Countdown()
    {
        while (Events is { } events && events.GetActiveEvent() != WeeklyEventType.None)
        {
            TimeSpan r = events.GetActiveEventRemainingTime();
            timeText.Text = r >= TimeSpan.FromHours(24) ? Utils.TimeSpanToPrettyDetailedShort(r) : ClockText.Format(r);
            if (r > TimeSpan.Zero)
            {
                yield return Wait.UnscaledSeconds(CountdownStepSeconds);
                continue;
            }

            ForgetCountdown();
            StopAllRoutines();
            Refresh();
            events.ShowEventPopup(events.GetActiveEvent());
            yield break;
        }
    }
}
