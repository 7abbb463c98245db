namespace Quillet.Platform.Cloud.Remote;

/// <summary>What became of an account request.</summary>
public enum AccountOutcome
{
    /// <summary>It was done.</summary>
    Done,

    /// <summary>The server said no (wrong password, or a password it does not take).</summary>
    Refused,

    /// <summary>The server could not be reached; nothing changed.</summary>
    Unreachable,
}
