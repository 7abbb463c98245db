using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Platform.Store;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>The shop entry that removes banner and interstitial adverts; its payouts are not read.</summary>
public sealed class NoAdsShopItem : Node
{
    /// <summary>Product id of the removal of adverts.</summary>
    public const string DefaultProductId = "no_ads";

    private readonly PurchaseButton _purchase;

    /// <summary>An entry bound to the no-ads product.</summary>
    public NoAdsShopItem(string productId = DefaultProductId) : base(nameof(NoAdsShopItem))
    {
        Size = new Vector2(900, 160);
        ShopStyle.Plate(this, Size);
        Label title = AddChild(ShopStyle.Text("Title", new Vector2(-130, 0), 48, 560));
        title.Text = "shop.noads.title";
        _title = title;
        _icon = AddChild(new Image("Icon") { Size = new Vector2(110), LocalPosition = new Vector2(-370, 0) });
        (Button button, Label price) = ShopStyle.PriceButton(this, "PurchaseButton", new Vector2(240, 100), new Vector2(310, 0));
        PriceText = price;
        _purchase = new PurchaseButton(button, productId, _ => OnPaymentSuccess(), OnPaymentFail);
    }

    private readonly Label _title;
    private readonly Image _icon;

    /// <summary>The price.</summary>
    public Label PriceText { get; }

    /// <summary>The purchase button and its product.</summary>
    public PurchaseButton Purchase => _purchase;

    /// <summary>A completed purchase: no-ads on, counted, saved; the success popup shows, and then adverts stop.</summary>
    public void OnPaymentSuccess()
    {
        DataManager data = DataManager.Instance;
        data.SetNoAdsActive();
        data.IncreaseTotalPayment(1);
        data.Save();
        PurchaseCredit.ShowSuccess(ManagerLookup.Optional<PopupManager>()?.GetPopup<ShopUI>(), commits: null,
            () => ManagerLookup.Optional<AdMobManager>()?.ActivateNoAds());
    }

    /// <summary>A failed purchase: logged, and the payment-failed popup shows over the shop.</summary>
    public void OnPaymentFail(StoreProduct? product, StoreFailureReason reason) => PurchaseCredit.ReportFailure("PaymentFailNoAds", reason);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _title.Text = LocalizationManager.Translate("shop.noads.title");
        _icon.Texture ??= SpriteReferences.Instance?.noAds;
        if (StoreAccess.GetProduct(_purchase.ProductId) is { } product)
        {
            PriceText.Text = product.priceText;
        }

        _purchase.Wire();
    }

    /// <inheritdoc />
    protected override void OnDisable() => _purchase.Unwire();
}
