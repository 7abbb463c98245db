namespace Quillet.Platform.Notifications;

/// <summary>The desktop's own notification pop-ups, for reminders that come due while the game is in the background.</summary>
public interface IDesktopNotifier
{
    /// <summary>Whether the desktop's notification service was there when last asked.</summary>
    bool IsAvailable { get; }

    /// <summary>
    /// Hands a notification to the desktop. When the desktop does not take it,
    /// <paramref name="onFailed"/> is called (on any thread), so the game can show it itself.
    /// </summary>
    void Show(ScheduledNotification notification, Action onFailed);

    /// <summary>Raised (on any thread) when the player clicks one of the game's notifications.</summary>
    event Action? Activated;
}
