using Quillet.Data;
using Quillet.Platform.Store;
using Quillet.Services;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>What completed and failed purchases do to the player record, the analytics log and the payment popups.</summary>
public static class PurchaseCredit
{
    /// <summary>
    /// Commits the payouts (all of them, or only the first), counts the purchase and saves. Payouts
    /// whose subtype is not an inventory type are skipped and logged.
    /// </summary>
    public static List<InventoryCommit> CreditPayouts(StoreProduct product, bool firstPayoutOnly)
    {
        ArgumentNullException.ThrowIfNull(product);
        DataManager data = DataManager.Instance;
        var commits = new List<InventoryCommit>();
        IEnumerable<StorePayout> payouts = firstPayoutOnly ? product.payouts.Take(1) : product.payouts;
        foreach (StorePayout payout in payouts)
        {
            if (ShopItem.TryPayoutToInventoryData(payout) is { } item)
            {
                commits.Add(data.CommitToInventory(item));
            }
            else
            {
                Engine.Log.Error("[PurchaseCredit] unknown payout " + payout.subtype + " of " + product.id);
            }
        }

        data.IncreaseTotalPayment(1);
        data.Save();
        return commits;
    }

    /// <summary>Logs a failed purchase under <paramref name="eventName"/> with its reason, and shows the payment-failed popup with it.</summary>
    public static void ReportFailure(string eventName, StoreFailureReason reason)
    {
        ManagerLookup.Optional<LogManager>()?.Log(eventName, new LogParameter("Error", reason.ToString()));
        // A player who backed out knows it; "Purchase Failed" is for payments that did fail.
        if (reason == StoreFailureReason.UserCancelled)
        {
            return;
        }

        if (ManagerLookup.Optional<PopupManager>() is { } popups && popups.GetPopup<PaymentFailUI>() is { } fail)
        {
            fail.SetFailureReason(reason);
            popups.AnimateShowPopup(fail, null);
        }
    }

    /// <summary>
    /// Hides <paramref name="from"/> and shows the payment-successful popup in the same frame, filled
    /// with <paramref name="commits"/> (or with the adverts-removed line when null). Without that
    /// popup the commits are submitted at once so the counters still show them.
    /// </summary>
    public static void ShowSuccess(Popup? from, List<InventoryCommit>? commits, Action? onShowStarted = null)
    {
        PopupManager? popups = ManagerLookup.Optional<PopupManager>();
        if (from is not null && popups is not null && popups.IsPopupVisible(from))
        {
            popups.AnimateHidePopup(from, null);
        }

        if (popups?.GetPopup<PaymentSuccessfulUI>() is { } success)
        {
            if (commits is null)
            {
                success.InitNoAds();
            }
            else
            {
                success.Init(commits);
            }

            popups.AnimateShowPopup(success, null);
        }
        else
        {
            foreach (InventoryCommit commit in commits ?? [])
            {
                DataManager.Instance.SubmitToInventory(commit);
            }
        }

        onShowStarted?.Invoke();
    }
}
