namespace Quillet.Platform.Cloud;

/// <summary>The value of one node at the moment it was read.</summary>
/// <param name="Path">The node's path, such as "userlist/abc".</param>
/// <param name="RawJsonValue">The node's JSON text; null when the node does not exist.</param>
public sealed record DataSnapshot(string Path, string? RawJsonValue)
{
    /// <summary>True when the node has a value.</summary>
    public bool Exists => !string.IsNullOrEmpty(RawJsonValue);
}
