namespace Quillet.Platform.Cloud.Local;

/// <summary>
/// The embedded default backend: no server to set up. Authentication and the database live in
/// one SQLite file on the device (see <see cref="LocalNodeStore"/>).
/// </summary>
public sealed class LocalCloudBackend : ICloudBackend
{
    private readonly LocalNodeStore _store;
    private readonly LocalCloudDatabase _database;
    private readonly bool _offline;

    /// <summary>Opens the backend on the file the options name.</summary>
    public LocalCloudBackend(LocalBackendOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _store = new LocalNodeStore(options.DatabasePath);
        _database = new LocalCloudDatabase(_store);
        Auth = new LocalCloudAuth(_store, options.KnownUserId);
        _offline = options.SimulateOffline;
    }

    /// <inheritdoc/>
    public ICloudAuth Auth { get; }

    /// <inheritdoc/>
    public ICloudDatabase Database => _database;

    /// <summary>The device store, for the queue of writes not yet sent.</summary>
    public LocalNodeStore Store => _store;

    /// <inheritdoc/>
    public InternetReachability Reachability =>
        _offline ? InternetReachability.NotReachable : InternetReachability.ReachableViaLocalAreaNetwork;

    /// <inheritdoc/>
    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            await _store.RunAsync(connection =>
            {
                using Microsoft.Data.Sqlite.SqliteCommand command = connection.CreateCommand();
                command.CommandText = "PRAGMA quick_check";
                return command.ExecuteScalar() as string == "ok"
                    ? true
                    : throw new InvalidOperationException("The device store failed its check.");
            }).ConfigureAwait(false);
            return DependencyStatus.Available;
        }
        catch (Exception error) when (error is InvalidOperationException or Microsoft.Data.Sqlite.SqliteException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }

    /// <summary>Finishes the queued writes and closes the file.</summary>
    public void Dispose()
    {
        _database.Dispose();
        _store.Dispose();
    }
}
