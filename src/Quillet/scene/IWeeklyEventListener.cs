namespace Quillet.Scene;

/// <summary>Told when a weekly event starts and when the running one is completed.</summary>
public interface IWeeklyEventListener
{
    /// <summary>A new event has started (its currency and track are reset).</summary>
    void OnWeeklyEventStarted(WeeklyEventType weeklyEventType);

    /// <summary>The running event is over for this player: third gift claimed, or ended and closed.</summary>
    void OnWeeklyEventComplete(WeeklyEventType weeklyEventType);
}
