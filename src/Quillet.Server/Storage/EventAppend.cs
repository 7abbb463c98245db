namespace Quillet.Server.Storage;

/// <summary>What became of a batch of analytics events.</summary>
public enum EventAppend
{
    /// <summary>Every event of the batch was stored.</summary>
    Stored,

    /// <summary>Nothing was stored: the batch would take the player over today's quota.</summary>
    OverQuota,

    /// <summary>Nothing was stored: there is no such player (the account was deleted).</summary>
    NoPlayer,
}
