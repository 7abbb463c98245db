using System.Collections.Concurrent;
using Quillet.Platform.Cloud;

namespace Quillet.Platform.Fakes;

/// <summary>A cloud database in memory, for tests: nodes in a dictionary, reads can be made to fail.</summary>
public sealed class InMemoryCloudDatabase : ICloudDatabase
{
    private readonly ConcurrentDictionary<string, string> _nodes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, bool> _synced = new(StringComparer.Ordinal);

    /// <summary>Whether persistence was turned on.</summary>
    public bool PersistenceEnabled { get; private set; }

    /// <summary>When set, every read faults with this error.</summary>
    public Exception? ReadError { get; set; }

    /// <summary>When set, every write faults with this error and changes nothing.</summary>
    public Exception? WriteError { get; set; }

    /// <summary>Number of writes accepted.</summary>
    public int WriteCount => _writeCount;

    private int _writeCount;

    /// <inheritdoc/>
    public void SetPersistenceEnabled(bool enabled) => PersistenceEnabled = enabled;

    /// <inheritdoc/>
    public void KeepSynced(string path, bool keepSynced) => _synced[NodePath.Normalize(path)] = keepSynced;

    /// <summary>Whether the node was last marked keep-synced.</summary>
    public bool IsKeptSynced(string path) => _synced.TryGetValue(NodePath.Normalize(path), out bool synced) && synced;

    /// <inheritdoc/>
    public Task<DataSnapshot> GetValueAsync(string path)
    {
        string key = NodePath.Normalize(path);
        if (ReadError is not null)
        {
            return Task.FromException<DataSnapshot>(ReadError);
        }

        return Task.FromResult(new DataSnapshot(key, _nodes.TryGetValue(key, out string? json) ? json : null));
    }

    /// <inheritdoc/>
    public Task SetRawJsonValueAsync(string path, string? json)
    {
        string key = NodePath.Normalize(path);
        if (WriteError is not null)
        {
            return Task.FromException(WriteError);
        }

        Interlocked.Increment(ref _writeCount);
        if (string.IsNullOrWhiteSpace(json) || json.Trim() == "null")
        {
            _nodes.TryRemove(key, out _);
        }
        else
        {
            _nodes[key] = json;
        }

        return Task.CompletedTask;
    }

    /// <summary>The node's stored text, or null.</summary>
    public string? Get(string path) => _nodes.TryGetValue(NodePath.Normalize(path), out string? json) ? json : null;

    /// <summary>Stores a node's text as it is, without any check (to plant a damaged record).</summary>
    public void Put(string path, string json) => _nodes[NodePath.Normalize(path)] = json;
}
