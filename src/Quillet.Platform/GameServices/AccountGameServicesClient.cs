using Quillet.Platform.Cloud;
using Quillet.Platform.Cloud.Remote;

namespace Quillet.Platform.GameServices;

/// <summary>
/// The desktop's game-services account is the player's login on the game's own server. The
/// settings screen asks for the login and password and hands them over with <see cref="Offer"/>
/// before it starts the link; the interactive sign-in succeeds when it has them, and the server
/// authorisation code carries them to the authentication service. A player who signed in on an
/// earlier run is authenticated from the start, and their code resumes that session.
/// </summary>
public sealed class AccountGameServicesClient(ICloudAuth auth) : IGameServicesClient
{
    private string? _offered;

    /// <inheritdoc/>
    public bool IsAuthenticated => auth.CurrentUser is { IsAnonymous: false };

    /// <inheritdoc/>
    public bool IsLocalUserAuthenticated => IsAuthenticated;

    /// <summary>The login and password the player typed, for the link about to start.</summary>
    public void Offer(string login, string password)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(login);
        ArgumentException.ThrowIfNullOrEmpty(password);
        _offered = AccountCode.ForLogin(login.Trim(), password);
    }

    /// <summary>Drops an offered login and password (the link is over).</summary>
    public void Forget() => _offered = null;

    /// <inheritdoc/>
    public void Configure(bool requestServerAuthCode, bool forceRefresh)
    {
    }

    /// <inheritdoc/>
    public void Activate()
    {
    }

    /// <inheritdoc/>
    public Task<bool> SignInSilentlyAsync() => Task.FromResult(IsAuthenticated);

    /// <inheritdoc/>
    public Task<bool> SignInInteractivelyAsync() => Task.FromResult(_offered is not null || IsAuthenticated);

    /// <inheritdoc/>
    public Task<string?> GetServerAuthCodeAsync() =>
        Task.FromResult(_offered ?? (IsAuthenticated ? AccountCode.Resume() : null));

    /// <inheritdoc/>
    public Task<bool> UnlockAchievementAsync(string achievementId) => Task.FromResult(false);
}
