using Quillet.Engine;
using Quillet.Platform;
using Quillet.Platform.Cloud;
using Quillet.Platform.GameServices;
using Quillet.Shell;

namespace Quillet.Services;

/// <summary>
/// Signs the player in and gives the player id: with the game-services account where possible,
/// anonymously otherwise, and not at all when the device is offline, in which case the id kept
/// on the device ("UserId") from an earlier run is the player id. Completions of the platform's
/// calls are handed to the main thread before they touch any state.
/// </summary>
public sealed class FirebaseAuthManager : SingletonManager<FirebaseAuthManager>
{
    /// <summary>The device preference that keeps the id of the last signed-in user.</summary>
    public const string USER_ID_KEY = "UserId";

    private GameContext? _context;
    private ICloudAuth? _auth;
    private IGameServicesClient? _gameServices;
    private volatile bool _isLoggedIn;
    private volatile CloudUser? _user;

    /// <summary>The start-up sign-in has finished (successfully, or skipped because the device is offline).</summary>
    public bool isLoggedIn => _isLoggedIn;

    /// <summary>The user of the last successful sign-in or link; null before.</summary>
    public CloudUser? User => _user;

    /// <summary>
    /// Obtains the authentication service, configures the game-services client to request a
    /// server authorisation code (without forcing a new one), makes it the active platform, and
    /// is ready at once.
    /// </summary>
    public override void Init()
    {
        _context = ContextAccess.Require(this);
        PlatformServices platform = _context.Get<PlatformServices>();
        _auth = platform.Backend.Auth;
        _gameServices = platform.GameServices;
        _gameServices.Configure(requestServerAuthCode: true, forceRefresh: false);
        _gameServices.Activate();
        SetReady();
    }

    /// <summary>The start-up sign-in; sets <see cref="isLoggedIn"/> when it ends well.</summary>
    public void InitialSignIn()
    {
        PlatformServices platform = RequireContext().Get<PlatformServices>();
        if (platform.Backend.Reachability == InternetReachability.NotReachable)
        {
            _isLoggedIn = true;
            return;
        }

        void LoggedIn() => _isLoggedIn = true;

        if (IsGooglePlayGamesAuthenticated())
        {
            SignInGooglePlayGames(LoggedIn, () => SignInAnonymous(LoggedIn, () => { }));
            return;
        }

        GameServices().SignInSilentlyAsync().ThenOnMainThread(RequireContext(), silent =>
        {
            if (silent.IsCompletedSuccessfully && silent.Result)
            {
                SignInGooglePlayGames(LoggedIn, () => SignInAnonymous(LoggedIn, () => { }));
            }
            else
            {
                SignInAnonymous(LoggedIn, () => { });
            }
        });
    }

    /// <summary>True only if the game-services client and its local user are authenticated.</summary>
    public bool IsGooglePlayGamesAuthenticated() =>
        _gameServices is { IsAuthenticated: true, IsLocalUserAuthenticated: true };

    /// <summary>The id of <see cref="User"/> when set; otherwise the stored "UserId" (empty if none was ever stored).</summary>
    public string GetUserId()
    {
        CloudUser? user = _user;
        if (user is not null)
        {
            return user.UserId;
        }

        GameContext? context = _context ?? Context;
        return context?.Preferences.GetString(USER_ID_KEY, string.Empty) ?? string.Empty;
    }

    /// <summary>Signs in anonymously; on success <see cref="User"/> is the result and <paramref name="success"/> is called.</summary>
    public void SignInAnonymous(Action success, Action fail)
    {
        Task<CloudUser> signIn;
        try
        {
            signIn = Auth().SignInAnonymouslyAsync();
        }
        catch (Exception error)
        {
            Log.Error("[FirebaseAuthManager] Anonymous sign-in encountered an error: " + error.Message);
            fail();
            return;
        }

        signIn.ThenOnMainThread(RequireContext(), done =>
        {
            if (done.IsCanceled)
            {
                Log.Error("[FirebaseAuthManager] Anonymous sign-in was cancelled.");
                fail();
            }
            else if (done.IsFaulted)
            {
                Log.Error("[FirebaseAuthManager] Anonymous sign-in encountered an error: " + ErrorText(done));
                fail();
            }
            else
            {
                _user = done.Result;
                LogSignedIn(done.Result);
                success();
            }
        });
    }

    /// <summary>
    /// Signs in with the game-services account: its server authorisation code becomes a
    /// credential of the authentication service. On success the user's id is also stored.
    /// </summary>
    internal void SignInGooglePlayGames(Action success, Action fail)
    {
        WithCredential(fail, credential =>
            Auth().SignInWithCredentialAsync(credential).ThenOnMainThread(RequireContext(), done =>
            {
                if (done.IsCanceled)
                {
                    Log.Error("[FirebaseAuthManager] Credential sign-in was cancelled.");
                    fail();
                }
                else if (done.IsFaulted)
                {
                    Log.Error("[FirebaseAuthManager] Credential sign-in encountered an error: " + ErrorText(done));
                    fail();
                }
                else
                {
                    _user = done.Result;
                    RequireContext().Preferences.SetString(USER_ID_KEY, done.Result.UserId);
                    LogSignedIn(done.Result);
                    success();
                }
            }));
    }

    /// <summary>
    /// The link started from the settings screen: an interactive game-services sign-in, then the
    /// credential linked to the current user (who keeps the id). When linking fails with an
    /// error, the credential signs in instead and its user's id becomes the player id.
    /// </summary>
    public void LoginGooglePlayGames(Action success, Action fail)
    {
        GameServices().SignInInteractivelyAsync().ThenOnMainThread(RequireContext(), interactive =>
        {
            if (!interactive.IsCompletedSuccessfully || !interactive.Result)
            {
                fail();
                return;
            }

            WithCredential(fail, credential =>
                Auth().LinkWithCredentialAsync(credential).ThenOnMainThread(RequireContext(), done =>
                {
                    if (done.IsCanceled)
                    {
                        Log.Error("[FirebaseAuthManager] Linking the credential was cancelled.");
                        fail();
                    }
                    else if (done.IsFaulted)
                    {
                        Log.Error("[FirebaseAuthManager] Linking the credential encountered an error: " + ErrorText(done));
                        SignInGooglePlayGames(success, fail);
                    }
                    else
                    {
                        _user = done.Result;
                        Log.Debug($"Credentials linked to user: {done.Result.DisplayName} ({done.Result.UserId})");
                        success();
                    }
                }));
        });
    }

    private void WithCredential(Action fail, Action<GameServicesCredential> use)
    {
        GameServices().GetServerAuthCodeAsync().ThenOnMainThread(RequireContext(), code =>
        {
            if (!code.IsCompletedSuccessfully || string.IsNullOrEmpty(code.Result))
            {
                Log.Error("[FirebaseAuthManager] The game-services account gave no server authorisation code.");
                fail();
                return;
            }

            use(GameServicesCredential.FromServerAuthCode(code.Result));
        });
    }

    private static void LogSignedIn(CloudUser user) =>
        Log.Debug($"User signed in successfully: {user.DisplayName} ({user.UserId})");

    private static string ErrorText(Task task) => task.Exception?.GetBaseException().Message ?? "unknown error";

    private GameContext RequireContext() => _context ?? throw new InvalidOperationException("FirebaseAuthManager.Init has not run.");

    private ICloudAuth Auth() => _auth ?? throw new InvalidOperationException("FirebaseAuthManager.Init has not run.");

    private IGameServicesClient GameServices() => _gameServices ?? throw new InvalidOperationException("FirebaseAuthManager.Init has not run.");
}
