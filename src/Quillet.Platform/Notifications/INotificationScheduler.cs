namespace Quillet.Platform.Notifications;

/// <summary>
/// The device's local notification scheduler: channels, pending notifications by id and their
/// delivery. All calls come from the game's main thread.
/// </summary>
public interface INotificationScheduler
{
    /// <summary>Whether <see cref="Initialize"/> has run; until then nothing can be scheduled.</summary>
    bool IsInitialized { get; }

    /// <summary>The registered channels, in registration order.</summary>
    IReadOnlyList<NotificationChannel> Channels { get; }

    /// <summary>The notifications not yet delivered, earliest first.</summary>
    IReadOnlyList<ScheduledNotification> Pending { get; }

    /// <summary>Registers a channel, or replaces the name and description of one with the same id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Starts the scheduler: restores the notifications kept from an earlier run.</summary>
    void Initialize();

    /// <summary>A new, empty notification to fill in and schedule; null when the scheduler cannot take one (not initialised).</summary>
    ScheduledNotification? CreateNotification();

    /// <summary>
    /// Schedules a notification under its id, replacing one pending under the same id. With
    /// <paramref name="reschedule"/> set, a notification that comes due while the game is not
    /// running is still delivered at the next start; otherwise it is dropped as missed.
    /// </summary>
    /// <exception cref="InvalidOperationException">The scheduler is not initialised, or the notification's group is no registered channel.</exception>
    void Schedule(ScheduledNotification notification, bool reschedule);

    /// <summary>Cancels the pending notification with this id, if any.</summary>
    void Cancel(int id);

    /// <summary>Cancels every pending notification.</summary>
    void CancelAll();

    /// <summary>Removes and returns the notifications due at <paramref name="utcNow"/> or earlier, earliest first.</summary>
    IReadOnlyList<ScheduledNotification> TakeDue(DateTime utcNow);
}
