namespace Quillet.Platform.GameServices;

/// <summary>
/// The game-services account of the device: silent and interactive sign-in, a server
/// authorisation code for the backend, and achievements. Tasks may complete on another thread.
/// </summary>
public interface IGameServicesClient
{
    /// <summary>True when the client reports itself authenticated.</summary>
    bool IsAuthenticated { get; }

    /// <summary>True when the client's local user is authenticated.</summary>
    bool IsLocalUserAuthenticated { get; }

    /// <summary>Configures sign-in to also request a server authorisation code.</summary>
    /// <param name="requestServerAuthCode">Request the code with each sign-in.</param>
    /// <param name="forceRefresh">Force a new code rather than reusing one.</param>
    void Configure(bool requestServerAuthCode, bool forceRefresh);

    /// <summary>Makes this client the active game-services platform.</summary>
    void Activate();

    /// <summary>Signs in without any user interface; true on success.</summary>
    Task<bool> SignInSilentlyAsync();

    /// <summary>Signs in, showing the platform's sign-in screen if needed; true on success.</summary>
    Task<bool> SignInInteractivelyAsync();

    /// <summary>The server authorisation code of the signed-in account; null when there is none.</summary>
    Task<string?> GetServerAuthCodeAsync();

    /// <summary>Reports an achievement as unlocked; true when the account took it.</summary>
    Task<bool> UnlockAchievementAsync(string achievementId);
}
