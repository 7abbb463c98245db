using Quillet.Platform.Cloud;
using Quillet.Services;

namespace Quillet.Services.Persistence;

/// <summary>
/// Linking the game-services account from the settings screen, and choosing the record to keep
/// afterwards: the device's record wins only with a higher level, the loaded one on a tie, and a
/// no-ads purchase made before linking is kept either way.
/// </summary>
public static class AccountLinkReconciliation
{
    /// <summary>
    /// Runs the link. Needs internet and an account not yet signed in (otherwise nothing happens
    /// and <paramref name="done"/> gets false at once). <paramref name="done"/> gets true after
    /// the record was reconciled, false when the sign-in failed.
    /// </summary>
    public static void Link(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        FirebaseAuthManager auth = FirebaseAuthManager.Instance;
        var platform = Engine.GameContext.Current?.Get<Platform.PlatformServices>()
            ?? throw new InvalidOperationException("No game is current on this thread.");
        if (platform.Backend.Reachability == InternetReachability.NotReachable || auth.IsGooglePlayGamesAuthenticated())
        {
            done(false);
            return;
        }

        DataModel preLink = DataManager.Instance.GetPreSignOutDataModel();
        auth.LoginGooglePlayGames(
            () =>
            {
                FirebaseDatabaseManager.Instance.SetSync();
                DataManager.Instance.Load(
                    () =>
                    {
                        Reconcile(DataManager.Instance, preLink);
                        done(true);
                    },
                    () => done(false));
            },
            () => done(false));
    }

    /// <summary>Applies the choice to the record just loaded under the current id.</summary>
    public static void Reconcile(DataManager dataManager, DataModel preLink)
    {
        ArgumentNullException.ThrowIfNull(dataManager);
        ArgumentNullException.ThrowIfNull(preLink);
        DataModel loaded = dataManager.GetPreSignOutDataModel();
        if (loaded.GetInventoryValue(InventoryType.Level) < preLink.GetInventoryValue(InventoryType.Level))
        {
            dataManager.SetDataAfterSignOut(preLink);
            dataManager.Save();
        }

        if (preLink.noAds)
        {
            dataManager.SetNoAdsActive();
            dataManager.Save();
        }
    }
}
