using Quillet.Platform.Notifications;

namespace Quillet.Platform.Tests.Notifications;

public sealed class FreedesktopNotifierTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static ScheduledNotification Reminder() => new() { Id = 4, Title = "Daily puzzle", Text = "A new puzzle is waiting", Group = "daily" };

    private static async Task Eventually(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "timed out waiting: " + what);
            await Task.Delay(20);
        }
    }

    [DBusFact]
    public async Task ANotificationReachesTheServiceAndClickingItActivatesTheGame()
    {
        using var bus = PrivateSessionBus.Start();
        using var service = await TestNotificationService.StartAsync(bus.Address);
        using var notifier = FreedesktopNotifier.Create(bus.Address)!;
        var activated = 0;
        notifier.Activated += () => Interlocked.Increment(ref activated);
        await notifier.WhenReady;
        Assert.True(notifier.IsAvailable);

        var failed = false;
        notifier.Show(Reminder(), () => failed = true);
        await Eventually(() => !service.Received.IsEmpty, "the Notify call");
        Assert.True(service.Received.TryPeek(out var got));
        Assert.Equal(("Quillet", "Daily puzzle", "A new puzzle is waiting"), (got.App, got.Title, got.Body));
        Assert.Contains("default", got.Actions);
        Assert.False(failed);

        // Someone else's notification, or another action, is not ours to act on.
        service.Click(got.Id + 100);
        service.Click(got.Id, "dismiss-all");
        service.Click(got.Id);
        await Eventually(() => Volatile.Read(ref activated) > 0, "the activation");
        await Task.Delay(100);
        Assert.Equal(1, Volatile.Read(ref activated));
    }

    [DBusFact]
    public async Task WithoutTheServiceOnTheBusEveryNotificationIsHandedBack()
    {
        using var bus = PrivateSessionBus.Start();
        using var notifier = FreedesktopNotifier.Create(bus.Address)!;
        await notifier.WhenReady;
        Assert.False(notifier.IsAvailable);
        var failed = new TaskCompletionSource();
        notifier.Show(Reminder(), () => failed.TrySetResult());
        await failed.Task.WaitAsync(Patience);
    }

    [Fact]
    public async Task AnUnreachableBusIsNotAvailableAndHandsNotificationsBack()
    {
        using var notifier = FreedesktopNotifier.Create("unix:path=/nonexistent/quillet-test-bus")!;
        await notifier.WhenReady;
        Assert.False(notifier.IsAvailable);
        var failed = new TaskCompletionSource();
        notifier.Show(Reminder(), () => failed.TrySetResult());
        await failed.Task.WaitAsync(Patience);
    }
}
