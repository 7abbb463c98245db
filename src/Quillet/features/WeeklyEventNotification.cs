using Quillet.Data;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Schedules the reminders of the coming week's weekly events: 8 hours after each event starts
/// and 8 hours before it ends. Made for one call each.
/// </summary>
public sealed class WeeklyEventNotification
{
    /// <summary>Hours after an event's start and before its end at which its reminders come.</summary>
    public const int ReminderOffsetHours = 8;

    /// <summary>
    /// Replaces the weekly event reminders: cancels ids 6 to 11, then, while events are unlocked,
    /// sends for each event met in the next seven days its start reminder (unless it is running)
    /// and its end reminder (unless the player has completed it), skipping times already past.
    /// </summary>
    public void UpdateWeeklyEventNotification()
    {
        if (NotificationManager.InstanceOrNull is not { } notifications)
        {
            return;
        }

        foreach (int id in NotificationManager.WeeklyEventNotificationIds)
        {
            notifications.CancelNotification(id);
        }

        if (WeeklyEventManager.InstanceOrNull is not { } events || !events.IsUnlocked())
        {
            return;
        }

        WeeklyEventData current = DataManager.Instance.GetWeeklyEventData();
        DateTime now = TimeUtil.GetNow();
        DateTime utcNow = notifications.ToUniversalTime(now);
        var seen = new HashSet<WeeklyEventType>();
        int k = 0;
        for (int d = 0; d <= 6; d++)
        {
            DateTime t = now.AddDays(d);
            WeeklyEventType e = events.GetEventByTime(t);
            if (e == WeeklyEventType.None || !seen.Add(e))
            {
                continue;
            }

            string name = KeyName(e);
            DateTime start = notifications.ToUniversalTime(events.GetStartDate(e, t).AddHours(ReminderOffsetHours));
            if (start > utcNow && !events.IsActive(e))
            {
                notifications.SendNotification(
                    NotificationManager.WeeklyEventNotificationIds[k],
                    Translate("notification.event." + name + ".start.title"),
                    Translate("notification.event." + name + ".start.body"),
                    start);
            }

            DateTime end = notifications.ToUniversalTime(events.GetEndDate(e, t).AddHours(-ReminderOffsetHours));
            if (end > utcNow && (current.eventType != e || !current.isCompleted))
            {
                notifications.SendNotification(
                    NotificationManager.WeeklyEventNotificationIds[k + 1],
                    Translate("notification.event." + name + ".end.title"),
                    Translate("notification.event." + name + ".end.body"),
                    end);
            }

            k += 2;
        }
    }

    private static string KeyName(WeeklyEventType type) => type switch
    {
        WeeklyEventType.WordFind => "wordfind",
        WeeklyEventType.LevelFinish => "levelfinish",
        _ => "hintuse",
    };

    private static string Translate(string key) => LocalizationManager.Translate(key);
}
