using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Platform.Store;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Sells the running special offer: its payouts, discount, price and a countdown refreshed every
/// 0.2 seconds while it runs. A completed purchase ends the offer for good.
/// </summary>
public sealed class SpecialOfferPopup : Popup, IProductPopup
{
    /// <summary>Seconds between two refreshes of the countdown.</summary>
    public const float CountdownStepSeconds = 0.2f;

    private readonly PurchaseButton _purchase;
    private Routine? _countdown;

    // Found when the popup is filled; absent in shop games built without offers (no countdown then).
    private SpecialOfferManager? _offers;

    /// <summary>A closed popup.</summary>
    public SpecialOfferPopup() : base(nameof(SpecialOfferPopup), new Vector2(940, 1200))
    {
        titleText = AddTitle("popup.specialoffer.title");
        backButton = AddCloseButton();
        percentageText = Panel.AddChild(ShopStyle.Text("percentageText", new Vector2(0, 340), 90));
        percentageText.Color = ShellStyle.RoseInk;
        itemRoot = Panel.AddChild(new Node("itemRoot") { LocalPosition = new Vector2(0, 120) });
        timeText = Panel.AddChild(ShopStyle.Text("timeText", new Vector2(0, -150), 46, 800));
        (Button button, Label price) = ShopStyle.PriceButton(Panel, "PurchaseButton", new Vector2(420, 140), new Vector2(0, -380));
        priceText = price;
        _purchase = new PurchaseButton(button, "", _ => OnPaymentSuccess(), OnPaymentFail);
    }

    /// <summary>Closes the popup.</summary>
    public Button backButton { get; }

    /// <summary>The title.</summary>
    public Label titleText { get; }

    /// <summary>The discount, "60% off" in the player's language.</summary>
    public Label percentageText { get; }

    /// <summary>The remaining time.</summary>
    public Label timeText { get; }

    /// <summary>The price.</summary>
    public Label priceText { get; }

    /// <summary>Where payout items are placed.</summary>
    public Node itemRoot { get; }

    /// <summary>The items of the last fill.</summary>
    public List<SpecialOfferItem> items { get; } = [];

    /// <summary>The purchase button and the product it is bound to.</summary>
    public PurchaseButton Purchase => _purchase;

    /// <summary>Whether the countdown runs.</summary>
    public bool IsCountdownRunning => _countdown is { IsDone: false };

    /// <summary>Fills the popup for one product; without the product in the store only the countdown is filled.</summary>
    public void Init(string productId)
    {
        ClearItems();
        StopCountdown();
        _offers = ManagerLookup.Optional<SpecialOfferManager>();
        _purchase.ProductId = productId;
        if (StoreAccess.GetProduct(productId) is { } product)
        {
            priceText.Text = product.priceText;
            string[] parts = (product.payouts.FirstOrDefault()?.data ?? "").Split(',');
            int discount = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int d) ? d : 0;
            percentageText.Text = LocalizationManager.Translate("popup.specialoffer.discount", new TranslationReplacementTuple("discount", discount.ToString(CultureInfo.InvariantCulture)));
            foreach (StorePayout payout in product.payouts)
            {
                SpecialOfferItem item = itemRoot.AddChild(new SpecialOfferItem { LocalScale = Vector2.One });
                item.Init(ShopItem.TryPayoutToInventoryData(payout)?.type, (int)Math.Truncate(payout.quantity));
                items.Add(item);
            }

            for (int i = 0; i < items.Count; i++)
            {
                items[i].LocalPosition = new Vector2((i - (items.Count - 1) / 2f) * 200, 0);
            }
        }
        else
        {
            Log.Warning("[SpecialOfferPopup] product not in the store: " + productId);
        }

        RefreshTime();
    }

    /// <summary>Fills <see cref="timeText"/> from the active offer; empty when none runs. False when none runs.</summary>
    public bool RefreshTime()
    {
        string active = _offers?.GetActiveOfferProductId() ?? "";
        TimeSpan remaining = active.Length > 0 ? _offers!.GetRemainingTime(active) : TimeSpan.Zero;
        if (remaining <= TimeSpan.Zero)
        {
            timeText.Text = "";
            return false;
        }

        timeText.Text = LocalizationManager.Translate("popup.specialoffer.remainingtime",
            new TranslationReplacementTuple("time", Utils.TimeSpanToPrettyDetailedLong(remaining)));
        return true;
    }

    /// <summary>A completed purchase: the offer ends, every payout is committed, the purchase counted and saved; the success popup replaces this one.</summary>
    public void OnPaymentSuccess()
    {
        string productId = _purchase.ProductId;
        if (StoreAccess.GetProduct(productId) is not { } product)
        {
            Log.Error("[SpecialOfferPopup] completed purchase of an unknown product " + productId);
            return;
        }

        _offers?.OnPurchaseOffer(productId);
        List<InventoryCommit> commits = PurchaseCredit.CreditPayouts(product, firstPayoutOnly: false);
        PurchaseCredit.ShowSuccess(this, commits);
    }

    /// <summary>A failed purchase: logged, and the payment-failed popup shows over this one.</summary>
    public void OnPaymentFail(StoreProduct? product, StoreFailureReason reason) => PurchaseCredit.ReportFailure("PaymentFailSpecialOffer", reason);

    /// <inheritdoc />
    public override bool HideGameOnShow() => false;

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(Close);
        _purchase.Wire();
    }

    /// <inheritdoc />
    public override void OnPopupShown()
    {
        base.OnPopupShown();
        StopCountdown();
        if (Context is not null)
        {
            _countdown = StartRoutine(Countdown());
        }
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveListener(Close);
        _purchase.Unwire();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _countdown = null;
        ClearItems();
        base.OnDisable();
    }

    private IEnumerator Countdown()
    {
        while (RefreshTime())
        {
            yield return Wait.UnscaledSeconds(CountdownStepSeconds);
        }

        _countdown = null;
    }

    private void StopCountdown()
    {
        Context?.Routines.Stop(_countdown);
        _countdown = null;
    }

    private void ClearItems()
    {
        foreach (SpecialOfferItem item in items)
        {
            item.Destroy();
        }

        items.Clear();
    }
}
