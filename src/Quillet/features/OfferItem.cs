using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Platform.Store;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>A shop entry selling a pack: coins and boosters in one purchase.</summary>
public sealed class OfferItem : Node
{
    private readonly PurchaseButton _purchase;

    /// <summary>An entry bound to a pack product.</summary>
    public OfferItem(string productId) : base(nameof(OfferItem) + "-" + productId)
    {
        Size = new Vector2(900, 240);
        ShopStyle.Plate(this, Size);
        titleText = AddChild(ShopStyle.Text("titleText", new Vector2(-160, 80), 46, 520));
        // The coins read like the booster lines beside them: a picture over its amount.
        coinIcon = AddChild(new Image("coinIcon") { Size = new Vector2(80), LocalPosition = new Vector2(-330, -10), Active = false });
        coinAmountText = AddChild(ShopStyle.Text("coinAmountText", new Vector2(-330, -75), 36, 160));
        itemRoot = AddChild(new Node("itemRoot") { LocalPosition = new Vector2(-170, -30) });
        (Button button, Label price) = ShopStyle.PriceButton(this, "PurchaseButton", new Vector2(200, 100), new Vector2(340, 0));
        priceText = price;
        _purchase = new PurchaseButton(button, productId, _ => OnPaymentSuccess(), OnPaymentFail);
    }

    /// <summary>Where booster lines are placed.</summary>
    public Node itemRoot { get; }

    /// <summary>The pack's translated title.</summary>
    public Label titleText { get; }

    /// <summary>The coin picture over <see cref="coinAmountText"/>; shown when the pack holds coins.</summary>
    public Image coinIcon { get; }

    /// <summary>"x" and the coins of the pack.</summary>
    public Label coinAmountText { get; }

    /// <summary>The price.</summary>
    public Label priceText { get; }

    /// <summary>The booster lines shown.</summary>
    public List<ShopSubItem> subItems { get; } = [];

    /// <summary>The purchase button and its product.</summary>
    public PurchaseButton Purchase => _purchase;

    /// <summary>Fills the entry from a product (what enabling does).</summary>
    public void Show(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        ClearSubItems();
        priceText.Text = product.priceText;
        titleText.Text = LocalizationManager.Translate("shop.pack.title." + product.id);
        coinAmountText.Text = "";
        coinIcon.Active = false;
        foreach (StorePayout payout in product.payouts)
        {
            int amount = (int)Math.Truncate(payout.quantity);
            if (payout.subtype == "Coin")
            {
                coinAmountText.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
                coinIcon.Texture ??= SpriteReferences.Instance?.coinStackSprite;
                coinIcon.Active = true;
                continue;
            }

            ShopSubItem sub = itemRoot.AddChild(new ShopSubItem { LocalScale = Vector2.One, LocalPosition = new Vector2(subItems.Count * 140, 0) });
            sub.Init(ShopItem.TryPayoutToInventoryData(payout)?.type ?? InventoryType.Level, amount);
            subItems.Add(sub);
        }
    }

    /// <summary>A completed purchase: commit every payout, count it, save, and show the success popup over the closed shop.</summary>
    public void OnPaymentSuccess()
    {
        if (StoreAccess.GetProduct(_purchase.ProductId) is not { } product)
        {
            Log.Error("[OfferItem] completed purchase of an unknown product " + _purchase.ProductId);
            return;
        }

        List<InventoryCommit> commits = PurchaseCredit.CreditPayouts(product, firstPayoutOnly: false);
        PurchaseCredit.ShowSuccess(FindInParents<ShopUI>(), commits);
    }

    /// <summary>A failed purchase: logged, and the payment-failed popup shows over the shop.</summary>
    public void OnPaymentFail(StoreProduct? product, StoreFailureReason reason) => PurchaseCredit.ReportFailure("PaymentFailOffer", reason);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (StoreAccess.GetProduct(_purchase.ProductId) is { } product)
        {
            Show(product);
        }

        _purchase.Wire();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _purchase.Unwire();
        ClearSubItems();
    }

    private void ClearSubItems()
    {
        foreach (ShopSubItem sub in subItems)
        {
            sub.Destroy();
        }

        subItems.Clear();
    }
}
