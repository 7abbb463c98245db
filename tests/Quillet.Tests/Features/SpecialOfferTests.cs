/*
 * Follows a timed special offer through its life: started by CheckOffers at level 15, counted down
 * in its popup, and ended by time or by purchase. The tests move the host clock relative to Start
 * and call CheckOffers again, because whether an offer may start depends on the level, the time,
 * and the stored showing and purchase counts. Purchases use the same buy-then-answer steps as the
 * regular shop.
 */
using Quillet.Data;
using Quillet.Features;

namespace Quillet.Tests.Features;

public sealed class SpecialOfferTests
{
    /// <summary>
    /// Has to equal the time at which the test game's clock begins, since offer ends are computed
    /// from it: a three-day offer checked at Start plus two days has exactly one day left.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 30, 18, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Level_fifteen_starts_the_first_offer_once_while_it_runs_and_the_popup_counts_down()
    {
        using var game = new ShopTestGame(level: 15);

        Assert.True(game.Offers.CheckOffers());
        SpecialOfferDataItem item = game.Data.GetSpecialOfferData().offerDataItems.Single();
        Assert.Equal(("special_pack1", 1, 0), (item.productId, item.shownAmount, item.purchaseAmount));
        Assert.Equal("special_pack1", game.LastParameter("SpecialOfferShown", "productId"));
        Assert.Contains(game.OfferPopup, game.Popups.visiblePopups);
        // The discount text is compared with its bare translation key, so this checks which text
        // is chosen and not its wording.
        Assert.Equal(("popup.specialoffer.discount", "$1.99", 3), (game.OfferPopup.percentageText.Text, game.OfferPopup.priceText.Text, game.OfferPopup.items.Count));
        Assert.Equal([true, false, false, false], Pictures(game.OfferPopup.items[0]));
        Assert.Equal([false, false, false, true], Pictures(game.OfferPopup.items[2]));

        game.Host.Clock.SetNow(Start.AddDays(2));
        // False means that nothing new was started, not that no offer runs; the showing count
        // stays at 1 and the product is still active.
        Assert.False(game.Offers.CheckOffers());
        Assert.Equal(1, item.shownAmount);
        Assert.Equal(TimeSpan.FromDays(1), game.Offers.GetRemainingTime("special_pack1"));
        Assert.Equal("special_pack1", game.Offers.GetActiveOfferProductId());

        game.Settle();
        Assert.True(game.OfferPopup.IsCountdownRunning);
        // Exactly three days after the start the offer already counts as over. Settling then gives
        // the popup's countdown a chance to notice, stop and empty its text.
        game.Host.Clock.SetNow(Start.AddDays(3));
        game.Settle();
        Assert.False(game.OfferPopup.IsCountdownRunning);
        Assert.Equal("", game.OfferPopup.timeText.Text);
        Assert.False(game.Offers.IsAnyOfferActive());
    }

    [Fact]
    public void An_offer_not_bought_starts_at_most_three_times_and_only_at_its_exact_level()
    {
        using var game = new ShopTestGame(level: 16);
        Assert.False(game.Offers.CheckOffers());

        // Steps back from level 16 to 15, which shows that being past the level is not enough to
        // start the offer.
        game.Data.ForceAdd(new InventoryData(InventoryType.Level, -1));
        for (int i = 0; i < 5; i++)
        {
            // Steps of four days outlast the three-day run, so the previous offer has ended at
            // each check. Rounds 0, 1 and 2 start it; rounds 3 and 4 are refused by the showing
            // count.
            game.Host.Clock.SetNow(Start.AddDays(4 * i));
            Assert.Equal(i < 3, game.Offers.CheckOffers());
        }

        Assert.Equal(3, game.Data.GetSpecialOfferData().offerDataItems.Single().shownAmount);
    }

    [Fact]
    public void Buying_ends_the_offer_at_once_credits_every_payout_and_it_never_returns()
    {
        using var game = new ShopTestGame(level: 15);
        game.Offers.CheckOffers();
        game.Settle();

        game.OfferPopup.Purchase.Buy();
        game.Store.Succeed();

        SpecialOfferDataItem item = game.Data.GetSpecialOfferData().offerDataItems.Single();
        // A begin time of 0 marks the offer as not running, while the purchase count is what keeps
        // it from coming back.
        Assert.Equal((0, 1), (item.beginTime, item.purchaseAmount));
        Assert.False(game.Offers.IsAnyOfferActive());
        Assert.Equal((1000, 3, 2, 1), (game.Saved(InventoryType.Coin), game.Saved(InventoryType.Hint), game.Saved(InventoryType.Dart), game.Data.GetTotalPayment()));
        Assert.Equal([game.Success], game.Popups.visiblePopups);
        Assert.Equal(3, game.Success.commits!.Count);

        // By now the three days are long over and one showing of three is used, so the earlier
        // purchase is what refuses the offer.
        game.Host.Clock.SetNow(Start.AddDays(10));
        Assert.False(game.Offers.CheckOffers());
    }

    [Fact]
    public void A_failed_offer_purchase_keeps_the_offer_running_and_shows_the_reason()
    {
        using var game = new ShopTestGame(level: 15);
        game.Offers.CheckOffers();
        game.Settle();

        game.OfferPopup.Purchase.Buy();
        game.Store.Fail(Platform.Store.StoreFailureReason.PaymentDeclined);

        Assert.True(game.Offers.IsOfferActive("special_pack1"));
        Assert.Equal("PaymentDeclined", game.LastParameter("PaymentFailSpecialOffer", "Error"));
        // The offer popup stays beneath the failure popup, so the player can try again while time
        // remains.
        Assert.Equal([game.OfferPopup, game.Fail], game.Popups.visiblePopups);
    }

    [Fact]
    public void An_offer_due_while_the_store_cannot_sell_it_waits_without_using_a_showing()
    {
        using var game = new ShopTestGame(level: 15);
        game.Store.IsInitialized = false;
        Assert.False(game.Offers.CheckOffers());
        // No record may be created while the store is unavailable, or the player would lose one of
        // three showings without having seen the offer.
        Assert.Empty(game.Data.GetSpecialOfferData().offerDataItems);

        game.Store.IsInitialized = true;
        Assert.True(game.Offers.CheckOffers());
    }

    /// <summary>
    /// The order is coin, hint, multiple hint, dart, so an array with only its last entry true
    /// stands for a dart.
    /// </summary>
    private static bool[] Pictures(SpecialOfferItem item) =>
        [item.coinImage.Active, item.hintImage.Active, item.multipleHintImage.Active, item.dartImage.Active];
}
