using Quillet.Platform.Ads;
using Quillet.Platform.Analytics;
using Quillet.Platform.Cloud;
using Quillet.Platform.GameServices;
using Quillet.Platform.Notifications;
using Quillet.Platform.Share;
using Quillet.Platform.Social;
using Quillet.Platform.Store;

namespace Quillet.Platform;

/// <summary>
/// The platform layers one game talks to, registered in its game context. The desktop program
/// builds the local ones (<see cref="PlatformServices.CreateLocal"/>); tests build fakes.
/// Other platform layers (adverts, store, notifications, share sheet) join as they are built.
/// </summary>
public sealed class PlatformServices(UserDataFolder folder, ICloudBackend backend, IGameServicesClient gameServices, IAnalyticsService analytics, ISocialSdk social) : IDisposable
{
    private readonly List<IDisposable> _owned = [];

    /// <summary>Platform layers with a throw-away data folder in the temporary folder (tests).</summary>
    public PlatformServices(ICloudBackend backend, IGameServicesClient gameServices, IAnalyticsService analytics, ISocialSdk social)
        : this(new UserDataFolder(Path.Combine(Path.GetTempPath(), "quillet-" + Guid.NewGuid().ToString("N"))), backend, gameServices, analytics, social)
    {
    }

    /// <summary>Where this game keeps its files (records kept aside, the last good copy, logs).</summary>
    public UserDataFolder Folder { get; } = folder;

    /// <summary>The cloud backend: dependency check, sign-in, database, reachability.</summary>
    public ICloudBackend Backend { get; } = backend;

    /// <summary>The game-services account of the device.</summary>
    public IGameServicesClient GameServices { get; } = gameServices;

    /// <summary>The analytics service.</summary>
    public IAnalyticsService Analytics { get; } = analytics;

    /// <summary>The social SDK.</summary>
    public ISocialSdk Social { get; } = social;

    /// <summary>The local notification scheduler; none means reminders are not scheduled.</summary>
    public INotificationScheduler? Notifications { get; set; }

    /// <summary>The desktop's notification pop-ups for reminders due while the game is in the background; null when the desktop has none.</summary>
    public IDesktopNotifier? DesktopNotifier { get; set; }

    /// <summary>The platform store of in-app purchases; none means the shop never opens.</summary>
    public IPlatformStore? Store { get; set; }

    /// <summary>The ad network; none means no advert is ever ready.</summary>
    public IAdNetwork? Ads { get; set; }

    /// <summary>The share sheet; none means the board picture is never shared.</summary>
    public IShareSheet? ShareSheet { get; set; }

    /// <summary>
    /// The embedded default for the desktop: the local backend on a SQLite file in the user's
    /// data folder, events in an append-only log there, and no game-services account.
    /// </summary>
    /// <param name="folder">The game's data folder.</param>
    /// <param name="now">The game's clock.</param>
    /// <param name="simulateOffline">Report no internet, to play an offline start.</param>
    /// <param name="knownUserId">The player id the device kept from an earlier run; kept when the device store lost its user.</param>
    public static PlatformServices CreateLocal(UserDataFolder folder, Func<DateTime> now, bool simulateOffline = false, string? knownUserId = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var backend = new Cloud.Local.LocalCloudBackend(new Cloud.Local.LocalBackendOptions
        {
            DatabasePath = folder.DatabasePath,
            SimulateOffline = simulateOffline,
            KnownUserId = knownUserId,
        });
        // With a server configured (QUILLET_SERVER) the same device copy also feeds the server.
        ICloudBackend cloud = Cloud.Remote.RemoteBackendOptions.FromEnvironment() is Uri server
            ? new Cloud.Remote.RemoteCloudBackend(backend, server)
            : backend;
        var eventLog = new JsonLinesEventLog(folder.EventLogPath, now);
        IAnalyticsService analytics = new LocalAnalyticsService(eventLog);
        if (cloud is Cloud.Remote.RemoteCloudBackend remote)
        {
            analytics = new RemoteAnalyticsService(analytics, remote.Sender);
        }

        // With a server, the game-services account is the player's login there.
        IGameServicesClient gameServices = cloud is Cloud.Remote.RemoteCloudBackend withServer
            ? new AccountGameServicesClient(withServer.Auth)
            : new DesktopGameServicesClient();
        var services = new PlatformServices(folder, cloud, gameServices, analytics, new LocalSocialSdk(eventLog));
        services.Notifications = new DesktopNotificationScheduler(folder.NotificationsPath, () => now().ToUniversalTime());
        if (FreedesktopNotifier.Create() is { } notifier)
        {
            services.DesktopNotifier = notifier;
            services._owned.Add(notifier);
        }
        services._owned.Add(eventLog);
        services._owned.Add(cloud);
        return services;
    }

    /// <summary>Finishes the queued writes and closes what <see cref="CreateLocal"/> opened.</summary>
    public void Dispose()
    {
        foreach (IDisposable owned in _owned)
        {
            owned.Dispose();
        }

        _owned.Clear();
    }
}
