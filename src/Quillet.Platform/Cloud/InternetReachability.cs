namespace Quillet.Platform.Cloud;

/// <summary>What the device reports about its connection to the backend.</summary>
public enum InternetReachability
{
    /// <summary>No connection.</summary>
    NotReachable = 0,

    /// <summary>Reachable through mobile data.</summary>
    ReachableViaCarrierDataNetwork = 1,

    /// <summary>Reachable through a local network (always the case on a desktop that is online).</summary>
    ReachableViaLocalAreaNetwork = 2,
}
