/*
 * Runs the same scheduling rules against the desktop scheduler and the recording fake. A theory
 * row carries a kind name, Make turns it into a scheduler, and the assertions go through
 * INotificationScheduler, so one expectation binds both. The desktop scheduler gets a file path in
 * a temp folder unique to the test instance, and Dispose removes that folder.
 */
using Quillet.Platform.Fakes;
using Quillet.Platform.Notifications;

namespace Quillet.Platform.Tests.Notifications;

/// <summary>The desktop scheduler and the tests' fake keep the same rules, so a test on the fake says something about the game.</summary>
public sealed class SchedulerRulesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillet-rules-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string> Schedulers => ["desktop", "fake"];

    [Theory]
    [MemberData(nameof(Schedulers))]
    public void SchedulingNeedsAnInitialisedSchedulerAndARegisteredChannel(string kind)
    {
        var scheduler = Make(kind);
        var notification = new ScheduledNotification { Id = 1, Group = "daily", DeliveryTime = DateTime.UtcNow.AddHours(1) };
        Assert.Throws<InvalidOperationException>(() => scheduler.Schedule(notification, reschedule: false));

        // Initialising is not enough: the group "daily" has no channel yet, so the second attempt
        // must throw too.
        scheduler.Initialize();
        Assert.Throws<InvalidOperationException>(() => scheduler.Schedule(notification, reschedule: false));

        scheduler.RegisterChannel(new NotificationChannel("daily", "Daily", ""));
        scheduler.Schedule(notification, reschedule: false);
        Assert.Single(scheduler.Pending);
    }

    [Theory]
    [MemberData(nameof(Schedulers))]
    public void RegisteringAChannelAgainReplacesItWhereItStands(string kind)
    {
        var scheduler = Make(kind);
        scheduler.RegisterChannel(new NotificationChannel("a", "A", ""));
        scheduler.RegisterChannel(new NotificationChannel("b", "B", ""));
        scheduler.RegisterChannel(new NotificationChannel("a", "A again", ""));

        // The repeated id "a" takes the new name but keeps its first position.
        Assert.Equal(["A again", "B"], scheduler.Channels.Select(c => c.Name));
    }

    public void Dispose()
    {
        // The fake is given no path, so the folder may not exist, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private INotificationScheduler Make(string kind) => kind == "desktop"
        ? new DesktopNotificationScheduler(Path.Combine(_folder, "notifications.json"), () => DateTime.UtcNow)
        : new RecordingNotificationScheduler();
}
