namespace Quillet.Platform.Cloud.Local;

/// <summary>Settings of the local backend.</summary>
public sealed class LocalBackendOptions
{
    /// <summary>The device store's file (created when missing).</summary>
    public required string DatabasePath { get; init; }

    /// <summary>
    /// Makes the device report no internet reachability, to play an offline start. The local
    /// backend itself needs no network, so it reports reachable otherwise.
    /// </summary>
    public bool SimulateOffline { get; init; }
}
