using Quillet.Text;

namespace Quillet.Features;

public sealed partial class DailyPuzzleManager
{
    /// <summary>
    /// Days after the next daily switch at which the superlate reminder comes. Each has an id of
    /// its own in the daily channel, so all three stay pending.
    /// </summary>
    public static readonly IReadOnlyList<(int Id, int Days)> SuperlateReminders =
    [
        (NotificationManager.DailyPuzzleNotificationLateIdSecond, 2),
        (NotificationManager.DailyPuzzleNotificationSuperlateThirdId, 3),
        (NotificationManager.DailyPuzzleNotificationSuperlateFifthId, 5),
    ];

    /// <summary>
    /// Renews the reminders of a new daily puzzle, relative to the next 14:00 on the device's
    /// clock: at the switch, one day later and the superlate ones. Nothing while locked.
    /// </summary>
    public void UpdateDailyPuzzleNotification()
    {
        if (!IsUnlocked() || NotificationManager.InstanceOrNull is not { } notifications)
        {
            return;
        }

        DateTime activation = GetNextDailyPuzzleActivationTime();
        notifications.SendNotification(
            NotificationManager.DailyPuzzleNotificationEarlyId,
            Translate("notification.daily.early.title"),
            Translate("notification.daily.early.body"),
            notifications.ToUniversalTime(activation));
        notifications.SendNotification(
            NotificationManager.DailyPuzzleNotificationLateId,
            Translate("notification.daily.late.title"),
            Translate("notification.daily.late.body"),
            notifications.ToUniversalTime(activation.AddDays(1)));
        foreach ((int id, int days) in SuperlateReminders)
        {
            notifications.SendNotification(
                id,
                Translate("notification.daily.superlate.title"),
                Translate("notification.daily.superlate.body"),
                notifications.ToUniversalTime(activation.AddDays(days)));
        }
    }

    private static string Translate(string key) => LocalizationManager.Translate(key);
}
