using Quillet.Shell;

namespace Quillet.Features;

/// <summary>
/// Local notifications. Until the scheduler is built nothing is scheduled; the manager is
/// ready at once so start-up can go on.
/// </summary>
public sealed class NotificationManager : SingletonManager<NotificationManager>
{
    /// <summary>Creates the manager.</summary>
    public NotificationManager() => Name = nameof(NotificationManager);

    /// <inheritdoc />
    public override void Init() => SetReady();
}
