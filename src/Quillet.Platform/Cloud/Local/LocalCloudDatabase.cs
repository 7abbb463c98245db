namespace Quillet.Platform.Cloud.Local;

/// <summary>
/// The database of the local backend: nodes live in the device store, so reads are answered
/// offline and writes are durable once acknowledged. Every write is also kept in the store's
/// queue of writes not yet sent, for a server to pick up later.
/// </summary>
public sealed class LocalCloudDatabase : ICloudDatabase, IDisposable
{
    private readonly LocalNodeStore _persistentStore;
    private readonly object _gate = new();
    private LocalNodeStore? _memoryStore;
    private bool _persistenceEnabled = true;
    private bool _used;

    /// <summary>Creates the database on a device store (owned by the caller).</summary>
    public LocalCloudDatabase(LocalNodeStore store) => _persistentStore = store;

    /// <inheritdoc/>
    public void SetPersistenceEnabled(bool enabled)
    {
        lock (_gate)
        {
            if (_used)
            {
                throw new InvalidOperationException("Persistence must be set before the database is used.");
            }

            _persistenceEnabled = enabled;
        }
    }

    /// <inheritdoc/>
    public void KeepSynced(string path, bool keepSynced)
    {
        string key = NodePath.Normalize(path);
        _ = Store().RunAsync(connection =>
        {
            using Microsoft.Data.Sqlite.SqliteCommand command = connection.CreateCommand();
            command.CommandText = keepSynced
                ? "INSERT OR IGNORE INTO synced (path) VALUES ($path)"
                : "DELETE FROM synced WHERE path = $path";
            command.Parameters.AddWithValue("$path", key);
            return command.ExecuteNonQuery();
        });
    }

    /// <summary>Whether a node is marked keep-synced.</summary>
    public Task<bool> IsKeptSyncedAsync(string path)
    {
        string key = NodePath.Normalize(path);
        return Store().RunAsync(connection =>
        {
            using Microsoft.Data.Sqlite.SqliteCommand command = connection.CreateCommand();
            command.CommandText = "SELECT COUNT(*) FROM synced WHERE path = $path";
            command.Parameters.AddWithValue("$path", key);
            return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
        });
    }

    /// <inheritdoc/>
    public async Task<DataSnapshot> GetValueAsync(string path)
    {
        string key = NodePath.Normalize(path);
        string? json = await Store().ReadAsync(key).ConfigureAwait(false);
        return new DataSnapshot(key, json);
    }

    /// <inheritdoc/>
    public Task SetRawJsonValueAsync(string path, string? json) => Store().WriteAsync(path, json);

    /// <summary>Completes once every read and write issued before it has finished.</summary>
    public Task FlushAsync() => Store().FlushAsync();

    /// <summary>Closes the in-memory store, if persistence was turned off.</summary>
    public void Dispose() => _memoryStore?.Dispose();

    private LocalNodeStore Store()
    {
        lock (_gate)
        {
            _used = true;
            if (_persistenceEnabled)
            {
                return _persistentStore;
            }

            return _memoryStore ??= new LocalNodeStore(":memory:");
        }
    }
}
