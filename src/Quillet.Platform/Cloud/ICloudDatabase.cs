namespace Quillet.Platform.Cloud;

/// <summary>
/// A cloud database of JSON nodes addressed by path ("userlist/&lt;id&gt;"). Each write replaces
/// the whole node. With on-device persistence the data and the writes not yet sent are kept on
/// the device, so reads are answered offline and include every earlier write.
/// </summary>
public interface ICloudDatabase
{
    /// <summary>Turns on-device persistence on or off; call before the first read or write.</summary>
    void SetPersistenceEnabled(bool enabled);

    /// <summary>Marks a node to be kept in step with the server while the app runs.</summary>
    void KeepSynced(string path, bool keepSynced);

    /// <summary>
    /// Reads a node once. Completes (possibly on another thread) with its value; faults when the
    /// read fails. Issued after a write, the read sees that write.
    /// </summary>
    /// <exception cref="ArgumentException">The path is not a valid node path (thrown at once).</exception>
    Task<DataSnapshot> GetValueAsync(string path);

    /// <summary>
    /// Replaces a node by the given JSON text and returns at once. The task completes once the
    /// write is durable on the device; it faults (and the node keeps its old value) when the
    /// text is not valid JSON or the storage fails. Null, empty or "null" removes the node.
    /// </summary>
    /// <exception cref="ArgumentException">The path is not a valid node path (thrown at once).</exception>
    Task SetRawJsonValueAsync(string path, string? json);
}
