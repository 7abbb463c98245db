namespace Quillet.Platform.Cloud.Remote;

/// <summary>What a player can do with their server account from the settings screen, besides connecting.</summary>
public interface IPlayerAccount
{
    /// <summary>Whether the current player has a login (signed in with it, or attached it here).</summary>
    bool HasLogin { get; }

    /// <summary>Signs out: the session ends and this computer continues as a new anonymous player.</summary>
    Task<AccountOutcome> SignOutAsync();

    /// <summary>
    /// Starts a new session for the player with a login whose session ran out, keeping the player
    /// id and whatever this computer has not sent yet.
    /// </summary>
    Task<AccountOutcome> SignInAgainAsync(string password);

    /// <summary>Replaces the password; needs the current one.</summary>
    Task<AccountOutcome> ChangePasswordAsync(string password, string newPassword);

    /// <summary>Deletes the account and everything kept about it, on the server and on this computer.</summary>
    Task<AccountOutcome> DeleteAccountAsync();
}
