using Quillet.Platform.GameServices;

namespace Quillet.Platform.Fakes;

/// <summary>A scripted game-services account, for tests.</summary>
public sealed class FakeGameServicesClient : IGameServicesClient
{
    /// <inheritdoc/>
    public bool IsAuthenticated { get; set; }

    /// <inheritdoc/>
    public bool IsLocalUserAuthenticated { get; set; }

    /// <summary>Whether a silent sign-in succeeds.</summary>
    public bool SilentSignInSucceeds { get; set; }

    /// <summary>Whether an interactive sign-in succeeds.</summary>
    public bool InteractiveSignInSucceeds { get; set; }

    /// <summary>The server authorisation code handed out when signed in.</summary>
    public string? ServerAuthCode { get; set; } = "code-1";

    /// <summary>Whether sign-in requests a server code, as configured.</summary>
    public bool RequestsServerAuthCode { get; private set; }

    /// <summary>Whether the code is forced anew, as configured.</summary>
    public bool ForcesRefresh { get; private set; }

    /// <summary>Whether the client was made the active platform.</summary>
    public bool Activated { get; private set; }

    /// <summary>The achievements unlocked, in order.</summary>
    public List<string> UnlockedAchievements { get; } = [];

    /// <inheritdoc/>
    public void Configure(bool requestServerAuthCode, bool forceRefresh)
    {
        RequestsServerAuthCode = requestServerAuthCode;
        ForcesRefresh = forceRefresh;
    }

    /// <inheritdoc/>
    public void Activate() => Activated = true;

    /// <inheritdoc/>
    public Task<bool> SignInSilentlyAsync() => Task.FromResult(Authenticate(SilentSignInSucceeds));

    /// <inheritdoc/>
    public Task<bool> SignInInteractivelyAsync() => Task.FromResult(Authenticate(InteractiveSignInSucceeds));

    /// <inheritdoc/>
    public Task<string?> GetServerAuthCodeAsync() => Task.FromResult(IsAuthenticated ? ServerAuthCode : null);

    /// <inheritdoc/>
    public Task<bool> UnlockAchievementAsync(string achievementId)
    {
        UnlockedAchievements.Add(achievementId);
        return Task.FromResult(IsAuthenticated);
    }

    private bool Authenticate(bool succeeds)
    {
        if (succeeds)
        {
            IsAuthenticated = true;
            IsLocalUserAuthenticated = true;
        }

        return succeeds;
    }
}
