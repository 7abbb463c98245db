using Quillet.Platform.Notifications;

namespace Quillet.Platform.Tests.Notifications;

public sealed class NotificationSchedulerTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private static readonly NotificationChannel Daily = new("daily", "Daily Puzzle", "Daily puzzle reminders");
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-notifications-").FullName;
    private DateTime _now = Noon;

    private string SchedulePath => Path.Combine(_folder, "sub", "notifications.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_schedule_outlives_the_game_with_every_field_and_each_id_replaced_or_cancelled()
    {
        DesktopNotificationScheduler first = Started();
        first.Schedule(Notification(1, Noon.AddHours(2), "first"), reschedule: false);
        first.Schedule(Notification(4, Noon.AddDays(1), "late", badge: 3), reschedule: false);
        first.Schedule(Notification(5, Noon.AddDays(5), "superlate"), reschedule: false);
        first.Schedule(Notification(1, Noon.AddHours(3), "replaced"), reschedule: false);
        first.Cancel(5);
        first.Cancel(99);

        DesktopNotificationScheduler second = Started();
        Assert.Collection(second.Pending,
            n =>
            {
                Assert.Equal((1, "replaced", "body replaced", "daily"), (n.Id, n.Title, n.Text, n.Group));
                Assert.Equal(Noon.AddHours(3), n.DeliveryTime);
                Assert.Equal(DateTimeKind.Utc, n.DeliveryTime.Kind);
                Assert.Equal(("small_icon", "large_icon", true, (int?)null), (n.SmallIcon, n.LargeIcon, n.ShouldAutoCancel, n.BadgeNumber));
            },
            n => Assert.Equal((4, 3), (n.Id, n.BadgeNumber!.Value)));

        second.CancelAll();
        Assert.Empty(Started().Pending);
    }

    [Fact]
    public void Due_notifications_are_taken_once_earliest_first_and_leave_the_kept_schedule()
    {
        DesktopNotificationScheduler scheduler = Started();
        scheduler.Schedule(Notification(3, Noon.AddMinutes(30), "b"), reschedule: false);
        scheduler.Schedule(Notification(2, Noon.AddMinutes(10), "a"), reschedule: false);
        scheduler.Schedule(Notification(7, Noon.AddMinutes(31), "c"), reschedule: false);

        Assert.Empty(scheduler.TakeDue(Noon.AddMinutes(9)));
        Assert.Equal([2, 3], scheduler.TakeDue(Noon.AddMinutes(30)).Select(n => n.Id));
        Assert.Empty(scheduler.TakeDue(Noon.AddMinutes(30)));
        Assert.Equal([7], Started().Pending.Select(n => n.Id));
    }

    [Fact]
    public void A_notification_missed_while_closed_is_delivered_at_the_next_start_only_with_the_reschedule_flag()
    {
        DesktopNotificationScheduler first = Started();
        first.Schedule(Notification(1, Noon.AddHours(1), "dropped"), reschedule: false);
        first.Schedule(Notification(2, Noon.AddHours(1), "kept"), reschedule: true);
        first.Schedule(Notification(3, Noon.AddHours(5), "future"), reschedule: false);

        _now = Noon.AddHours(2);
        DesktopNotificationScheduler second = Started();
        Assert.Equal([2, 3], second.Pending.Select(n => n.Id));
        Assert.Equal(["kept"], second.TakeDue(_now).Select(n => n.Title));
    }

    [Fact]
    public void Misuse_is_refused_and_an_unreadable_schedule_starts_empty()
    {
        var scheduler = new DesktopNotificationScheduler(SchedulePath, () => _now);
        scheduler.RegisterChannel(Daily);
        Assert.Null(scheduler.CreateNotification());
        Assert.Throws<InvalidOperationException>(() => scheduler.Schedule(Notification(1, Noon, "x"), false));

        Directory.CreateDirectory(Path.GetDirectoryName(SchedulePath)!);
        File.WriteAllText(SchedulePath, "{ \"Pending\": [ {\"Notification\": ");
        scheduler.Initialize();
        Assert.Empty(scheduler.Pending);
        Assert.NotNull(scheduler.CreateNotification());

        ScheduledNotification stray = Notification(1, Noon, "x");
        stray.Group = "unregistered";
        Assert.Throws<InvalidOperationException>(() => scheduler.Schedule(stray, false));

        scheduler.Schedule(Notification(1, Noon.AddHours(1), "after"), false);
        Assert.Equal(["after"], Started().Pending.Select(n => n.Title));
    }

    private DesktopNotificationScheduler Started()
    {
        var scheduler = new DesktopNotificationScheduler(SchedulePath, () => _now);
        scheduler.RegisterChannel(Daily);
        scheduler.Initialize();
        return scheduler;
    }

    private static ScheduledNotification Notification(int id, DateTime at, string title, int? badge = null) => new()
    {
        Id = id,
        Title = title,
        Text = "body " + title,
        Group = Daily.Id,
        DeliveryTime = at,
        SmallIcon = "small_icon",
        LargeIcon = "large_icon",
        ShouldAutoCancel = true,
        BadgeNumber = badge,
    };
}
