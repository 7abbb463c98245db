using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>
/// The backend with a server behind it. The local backend stays the device copy: sign-in,
/// reads and writes are answered on the device, so play goes on offline, and the queue of
/// unsent writes goes to the server whenever it can be reached (after each write and at the
/// dependency check). The device's user id is the id of its server account.
/// </summary>
public sealed class RemoteCloudBackend : ICloudBackend
{
    private readonly LocalCloudBackend _local;
    private readonly HttpClient _http;
    private readonly RemoteCloudDatabase _database;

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
        Sender = new OutboxSender(local.Store, local.Auth, _http);
        _database = new RemoteCloudDatabase((LocalCloudDatabase)local.Database, Sender.RequestSend);
    }

    /// <summary>The device copy.</summary>
    public LocalCloudBackend Local => _local;

    /// <summary>The sender of the queue of unsent writes.</summary>
    public OutboxSender Sender { get; }

    /// <inheritdoc/>
    public ICloudAuth Auth => _local.Auth;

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
            Sender.RequestSend();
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
}
