using Quillet.Data;
using Quillet.Text;

namespace Quillet.Features;

public sealed partial class WeeklyEventManager
{
    /// <summary>The weekly schedule, in the order every walk over it takes; together the windows cover the week.</summary>
    public readonly IReadOnlyList<(WeeklyEventType Type, WeeklyEventDefinition Definition)> definitions =
    [
        (WeeklyEventType.WordFind, new WeeklyEventDefinition(DayOfWeek.Monday, 0, 0, 48, InventoryType.Candy)),
        (WeeklyEventType.LevelFinish, new WeeklyEventDefinition(DayOfWeek.Wednesday, 0, 0, 48, InventoryType.Flower)),
        (WeeklyEventType.HintUse, new WeeklyEventDefinition(DayOfWeek.Friday, 0, 0, 72, InventoryType.Gem)),
    ];

    /// <summary>The start of the event's window in the week (Monday to Sunday) of <paramref name="currentTime"/>.</summary>
    /// <exception cref="ArgumentException"><paramref name="eventType"/> has no window (<c>None</c>).</exception>
    public DateTime GetStartDate(WeeklyEventType eventType, DateTime currentTime)
    {
        WeeklyEventDefinition definition = GetDefinition(eventType);
        int dayOffset = ((int)definition.startDay - (int)DayOfWeek.Monday + 7) % 7;
        return currentTime.StartOfWeek(DayOfWeek.Monday)
            .AddDays(dayOffset)
            .AddHours(definition.startHour)
            .AddMinutes(definition.startMinute);
    }

    /// <summary>The end of the event's window in the week of <paramref name="currentTime"/>: its start plus its duration.</summary>
    /// <exception cref="ArgumentException"><paramref name="eventType"/> has no window (<c>None</c>).</exception>
    public DateTime GetEndDate(WeeklyEventType eventType, DateTime currentTime) =>
        GetStartDate(eventType, currentTime).AddHours(GetDefinition(eventType).durationHours);

    /// <summary>The event whose window holds <paramref name="timeParameter"/>; <c>None</c> while weekly events are locked.</summary>
    public WeeklyEventType GetEventByTime(DateTime timeParameter)
    {
        if (!IsUnlocked())
        {
            return WeeklyEventType.None;
        }

        foreach ((WeeklyEventType type, _) in definitions)
        {
            if (GetStartDate(type, timeParameter) <= timeParameter && timeParameter < GetEndDate(type, timeParameter))
            {
                return type;
            }
        }

        return WeeklyEventType.None;
    }

    private WeeklyEventDefinition GetDefinition(WeeklyEventType eventType)
    {
        foreach ((WeeklyEventType type, WeeklyEventDefinition definition) in definitions)
        {
            if (type == eventType)
            {
                return definition;
            }
        }

        throw new ArgumentException("The weekly event " + eventType + " has no window.", nameof(eventType));
    }
}
