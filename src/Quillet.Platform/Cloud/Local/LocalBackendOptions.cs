namespace Quillet.Platform.Cloud.Local;

/// <summary>Settings of the local backend.</summary>
public sealed class LocalBackendOptions
{
    /// <summary>The device store's file (created when missing).</summary>
    public required string DatabasePath { get; init; }

    /// <summary>
    /// The player id the device kept from an earlier run (the "UserId" preference), if any. When
    /// the device store has lost its signed-in user (a deleted, emptied or damaged file), this id
    /// becomes the anonymous user again, so the player never gets a new id over an existing one.
    /// </summary>
    public string? KnownUserId { get; init; }

    /// <summary>
    /// Makes the device report no internet reachability, to play an offline start. The local
    /// backend itself needs no network, so it reports reachable otherwise.
    /// </summary>
    public bool SimulateOffline { get; init; }
}
