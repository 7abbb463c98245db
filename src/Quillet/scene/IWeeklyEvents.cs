namespace Quillet.Scene;

/// <summary>The weekly event as the level screen and the boosters see it.</summary>
public interface IWeeklyEvents
{
    /// <summary>Whether an event of this type is the one running.</summary>
    bool IsActive(WeeklyEventType eventType);

    /// <summary>Whether the running event's time is over.</summary>
    bool IsActiveEventEnded();

    /// <summary>Whether the player has completed the running event.</summary>
    bool IsActiveEventCompleted();

    /// <summary>Tells <paramref name="listener"/> when an event starts or completes.</summary>
    void AddListener(IWeeklyEventListener listener);

    /// <summary>Stops telling <paramref name="listener"/>.</summary>
    void RemoveListener(IWeeklyEventListener listener);
}
