namespace Quillet.Platform.Cloud.Remote;

/// <summary>What a player can do with their server account from the settings screen, besides connecting.</summary>
public interface IPlayerAccount
{
    /// <summary>Whether the current player has a login (signed in with it, or attached it here).</summary>
    bool HasLogin { get; }

    /// <summary>Signs out: the session ends and this computer continues as a new anonymous player.</summary>
    Task<AccountOutcome> SignOutAsync();

    /// <summary>Replaces the password; needs the current one.</summary>
    Task<AccountOutcome> ChangePasswordAsync(string password, string newPassword);

    /// <summary>Deletes the account and everything kept about it, on the server and on this computer.</summary>
    Task<AccountOutcome> DeleteAccountAsync();
}
