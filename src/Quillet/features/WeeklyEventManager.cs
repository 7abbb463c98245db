using Quillet.Data;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>The weekly events. Until it is ready no event counts as active.</summary>
public sealed partial class WeeklyEventManager : SingletonManager<WeeklyEventManager>
{
    /// <summary>Ready at once: whether an event is active is read from the player record.</summary>
    public override void Init() => SetReady();

    /// <summary>Whether the record's current event is of this type and not completed; false until ready.</summary>
    public bool IsActive(WeeklyEventType eventType)
    {
        if (!IsReady() || !DataManager.HasInstance)
        {
            return false;
        }

        var data = DataManager.Instance.GetWeeklyEventData();
        return data.eventType == eventType && !data.isCompleted;
    }

    /// <summary>Whether weekly events are open to the player: progress level 85 or more.</summary>
    public bool IsUnlocked() =>
        IsReady() && DataManager.InstanceOrNull is { } data && data.GetInventoryValue(InventoryType.Level) >= GameConfig.WEEKLY_EVENT_UNLOCK_LEVEL;

    /// <summary>Whether the current event has been completed.</summary>
    public bool IsActiveEventCompleted() => DataManager.InstanceOrNull is { } data && data.GetWeeklyEventData().isCompleted;

    /// <summary>The type of the current event.</summary>
    public WeeklyEventType GetActiveEvent() => DataManager.InstanceOrNull is { } data ? data.GetWeeklyEventData().eventType : WeeklyEventType.None;

    /// <summary>
    /// While events are unlocked, renews the event reminders. Starting and ending events by the
    /// weekly schedule joins here once the events themselves are built.
    /// </summary>
    public void CheckTime()
    {
        if (!IsUnlocked())
        {
            return;
        }

        new WeeklyEventNotification().UpdateWeeklyEventNotification();
    }
}
