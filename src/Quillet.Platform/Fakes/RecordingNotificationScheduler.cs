using Quillet.Platform.Notifications;

namespace Quillet.Platform.Fakes;

/// <summary>A notification scheduler that records every call and keeps its schedule in memory, for tests.</summary>
public sealed class RecordingNotificationScheduler : INotificationScheduler
{
    private readonly List<NotificationChannel> _channels = [];
    private readonly Dictionary<int, ScheduledNotification> _pending = [];

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <summary>When true, <see cref="CreateNotification"/> gives none, as a scheduler that cannot take one.</summary>
    public bool GivesNoNotification { get; set; }

    /// <inheritdoc/>
    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <inheritdoc/>
    public IReadOnlyList<ScheduledNotification> Pending =>
        [.. _pending.Values.OrderBy(n => n.DeliveryTime).ThenBy(n => n.Id)];

    /// <summary>Every notification scheduled, in order, with its reschedule flag (copies as they were scheduled).</summary>
    public List<(ScheduledNotification Notification, bool Reschedule)> Scheduled { get; } = [];

    /// <summary>Every id passed to <see cref="Cancel"/>, in order.</summary>
    public List<int> Cancelled { get; } = [];

    /// <summary>How often <see cref="CancelAll"/> was called.</summary>
    public int CancelAllCount { get; private set; }

    /// <summary>The pending notification with this id, or null.</summary>
    public ScheduledNotification? PendingById(int id) => _pending.GetValueOrDefault(id);

    /// <summary>Forgets the recorded calls, keeping channels and the schedule.</summary>
    public void ClearRecord()
    {
        Scheduled.Clear();
        Cancelled.Clear();
        CancelAllCount = 0;
    }

    /// <inheritdoc/>
    public void RegisterChannel(NotificationChannel channel) => NotificationChecks.RegisterChannel(_channels, channel);

    /// <inheritdoc/>
    public void Initialize() => IsInitialized = true;

    /// <inheritdoc/>
    public ScheduledNotification? CreateNotification() => IsInitialized && !GivesNoNotification ? new ScheduledNotification() : null;

    /// <inheritdoc/>
    public void Schedule(ScheduledNotification notification, bool reschedule)
    {
        NotificationChecks.CheckSchedulable(IsInitialized, _channels, notification);

        ScheduledNotification copy = notification.Clone();
        Scheduled.Add((copy.Clone(), reschedule));
        _pending[copy.Id] = copy;
    }

    /// <inheritdoc/>
    public void Cancel(int id)
    {
        Cancelled.Add(id);
        _pending.Remove(id);
    }

    /// <inheritdoc/>
    public void CancelAll()
    {
        CancelAllCount++;
        _pending.Clear();
    }

    /// <inheritdoc/>
    public IReadOnlyList<ScheduledNotification> TakeDue(DateTime utcNow)
    {
        List<ScheduledNotification> due = [.. _pending.Values.Where(n => n.DeliveryTime <= utcNow).OrderBy(n => n.DeliveryTime).ThenBy(n => n.Id)];
        foreach (ScheduledNotification notification in due)
        {
            _pending.Remove(notification.Id);
        }

        return due;
    }
}
