using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>
/// The database of the remote backend: the device copy answers every read and takes every write
/// first, and each acknowledged write asks the sender to pass the queue of unsent writes on.
/// </summary>
public sealed class RemoteCloudDatabase(LocalCloudDatabase local, Action writeCommitted) : ICloudDatabase
{
    /// <inheritdoc/>
    public void SetPersistenceEnabled(bool enabled) => local.SetPersistenceEnabled(enabled);

    /// <inheritdoc/>
    public void KeepSynced(string path, bool keepSynced) => local.KeepSynced(path, keepSynced);

    /// <inheritdoc/>
    public Task<DataSnapshot> GetValueAsync(string path) => local.GetValueAsync(path);

    /// <inheritdoc/>
    public Task SetRawJsonValueAsync(string path, string? json)
    {
        Task write = local.SetRawJsonValueAsync(path, json);
        _ = write.ContinueWith(_ => writeCommitted(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        return write;
    }
}
