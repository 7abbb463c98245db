using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>
/// The shop: coin products, packs of coins with boosters, and the removal of adverts. It opens
/// only when the store has initialised and the internet is reachable, and takes the screen below away.
/// </summary>
public sealed class ShopUI : Popup
{
    /// <summary>The coin products of the shop, in order.</summary>
    public static readonly IReadOnlyList<string> CoinProducts = ["coins_500", "coins_1200", "coins_3000", "coins_8000"];

    /// <summary>The packs of the shop, in order.</summary>
    public static readonly IReadOnlyList<string> PackProducts = ["pack_starter", "pack_explorer", "pack_master"];

    // Found when the shop begins to show: the rewarded advert offered on the way out, absent in games built without adverts.
    private AdMobManager? _ads;

    /// <summary>A closed shop with an entry per product.</summary>
    public ShopUI() : base(nameof(ShopUI), new Vector2(1000, 1900))
    {
        AddTitle("shop.title");
        backButton = AddCloseButton();
        // From the top: two rows of coin cards clear of the title band, with room between the rows
        // for a card's tag; then the no-ads row and the packs.
        float firstRow = BodyTop - 35 - 165;
        for (int i = 0; i < CoinProducts.Count; i++)
        {
            ShopItems.Add(Panel.AddChild(new ShopItem(CoinProducts[i]) { LocalPosition = new Vector2(i % 2 == 0 ? -230 : 230, firstRow - (i / 2) * 360) }));
        }

        for (int i = 0; i < PackProducts.Count; i++)
        {
            OfferItems.Add(Panel.AddChild(new OfferItem(PackProducts[i]) { LocalPosition = new Vector2(0, -275 - i * 255) }));
        }

        // The no-ads row sits between the coins and the packs.
        NoAdsShopItem = Panel.AddChild(new NoAdsShopItem { LocalPosition = new Vector2(0, -50) });
    }

    /// <summary>Closes the shop.</summary>
    public Button backButton { get; }

    /// <summary>The shop badge on the coin display, hidden when the shop opens; none when the scene has none.</summary>
    public Node? coinHudBadge { get; set; }

    /// <summary>The no-ads entry, shown only while no-ads is off.</summary>
    public NoAdsShopItem NoAdsShopItem { get; }

    /// <summary>The coin entries.</summary>
    public List<ShopItem> ShopItems { get; } = [];

    /// <summary>The pack entries.</summary>
    public List<OfferItem> OfferItems { get; } = [];

    /// <inheritdoc />
    public override bool HideGameOnShow() => true;

    /// <summary>In a wide window the coins and the no-ads row stay on the left, the packs go on the right.</summary>
    protected override float? FoldY => -120f;

    /// <inheritdoc />
    public override bool CanOpen() => StoreAccess.CanOpenStorePopups();

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(OnBackButtonClicked);
        if (coinHudBadge is not null)
        {
            coinHudBadge.Active = false;
        }

        _ads = ManagerLookup.Optional<AdMobManager>();
        NoAdsShopItem.Active = !(ManagerLookup.Optional<DataManager>()?.IsNoAdsActive() ?? false);
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveListener(OnBackButtonClicked);
    }

    private void OnBackButtonClicked()
    {
        PopupManager? popups = ShownBy;
        Close();
        if (_ads?.IsRewardedAdAvailable() == true && popups?.GetPopup<RewardedAdPopup>() is { } rewarded)
        {
            popups.AnimateShowPopup(rewarded, null);
        }
    }
}
