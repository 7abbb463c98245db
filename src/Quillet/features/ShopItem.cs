using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Platform.Store;
using Quillet.Shell;

using Quillet.Text;

namespace Quillet.Features;

/// <summary>A shop entry selling one payout of coins; its data text holds the bonus shown and an optional tag.</summary>
public sealed class ShopItem : Node
{
    private readonly PurchaseButton _purchase;
    private readonly Image _icon;

    /// <summary>An entry bound to a coin product.</summary>
    public ShopItem(string productId) : base(nameof(ShopItem) + "-" + productId)
    {
        Size = new Vector2(440, 330);
        ShopStyle.Plate(this, Size);
        _icon = AddChild(new Image("Icon") { Size = new Vector2(120), LocalPosition = new Vector2(0, 80) });
        amountText = AddChild(ShopStyle.Text("amountText", new Vector2(0, -10), 52));
        amountWithBonusText = AddChild(ShopStyle.Text("amountWithBonusText", new Vector2(0, 0), 52));
        bonusText = AddChild(ShopStyle.Text("bonusText", new Vector2(0, -50), 36));
        bonusText.Color = ShellStyle.RoseInk;
        // The tag rides on the card's top edge as a ribbon of its own.
        tagRibbon = AddChild(new Sprite("tagRibbon") { Size = new Vector2(250, 48), LocalPosition = new Vector2(0, Size.Y / 2f), Color = ShellStyle.RoseInk, CornerRadius = 24 });
        tagText = tagRibbon.AddChild(ShopStyle.Text("tagText", Vector2.Zero, 30, 230));
        tagText.Color = Color.White;
        (Button button, Label price) = ShopStyle.PriceButton(this, "PurchaseButton", new Vector2(300, 100), new Vector2(0, -110));
        priceTextRT = button;
        priceText = price;
        _purchase = new PurchaseButton(button, productId, _ => OnPaymentSuccess(), OnPaymentFail);
    }

    /// <summary>The ribbon behind the tag, shown with it.</summary>
    public Sprite tagRibbon { get; }

    /// <summary>The plain amount, shown when there is no bonus.</summary>
    public Label amountText { get; }

    /// <summary>The amount beside the bonus, shown when there is one.</summary>
    public Label amountWithBonusText { get; }

    /// <summary>"20% Bonus!" and the like, in the player's language.</summary>
    public Label bonusText { get; }

    /// <summary>The tag above the price, when the data carries one.</summary>
    public Label tagText { get; }

    /// <summary>The price.</summary>
    public Label priceText { get; }

    /// <summary>The price label's frame; its top edge moves down when a tag sits above it.</summary>
    public Node priceTextRT { get; }

    /// <summary>Distance of the price frame's top edge below its slot's top edge (0, or 8 with a tag).</summary>
    public float PriceTopInset { get; private set; }

    /// <summary>The bonus percentage of the product's data.</summary>
    public int bonus { get; private set; }

    /// <summary>The purchase button and its product.</summary>
    public PurchaseButton Purchase => _purchase;

    /// <summary>An inventory item from a payout: the type parsed from its subtype, the quantity truncated.</summary>
    /// <exception cref="ArgumentException">The subtype is not an inventory type name.</exception>
    public static InventoryData PayoutToInventoryData(StorePayout payout) =>
        TryPayoutToInventoryData(payout) ?? throw new ArgumentException("Not an inventory type: " + payout?.subtype, nameof(payout));

    /// <summary>As <see cref="PayoutToInventoryData"/>, or null when the subtype is not an inventory type name.</summary>
    public static InventoryData? TryPayoutToInventoryData(StorePayout payout)
    {
        ArgumentNullException.ThrowIfNull(payout);
        if (!Enum.TryParse(payout.subtype, ignoreCase: false, out InventoryType type) || !Enum.IsDefined(type) || int.TryParse(payout.subtype, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            return null;
        }

        return new InventoryData(type, (int)Math.Truncate(payout.quantity));
    }

    /// <summary>Every payout as an inventory item, in order.</summary>
    public static List<InventoryData> PayoutsToInventoryData(IEnumerable<StorePayout> payouts) => [.. payouts.Select(PayoutToInventoryData)];

    /// <summary>Fills the labels from a product (what enabling does).</summary>
    public void Show(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        priceText.Text = product.priceText;
        StorePayout? payout = product.payouts.FirstOrDefault();
        string amount = "x" + (payout is null ? "0" : ((int)Math.Truncate(payout.quantity)).ToString(CultureInfo.InvariantCulture));
        amountText.Text = amount;
        amountWithBonusText.Text = amount;
        string[] parts = (payout?.data ?? "").Split(',');
        bonus = int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int b) ? b : 0;
        // Each language writes the percentage its own way: "20% Bonus!", Turkish "%20 Bonus!".
        bonusText.Text = LocalizationManager.Translate("shop.bonus", new TranslationReplacementTuple("bonus", bonus.ToString(CultureInfo.InvariantCulture)));
        bool hasTag = parts.Length > 1;
        tagText.Text = hasTag ? parts[1] : "";
        PriceTopInset = hasTag ? 8 : 0;
        priceTextRT.LocalPosition = new Vector2(0, -110 - PriceTopInset);
        amountText.Active = bonus == 0;
        amountWithBonusText.Active = bonus > 0;
        bonusText.Active = bonus > 0;
        tagText.Active = hasTag;
        tagRibbon.Active = hasTag;
    }

    /// <summary>A completed purchase: count it, commit the first payout, save, and show the success popup over the closed shop.</summary>
    public void OnPaymentSuccess()
    {
        if (StoreAccess.GetProduct(_purchase.ProductId) is not { } product)
        {
            Log.Error("[ShopItem] completed purchase of an unknown product " + _purchase.ProductId);
            return;
        }

        List<InventoryCommit> commits = PurchaseCredit.CreditPayouts(product, firstPayoutOnly: true);
        PurchaseCredit.ShowSuccess(FindInParents<ShopUI>(), commits);
    }

    /// <summary>A failed purchase: logged, and the payment-failed popup shows over the shop.</summary>
    public void OnPaymentFail(StoreProduct? product, StoreFailureReason reason) => PurchaseCredit.ReportFailure("PaymentFailShopItem", reason);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _icon.Texture ??= SpriteReferences.Instance?.coinStackSprite;
        if (StoreAccess.GetProduct(_purchase.ProductId) is { } product)
        {
            Show(product);
        }

        _purchase.Wire();
    }

    /// <inheritdoc />
    protected override void OnDisable() => _purchase.Unwire();
}
