namespace Quillet.Platform.Cloud.Remote;

/// <summary>Where the player's record stands with the server, as the settings screen shows it.</summary>
public enum SyncState
{
    /// <summary>Every change is on the server.</summary>
    Synced,

    /// <summary>Changes are waiting a moment to be sent together.</summary>
    Waiting,

    /// <summary>The server could not be reached; the record is safe on this computer and is sent later.</summary>
    Offline,

    /// <summary>The session ran out: the player signs in again before changes are sent.</summary>
    SignInNeeded,
}
