using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>
/// The backend with a server behind it. The local backend stays the device copy: reads and
/// writes are answered on the device, so play goes on offline, and the newest unsent record goes
/// to the server whenever it can be reached (a few seconds after a write, and at the dependency
/// check). The device's user id is the id of its server account; a login attached to it lets
/// the player sign in on another computer.
/// </summary>
public sealed class RemoteCloudBackend : ICloudBackend
{
    private const string RecordRoot = "userlist/";

    private readonly LocalCloudBackend _local;
    private readonly HttpClient _http;
    private readonly RemoteCloudDatabase _database;
    private readonly RemoteCloudAuth _auth;

    /// <summary>Puts the server at <paramref name="server"/> behind a local backend (owned from now on).</summary>
    /// <param name="local">The device copy.</param>
    /// <param name="server">The server's base address.</param>
    /// <param name="handler">The HTTP handler to use (tests pass the test server's); null for the default.</param>
    public RemoteCloudBackend(LocalCloudBackend local, Uri server, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(local);
        ArgumentNullException.ThrowIfNull(server);
        _local = local;
        _http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        _http.BaseAddress = server;
        _http.Timeout = TimeSpan.FromSeconds(15);
        Session = new ServerSession(local.Store, _http);
        _auth = new RemoteCloudAuth((LocalCloudAuth)local.Auth, local.Store, Session);
        Sender = new OutboxSender(local.Store, _auth, Session);
        _auth.SessionStarted += Sender.RequestSendNow;
        _database = new RemoteCloudDatabase((LocalCloudDatabase)local.Database, Sender.RequestSend, DownloadAsync);
    }

    /// <summary>The device copy.</summary>
    public LocalCloudBackend Local => _local;

    /// <summary>The device's session with the server.</summary>
    public ServerSession Session { get; }

    /// <summary>The sender of the newest unsent record.</summary>
    public OutboxSender Sender { get; }

    /// <summary>The player's server account.</summary>
    public IPlayerAccount Account => _auth;

    /// <inheritdoc/>
    public ICloudAuth Auth => _auth;

    /// <inheritdoc/>
    public ICloudDatabase Database => _database;

    /// <inheritdoc/>
    public InternetReachability Reachability => _local.Reachability;

    /// <inheritdoc/>
    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyStatus status = await _local.CheckAndFixDependenciesAsync().ConfigureAwait(false);
        if (status == DependencyStatus.Available)
        {
            Sender.RequestSendNow();
        }

        return status;
    }

    /// <summary>Stops sending, then finishes the queued device writes and closes the file.</summary>
    public void Dispose()
    {
        Sender.Dispose();
        _http.Dispose();
        _local.Dispose();
    }

    // Only the signed-in player's own record is on the server.
    private Task<bool> DownloadAsync(string path) =>
        _auth.CurrentUser is { } user && path == RecordRoot + user.UserId ? _auth.DownloadRecordAsync(user) : Task.FromResult(false);
}
