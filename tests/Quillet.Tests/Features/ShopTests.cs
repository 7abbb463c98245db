/*
 * Drives the shop from entry display to credited purchase, with a store whose answers the test
 * gives by hand. The purchase tests open the shop, call an entry's Purchase.Buy, answer with
 * Store.Succeed or Store.Fail, and then compare saved data, shown counters and visible popups.
 * Saved totals change as soon as the store answers, while the shown counters wait until the
 * success popup is dismissed, so the order of answer, settling and back press matters. The
 * remaining tests cover payout parsing, entry layout and the conditions for opening and leaving
 * the shop.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Platform.Cloud;
using Quillet.Platform.Fakes;
using Quillet.Platform.Store;

namespace Quillet.Tests.Features;

public sealed class ShopTests
{
    /// <summary>
    /// The data string carries a bonus number and, after a comma, an optional tag. "20,Most
    /// Popular" turns on both the bonus and the tag and insets the price by 8; "20" keeps the bonus
    /// but leaves the tag empty and the inset at 0.
    /// </summary>
    [Theory]
    [InlineData("0", false, "", 0f)]
    [InlineData("20,Most Popular", true, "Most Popular", 8f)]
    [InlineData("20", true, "", 0f)]
    public void Coin_entry_shows_bonus_and_tag_from_the_payout_data(string data, bool hasBonus, string tag, float priceInset)
    {
        using var game = new ShopTestGame();
        var item = new ShopItem("x");
        item.Show(ShopTestGame.Coins("x", 1200, data));

        Assert.Equal(("x1200", "$1.99"), (item.amountText.Text, item.priceText.Text));
        // The plain amount and the amount with bonus replace each other. With "0" the plain text
        // is active and the two bonus texts are hidden; with "20" it is the reverse, though the
        // hidden plain text still holds "x1200".
        Assert.Equal(!hasBonus, item.amountText.Active);
        Assert.Equal(hasBonus, item.amountWithBonusText.Active);
        Assert.Equal(hasBonus, item.bonusText.Active);
        Assert.Equal(tag.Length > 0, item.tagText.Active);
        Assert.Equal(tag, item.tagText.Text);
        Assert.Equal(priceInset, item.PriceTopInset);
    }

    /// <summary>
    /// Truncation goes toward zero, not down: 500.9 becomes 500, and -1.7 becomes -1 where rounding
    /// down would give -2.
    /// </summary>
    [Theory]
    [InlineData("Coin", 500.9, InventoryType.Coin, 500)]
    [InlineData("MultipleHint", 2.0, InventoryType.MultipleHint, 2)]
    [InlineData("Dart", -1.7, InventoryType.Dart, -1)]
    public void Payouts_parse_by_type_name_and_truncate_the_quantity(string subtype, double quantity, InventoryType type, int amount)
    {
        InventoryData item = ShopItem.PayoutToInventoryData(new StorePayout { subtype = subtype, quantity = quantity });
        Assert.Equal((type, amount), (item.type, item.amount));
    }

    /// <summary>
    /// "4" is here because .NET enum parsing accepts numeric strings, so a plain parse by name
    /// would turn it into a value instead of refusing it.
    /// </summary>
    [Theory]
    [InlineData("Gold")]
    [InlineData("4")]
    [InlineData("")]
    public void Unknown_payout_subtypes_are_refused(string subtype)
    {
        // The two entry points differ in how they refuse: the Try form returns null, the other
        // throws, so callers of the second need a known subtype.
        Assert.Null(ShopItem.TryPayoutToInventoryData(new StorePayout { subtype = subtype, quantity = 1 }));
        Assert.Throws<ArgumentException>(() => ShopItem.PayoutToInventoryData(new StorePayout { subtype = subtype }));
    }

    [Fact]
    public void Pack_entry_lists_boosters_and_the_coin_amount_and_clears_them_on_refill()
    {
        using var game = new ShopTestGame();
        OfferItem pack = game.Shop.OfferItems[0];
        pack.Show(ShopTestGame.Pack("p", "$6.99", ("Coin", 1500, "0"), ("Hint", 5, ""), ("Dart", 3, ""), ("Gem", 1, "")));
        // The same pack is shown a second time on purpose: rows left over from the first fill
        // would make six children instead of three.
        pack.Show(ShopTestGame.Pack("p", "$6.99", ("Coin", 1500, "0"), ("Hint", 5, ""), ("Dart", 3, ""), ("Gem", 1, "")));

        Assert.Equal("x1500", pack.coinAmountText.Text);
        // Coins go to the pack's own amount text and get no row, so four payouts give three rows,
        // in payout order.
        Assert.Equal(["x5", "x3", "x1"], pack.subItems.Select(s => s.amountText.Text));
        // The Gem row keeps its amount but hides its icon, so an item without a picture still
        // tells the player what it contains.
        Assert.Equal([true, true, false], pack.subItems.Select(s => s.iconImage.Active));
        Assert.Equal(3, pack.itemRoot.Children.Count);
        Assert.True(pack.coinIcon.Active);

        // A pack without coins shows neither the coin picture nor the previous pack's amount.
        pack.Show(ShopTestGame.Pack("q", "$2.99", ("Hint", 2, "")));
        Assert.Equal((false, ""), (pack.coinIcon.Active, pack.coinAmountText.Text));
    }

    [Fact]
    public void Pack_purchase_commits_each_payout_and_each_counter_moves_when_its_first_icon_lands()
    {
        using var game = new ShopTestGame();
        game.OpenShop();
        OfferItem pack = game.Shop.OfferItems[0];
        // Read after the shop has opened, so a save made while opening can't satisfy the check for
        // a save made by the purchase.
        int saves = game.Saver.Saves;

        pack.Purchase.Buy();
        game.Store.Succeed();

        // The payment total counts purchases, not money or payouts: one pack with two payouts adds
        // 1.
        Assert.Equal((500, 3, 1), (game.Saved(InventoryType.Coin), game.Saved(InventoryType.Hint), game.Data.GetTotalPayment()));
        // Both counters still read 0 although the data is already credited; they follow when the
        // icons land, so display must not be taken as the saved balance.
        Assert.Equal((0, 0), (game.Shown(InventoryType.Coin), game.Shown(InventoryType.Hint)));
        Assert.True(game.Saver.Saves > saves);
        Assert.Equal(2, game.Success.commits!.Count);
        Assert.Equal(2, game.Success.itemDictionary.Count);
        Assert.DoesNotContain(game.Shop, game.Popups.visiblePopups);
        Assert.Contains(game.Success, game.Popups.visiblePopups);

        game.Settle();
        game.Success.backButton.Click();
        // Waits for both counters to arrive, then settles and compares again. The second
        // comparison catches icons that land later and push a counter past the credited amount.
        Assert.True(game.Host.StepUntil(() => game.Shown(InventoryType.Coin) == 500 && game.Shown(InventoryType.Hint) == 3));
        game.Settle();
        Assert.Equal((500, 3), (game.Shown(InventoryType.Coin), game.Shown(InventoryType.Hint)));
        Assert.False(game.Success.Active);
    }

    [Fact]
    public void A_purchase_answered_twice_credits_once()
    {
        using var game = new ShopTestGame();
        game.OpenShop();
        ShopItem coins = game.Shop.ShopItems[0];

        coins.Purchase.Buy();
        // A second press while the first request is unanswered must not reach the store, which is
        // why a single request is expected below.
        coins.Purchase.Buy();
        game.Store.Succeed(0);
        // Repeats the answer to the same request. Crediting must happen once per purchase, not
        // once per answer, or the balance would be 1000 with two payments.
        game.Store.Succeed(0);

        Assert.Single(game.Store.PurchaseRequests);
        Assert.Equal((500, 1), (game.Saved(InventoryType.Coin), game.Data.GetTotalPayment()));
        Assert.Single(game.Success.commits!);
    }

    [Theory]
    [InlineData(StoreFailureReason.UserCancelled, false)]
    [InlineData(StoreFailureReason.DuplicateTransaction, true)]
    public void Failed_purchases_credit_nothing_and_show_the_reason_over_the_shop_unless_the_player_cancelled(StoreFailureReason reason, bool failShown)
    {
        using var game = new ShopTestGame();
        game.OpenShop();

        game.Shop.OfferItems[0].Purchase.Buy();
        game.Store.Fail(reason);
        // The second failure arrives while the first may still be on display. The popup list below
        // has one failure popup, not two, so a repeated failure reuses it.
        game.Shop.NoAdsShopItem.Purchase.Buy();
        game.Store.Fail(reason);

        Assert.Equal((0, 0, false), (game.Saved(InventoryType.Coin), game.Data.GetTotalPayment(), game.Data.IsNoAdsActive()));
        // The reason is logged for a cancellation too, under an event name that depends on what
        // was being bought; the popup alone is left out.
        Assert.Equal(reason.ToString(), game.LastParameter("PaymentFailOffer", "Error"));
        Assert.Equal(reason.ToString(), game.LastParameter("PaymentFailNoAds", "Error"));
        if (failShown)
        {
            Assert.Equal(reason, game.Fail.FailureReason);
            Assert.Equal([game.Shop, game.Fail], game.Popups.visiblePopups);
        }
        else
        {
            Assert.Equal([game.Shop], game.Popups.visiblePopups);
        }
    }

    [Fact]
    public void Buying_no_ads_stops_adverts_at_once_and_hides_its_entry_next_time()
    {
        using var game = new ShopTestGame(level: 20);
        // Both adverts exist before the purchase, so the test proves that running ones are
        // destroyed and not just that new ones are refused.
        game.AdManager.ShowBanner();
        game.AdManager.RequestInterstitial();
        game.OpenShop();
        Assert.True(game.Shop.NoAdsShopItem.Active);

        game.Shop.NoAdsShopItem.Purchase.Buy();
        game.Store.Succeed();

        Assert.True(game.Data.IsNoAdsActive());
        Assert.Equal(1, game.Data.GetTotalPayment());
        Assert.True(game.Ads.OfKind(Platform.Ads.AdKind.Banner).Single().IsDestroyed);
        Assert.True(game.Ads.OfKind(Platform.Ads.AdKind.Interstitial).Single().IsDestroyed);
        // Removing adverts changes no inventory counter, so there are no commits to play out, yet
        // the success popup still gets one item to display.
        Assert.Null(game.Success.commits);
        Assert.Single(game.Success.itemDictionary);
        game.Settle();
        game.Success.backButton.Click();
        game.Settle();

        // The entry was active on the first visit, so opening again checks that its visibility is
        // worked out anew from the saved purchase.
        game.OpenShop();
        Assert.False(game.Shop.NoAdsShopItem.Active);
    }

    [Fact]
    public void Back_key_on_the_success_popup_collects_the_purchase_like_its_button()
    {
        using var game = new ShopTestGame();
        game.OpenShop();
        game.Shop.ShopItems[0].Purchase.Buy();
        game.Store.Succeed();
        game.Settle();

        // Goes through the shared back handler instead of the popup's button. Were the popup
        // merely hidden, the shown coins would stay at 0 while 500 are saved.
        Quillet.Shell.BackButtonHandler.HandleBack();
        game.Settle();

        Assert.False(game.Success.Active);
        Assert.Equal((500, 500), (game.Shown(InventoryType.Coin), game.Saved(InventoryType.Coin)));
    }

    [Fact]
    public void Shop_opens_only_with_an_initialised_store_and_the_internet()
    {
        using var game = new ShopTestGame();
        // Each condition is taken away alone: first the store with the network present, then the
        // network with the store ready. Either one missing keeps the shop closed.
        game.Store.IsInitialized = false;
        game.OpenShop();
        Assert.False(game.Shop.Active);

        game.Store.IsInitialized = true;
        ((InMemoryCloudBackend)game.Platform.Backend).Reachability = InternetReachability.NotReachable;
        game.OpenShop();
        Assert.False(game.Shop.Active);

        ((InMemoryCloudBackend)game.Platform.Backend).Reachability = InternetReachability.ReachableViaLocalAreaNetwork;
        game.OpenShop();
        Assert.True(game.Shop.Active);
        Assert.Equal("$1.99", game.Shop.ShopItems[0].priceText.Text);
    }

    [Fact]
    public void Leaving_the_shop_offers_a_ready_rewarded_advert()
    {
        using var game = new ShopTestGame();
        game.OpenShop();
        game.Shop.backButton.Click();
        // Comparing the whole list also proves that the shop itself has gone and that the advert
        // offer does not sit on top of it.
        Assert.Equal([game.Rewarded], game.Popups.visiblePopups);
    }
}
