namespace Quillet.Platform.GameServices;

/// <summary>
/// The desktop has no game-services account yet: the client reports "not signed in", every
/// sign-in fails and achievements are not taken.
/// </summary>
public sealed class DesktopGameServicesClient : IGameServicesClient
{
    /// <inheritdoc/>
    public bool IsAuthenticated => false;

    /// <inheritdoc/>
    public bool IsLocalUserAuthenticated => false;

    /// <inheritdoc/>
    public void Configure(bool requestServerAuthCode, bool forceRefresh)
    {
    }

    /// <inheritdoc/>
    public void Activate()
    {
    }

    /// <inheritdoc/>
    public Task<bool> SignInSilentlyAsync() => Task.FromResult(false);

    /// <inheritdoc/>
    public Task<bool> SignInInteractivelyAsync() => Task.FromResult(false);

    /// <inheritdoc/>
    public Task<string?> GetServerAuthCodeAsync() => Task.FromResult<string?>(null);

    /// <inheritdoc/>
    public Task<bool> UnlockAchievementAsync(string achievementId) => Task.FromResult(false);
}
