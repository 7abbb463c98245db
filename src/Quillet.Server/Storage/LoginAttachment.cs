namespace Quillet.Server.Storage;

/// <summary>What became of a request to give a player a login.</summary>
public enum LoginAttachment
{
    /// <summary>The player now signs in with the login.</summary>
    Attached,

    /// <summary>Another player has the login.</summary>
    LoginTaken,

    /// <summary>The player already has a login.</summary>
    PlayerHasLogin,

    /// <summary>There is no such player (the account was deleted).</summary>
    NoPlayer,
}
