namespace Quillet.Platform.Notifications;

/// <summary>The rules every notification scheduler keeps, the real ones and the test fakes alike.</summary>
public static class NotificationChecks
{
    /// <summary>Adds a channel, or replaces the one with its id where it stands.</summary>
    public static void RegisterChannel(List<NotificationChannel> channels, NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channels);
        ArgumentNullException.ThrowIfNull(channel);
        int index = channels.FindIndex(c => c.Id == channel.Id);
        if (index >= 0)
        {
            channels[index] = channel;
        }
        else
        {
            channels.Add(channel);
        }
    }

    /// <summary>Throws unless the scheduler is initialised and the notification's channel is registered.</summary>
    public static void CheckSchedulable(bool isInitialized, IReadOnlyList<NotificationChannel> channels, ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(channels);
        ArgumentNullException.ThrowIfNull(notification);
        if (!isInitialized)
        {
            throw new InvalidOperationException("The notification scheduler is not initialised.");
        }

        if (!channels.Any(c => c.Id == notification.Group))
        {
            throw new InvalidOperationException("No notification channel \"" + notification.Group + "\" is registered.");
        }
    }
}
