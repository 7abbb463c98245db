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
}
