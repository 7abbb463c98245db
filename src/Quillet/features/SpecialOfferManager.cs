using Quillet.Data;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Timed special offers: decides when one starts, whether one runs and how long it has left.
/// What was shown and bought lives in the player record, so it survives restarts and devices.
/// </summary>
public sealed class SpecialOfferManager : RecordManager<SpecialOfferManager>
{
    /// <summary>How often an offer that is not bought may start.</summary>
    public const int MaxShownAmount = 3;

    /// <summary>The manager node.</summary>
    public SpecialOfferManager() : base(nameof(SpecialOfferManager))
    {
    }

    /// <summary>The offers, in the order they are checked.</summary>
    public List<SpecialOfferDefinition> offerDefinitions { get; } =
    [
        new() { productId = "special_pack1", level = 15, duration = 259200 },
        new() { productId = "special_pack2", level = 90, duration = 259200 },
    ];

    private PopupManager? _popups;
    private LogManager? _log;

    /// <summary>Finds the popups and the analytics log, which games built without them lack (then offers start unseen and unlogged), and is ready.</summary>
    public override void Init()
    {
        _popups = ManagerLookup.Optional<PopupManager>();
        _log = ManagerLookup.Optional<LogManager>();
        SetReady();
    }

    /// <summary>Starts an offer if one is due and its product can be sold; true when it did. Only one offer runs at a time.</summary>
    public bool CheckOffers()
    {
        if (IsAnyOfferActive() || DataOrNull is not { } data)
        {
            return false;
        }

        int level = data.GetInventoryValue(InventoryType.Level);
        foreach (SpecialOfferDefinition definition in offerDefinitions)
        {
            if (level == definition.level && CanShowOffer(definition.productId))
            {
                // A product the store cannot look up (store not initialised, offline) could not be
                // sold: the offer waits for a later start of this level instead of using up a showing.
                if (StoreAccess.GetProduct(definition.productId) is null)
                {
                    Engine.Log.Debug("[SpecialOfferManager] offer postponed, product not available: " + definition.productId);
                    return false;
                }

                ShowOffer(definition);
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts an offer (recorded and saved) and shows its popup.</summary>
    public void ShowOffer(SpecialOfferDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        DataManager data = Data;
        SpecialOfferData record = data.GetSpecialOfferData();
        SpecialOfferDataItem? item = Find(definition.productId);
        if (item is null)
        {
            item = new SpecialOfferDataItem { productId = definition.productId };
            record.offerDataItems.Add(item);
        }

        item.beginTime = Utils.ToStoredTime(TimeUtil.GetUtcNow());
        item.shownAmount++;
        data.Save();
        if (_popups is { } popups && popups.GetPopup<SpecialOfferPopup>() is { } popup)
        {
            popup.Init(definition.productId);
            popups.AnimateShowPopup(popup, null);
        }

        _log?.Log("SpecialOfferShown", new LogParameter("productId", definition.productId));
    }

    /// <summary>How long the offer of a product has left; zero when it never started or has ended.</summary>
    public TimeSpan GetRemainingTime(string productId)
    {
        if (Find(productId) is not { } item)
        {
            return TimeSpan.Zero;
        }

        int duration = offerDefinitions.Find(d => d.productId == productId)?.duration ?? 0;
        double elapsed = (TimeUtil.GetUtcNow() - Utils.UnixTimeStampToDateTime(item.beginTime)).TotalSeconds;
        double remaining = Math.Max(0, duration - elapsed);
        return TimeSpan.FromSeconds(Math.Floor(remaining));
    }

    /// <summary>Whether the offer of a product is on sale.</summary>
    public bool IsOfferActive(string productId) => GetRemainingTime(productId) > TimeSpan.Zero;

    /// <summary>Whether any offer is on sale.</summary>
    public bool IsAnyOfferActive() => offerDefinitions.Exists(d => IsOfferActive(d.productId));

    /// <summary>The product of the first offer on sale, or "" when none is.</summary>
    public string GetActiveOfferProductId() => offerDefinitions.Find(d => IsOfferActive(d.productId))?.productId ?? "";

    /// <summary>Whether an offer may start: never bought and started fewer than three times.</summary>
    public bool CanShowOffer(string productId) =>
        Find(productId) is not { } item || (item.purchaseAmount == 0 && item.shownAmount < MaxShownAmount);

    /// <summary>Records a purchase: the offer ends at once and never returns. The caller saves.</summary>
    public void OnPurchaseOffer(string productId)
    {
        if (Find(productId) is { } item)
        {
            item.beginTime = 0;
            item.purchaseAmount++;
        }
    }

    private SpecialOfferDataItem? Find(string productId) =>
        DataOrNull?.GetSpecialOfferData().offerDataItems.Find(i => i.productId == productId);
}
