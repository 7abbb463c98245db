using System.Collections.Concurrent;
using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>
/// The database of the remote backend: the device copy answers every read and takes every write
/// first, and each acknowledged write asks the sender to pass the queue of unsent writes on. A
/// node marked keep-synced is fetched from the server (the player may have played on another
/// computer); a read of that node waits a few seconds for the fetch.
/// </summary>
public sealed class RemoteCloudDatabase(LocalCloudDatabase local, Action writeCommitted, Func<string, Task<bool>> download) : ICloudDatabase
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(5);
    private readonly ConcurrentDictionary<string, Task> _fetching = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public void SetPersistenceEnabled(bool enabled) => local.SetPersistenceEnabled(enabled);

    /// <inheritdoc/>
    public void KeepSynced(string path, bool keepSynced)
    {
        local.KeepSynced(path, keepSynced);
        if (keepSynced)
        {
            string key = NodePath.Normalize(path);
            _fetching[key] = Task.Run(async () =>
            {
                try
                {
                    await download(key).ConfigureAwait(false);
                }
                catch (Exception error) when (error is ObjectDisposedException or InvalidOperationException)
                {
                    // Stopping; the device copy stands.
                }
            });
        }
    }

    /// <inheritdoc/>
    public async Task<DataSnapshot> GetValueAsync(string path)
    {
        if (_fetching.TryGetValue(NodePath.Normalize(path), out Task? fetch))
        {
            // Offline or slow: after the wait the device copy answers.
            await Task.WhenAny(fetch, Task.Delay(LongestWait)).ConfigureAwait(false);
        }

        return await local.GetValueAsync(path).ConfigureAwait(false);
    }

    /// <inheritdoc/>
    public Task SetRawJsonValueAsync(string path, string? json)
    {
        Task write = local.SetRawJsonValueAsync(path, json);
        _ = write.ContinueWith(_ => writeCommitted(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        return write;
    }
}
