using System.Collections.Concurrent;
using Quillet.Engine;
using Tmds.DBus.Protocol;

namespace Quillet.Platform.Notifications;

/// <summary>
/// Sends notifications to the freedesktop notification service ("org.freedesktop.Notifications")
/// on the session bus, and reports the player clicking one. Available only when the bus can be
/// reached and the service is on it; otherwise every notification is handed back as failed.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const string AppName = "Quillet";
    private const string DefaultAction = "default";

    private readonly DBusConnection _connection;
    private readonly ConcurrentDictionary<uint, byte> _sent = new();
    private readonly Task _ready;
    private volatile bool _available;

    private FreedesktopNotifier(DBusConnection connection)
    {
        _connection = connection;
        _ready = ConnectAsync();
    }

    /// <inheritdoc/>
    public event Action? Activated;

    /// <inheritdoc/>
    public bool IsAvailable => _available;

    /// <summary>
    /// A notifier on the bus at <paramref name="address"/>, or on the session bus when null;
    /// null when there is no session bus address at all. Connecting happens in the background.
    /// </summary>
    public static FreedesktopNotifier? Create(string? address = null)
    {
        address ??= Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        return string.IsNullOrEmpty(address) ? null : new FreedesktopNotifier(new DBusConnection(address));
    }

    /// <summary>Completes when the first look at the bus is over (available or not).</summary>
    public Task WhenReady => _ready;

    /// <inheritdoc/>
    public void Show(ScheduledNotification notification, Action onFailed)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(onFailed);
        _ = ShowAsync(notification, onFailed);
    }

    /// <inheritdoc/>
    public void Dispose() => _connection.Dispose();

    private async Task ConnectAsync()
    {
        try
        {
            await _connection.ConnectAsync().ConfigureAwait(false);
            await _connection.WatchSignalAsync(Service, ObjectPath, Service, "ActionInvoked",
                static (Message m, object? _) =>
                {
                    var r = m.GetBodyReader();
                    return (Id: r.ReadUInt32(), Action: r.ReadString());
                },
                OnActionInvoked, ObserverFlags.None, emitOnCapturedContext: false).ConfigureAwait(false);
            _available = await HasServiceAsync().ConfigureAwait(false);
            Log.Debug("[Notifications] desktop notification service " + (_available ? "found" : "not on the session bus"));
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or InvalidOperationException or ObjectDisposedException)
        {
            _available = false;
            Log.Debug("[Notifications] no session bus: " + e.Message);
        }
    }

    private async Task<bool> HasServiceAsync()
    {
        MessageBuffer message;
        using (var w = _connection.GetMessageWriter())
        {
            w.WriteMethodCallHeader("org.freedesktop.DBus", "/org/freedesktop/DBus", "org.freedesktop.DBus", "NameHasOwner", "s", MessageFlags.None);
            w.WriteString(Service);
            message = w.CreateMessage();
        }
        return await _connection.CallMethodAsync(message, static (Message m, object? _) => m.GetBodyReader().ReadBool(), null).ConfigureAwait(false);
    }

    private async Task ShowAsync(ScheduledNotification notification, Action onFailed)
    {
        try
        {
            await _ready.ConfigureAwait(false);
            if (!_available)
            {
                onFailed();
                return;
            }
            MessageBuffer message;
            using (var w = _connection.GetMessageWriter())
            {
                w.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
                w.WriteString(AppName);
                w.WriteUInt32(0);
                w.WriteString("quillet");
                w.WriteString(notification.Title);
                w.WriteString(notification.Text);
                // The default action is what a click on the notification's body does.
                w.WriteArray(new[] { DefaultAction, AppName });
                w.WriteDictionary(new Dictionary<string, VariantValue> { ["desktop-entry"] = "quillet" });
                w.WriteInt32(-1);
                message = w.CreateMessage();
            }
            // The id is noted as the reply is read, in the order the bus delivers messages, so a
            // click that follows the reply at once is not taken for someone else's notification.
            await _connection.CallMethodAsync(message, static (Message m, object? state) =>
            {
                var id = m.GetBodyReader().ReadUInt32();
                ((FreedesktopNotifier)state!)._sent[id] = 0;
                return id;
            }, this).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or InvalidOperationException or ObjectDisposedException)
        {
            // The service went away: the game shows the reminder itself.
            _available = false;
            Log.Debug("[Notifications] desktop notification not sent: " + e.Message);
            onFailed();
        }
    }

    private void OnActionInvoked(Notification<(uint Id, string Action)> signal)
    {
        if (signal.HasValue && signal.Value.Action == DefaultAction && _sent.TryRemove(signal.Value.Id, out _))
        {
            Activated?.Invoke();
        }
    }
}
