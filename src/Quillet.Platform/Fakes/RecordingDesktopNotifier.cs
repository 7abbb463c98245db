using Quillet.Platform.Notifications;

namespace Quillet.Platform.Fakes;

/// <summary>A desktop notifier for tests: keeps what it was given, can refuse, and can be clicked.</summary>
public sealed class RecordingDesktopNotifier : IDesktopNotifier
{
    private readonly List<ScheduledNotification> _shown = [];

    /// <inheritdoc/>
    public event Action? Activated;

    /// <inheritdoc/>
    public bool IsAvailable { get; set; } = true;

    /// <summary>Whether <see cref="Show"/> hands notifications back as failed (the service went away).</summary>
    public bool Refuses { get; set; }

    /// <summary>The notifications the desktop took, in order.</summary>
    public IReadOnlyList<ScheduledNotification> Shown => _shown;

    /// <inheritdoc/>
    public void Show(ScheduledNotification notification, Action onFailed)
    {
        if (Refuses)
        {
            onFailed();
            return;
        }
        _shown.Add(notification);
    }

    /// <summary>The player clicks a notification.</summary>
    public void Click() => Activated?.Invoke();
}
