using Quillet.Core;
using Quillet.Engine;
using Quillet.Platform;
using Quillet.Platform.Cloud.Remote;
using Quillet.Platform.GameServices;

namespace Quillet.Services.Persistence;

/// <summary>
/// The player's server account as the settings screen uses it: connecting a login (the account
/// link with its record reconciliation), and signing out, changing the password or deleting the
/// account. Signing out and deleting leave this computer to a new anonymous player, whose record
/// is loaded before <c>done</c> is called. Without a server none of it is offered.
/// </summary>
public static class PlayerAccountFlows
{
    /// <summary>Whether the game has a server account to offer (a server is configured).</summary>
    public static bool IsOffered => Account is not null;

    /// <summary>The account; null without a server.</summary>
    public static IPlayerAccount? Account => Backend?.Account;

    /// <summary>The record's sync with the server; null without a server.</summary>
    public static OutboxSender? Sync => Backend?.Sender;

    /// <summary>The login of the current player, when they have one.</summary>
    public static string? Login => Account is { HasLogin: true } ? Platform()?.Backend.Auth.CurrentUser?.DisplayName : null;

    /// <summary>Attaches the login to this player, or signs in with it when it is another's; <paramref name="done"/> gets whether it worked.</summary>
    public static void Connect(string login, string password, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (Platform()?.GameServices is not AccountGameServicesClient services)
        {
            done(false);
            return;
        }

        services.Offer(login, password);
        AccountLinkReconciliation.Link(success =>
        {
            services.Forget();
            done(success);
        });
    }

    /// <summary>Signs out, then continues as a new anonymous player.</summary>
    public static void SignOut(Action<AccountOutcome> done) => Run(Account?.SignOutAsync(), startOver: true, done);

    /// <summary>Whether the player's session ran out and they sign in again before the record is sent.</summary>
    public static bool NeedsSignInAgain => Account?.HasLogin == true && Sync?.State == SyncState.SignInNeeded;

    /// <summary>Signs the player with a login in again (their session ran out), keeping the player id.</summary>
    public static void SignInAgain(string password, Action<AccountOutcome> done) =>
        Run(Account?.SignInAgainAsync(password), startOver: false, done);

    /// <summary>Changes the password.</summary>
    public static void ChangePassword(string password, string newPassword, Action<AccountOutcome> done) =>
        Run(Account?.ChangePasswordAsync(password, newPassword), startOver: false, done);

    /// <summary>Deletes the account and its data, then continues as a new anonymous player.</summary>
    public static void DeleteAccount(Action<AccountOutcome> done) => Run(Account?.DeleteAccountAsync(), startOver: true, done);

    private static void Run(Task<AccountOutcome>? request, bool startOver, Action<AccountOutcome> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        GameContext? context = GameContext.Current;
        if (request is null || context is null)
        {
            done(AccountOutcome.Unreachable);
            return;
        }

        request.ThenOnMainThread(context, answer =>
        {
            AccountOutcome outcome = answer.IsCompletedSuccessfully ? answer.Result : AccountOutcome.Unreachable;
            if (outcome != AccountOutcome.Done || !startOver)
            {
                done(outcome);
                return;
            }

            FirebaseAuthManager auth = FirebaseAuthManager.Instance;
            auth.SignInAnonymous(
                () =>
                {
                    context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, auth.GetUserId());
                    FirebaseDatabaseManager.Instance.SetSync();
                    DataManager.Instance.Load(() => done(outcome), () => done(outcome));
                },
                () => done(outcome));
        });
    }

    private static RemoteCloudBackend? Backend => Platform()?.Backend as RemoteCloudBackend;

    private static PlatformServices? Platform() => GameContext.Current?.Get<PlatformServices>();
}
