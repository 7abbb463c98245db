/*
 * Runs the sandbox store and the house advert network inside ShopTestGame in place of its scripted
 * ones. A purchase goes from the shop row's Buy to the confirm popup, whose answer decides between
 * a payout and a logged error. The advert test instead steps the clock through loading, showing
 * and closing an interstitial.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Platform.Ads;
using Quillet.Platform.Store;

namespace Quillet.Tests.Features;

/// <summary>The desktop's sandbox store and house adverts, driven through the game's own popups.</summary>
public sealed class ShopSandboxTests
{
    private static SandboxStore Sandbox(bool testControls = true)
    {
        // The catalogue is turned into JSON first, since the store takes a function that returns
        // text and reads its products from that.
        var catalog = new StoreCatalog { products = [ShopTestGame.Coins("coins_500", 500, "0"), new StoreProduct { id = "no_ads", type = "NonConsumable" }] };
        string json = catalog.ToJson();
        var store = new SandboxStore(() => json) { TestControls = testControls };
        store.Initialize();
        return store;
    }

    /// <summary>
    /// With test controls on, a plain decline reports PaymentDeclined, and one press of the reason
    /// button moves the choice to SignatureInvalid. The back key counts as the player cancelling. A
    /// null error means that no failure event was logged.
    /// </summary>
    [Theory]
    [InlineData("confirm", 500, null)]
    [InlineData("decline", 0, "PaymentDeclined")]
    [InlineData("decline as signature invalid", 0, "SignatureInvalid")]
    [InlineData("back key", 0, "UserCancelled")]
    public void The_confirm_step_pays_declines_or_cancels(string answer, int coins, string? error)
    {
        using var game = new ShopTestGame(store: Sandbox());
        game.OpenShop();
        game.Shop.ShopItems[0].Purchase.Buy();
        Assert.Contains(game.Confirm, game.Popups.visiblePopups);
        Assert.Equal("x500 Coin", game.Confirm.productText.Text);
        // Lets the popup finish opening before it is answered.
        game.Settle();

        switch (answer)
        {
            case "confirm":
                game.Confirm.confirmButton.Click();
                break;
            case "decline":
                game.Confirm.declineButton.Click();
                break;
            case "decline as signature invalid":
                game.Confirm.reasonButton.Click();
                Assert.Equal("Signature invalid", game.Confirm.reasonText.Text);
                game.Confirm.declineButton.Click();
                break;
            default:
                Quillet.Shell.BackButtonHandler.HandleBack();
                break;
        }

        // The record starts with zero coins, so the saved amount is exactly what the purchase
        // paid.
        Assert.Equal(coins, game.Saved(InventoryType.Coin));
        Assert.Equal(error, game.LastParameter("PaymentFailShopItem", "Error"));
        // Whatever the answer, the row must leave its purchasing state, or it would still count as
        // busy.
        Assert.False(game.Shop.ShopItems[0].Purchase.IsPurchasing);
    }

    [Fact]
    public void Players_see_no_test_controls_and_their_second_button_cancels_without_a_failure_popup()
    {
        using var game = new ShopTestGame(store: Sandbox(testControls: false));
        game.OpenShop();
        game.Shop.ShopItems[0].Purchase.Buy();
        game.Settle();
        Assert.False(game.Confirm.reasonButton.Active);
        // The button is the one that declines in test mode; here it carries the cancel label and
        // reports UserCancelled.
        Assert.Equal("popup.storeconfirm.cancel", game.Confirm.declineButton.Find<Quillet.Text.LocalizedText>()!.TranslationKey);

        game.Confirm.declineButton.Click();
        game.Settle();

        Assert.Equal("UserCancelled", game.LastParameter("PaymentFailShopItem", "Error"));
        // A cancellation is logged but the player is not shown the failure popup.
        Assert.False(game.Popups.IsPopupVisible(game.Fail));
        Assert.Equal(0, game.Saved(InventoryType.Coin));
    }

    [Fact]
    public void House_adverts_show_the_banner_strip_and_an_interstitial_closable_after_its_delay()
    {
        // The short, known times set the steps below: a load takes 0.5 s and the close button
        // waits 3 s.
        var network = new HouseAdNetwork(new HouseAdOptions { InitializeSeconds = 0, LoadSeconds = 0.5, InterstitialCloseDelaySeconds = 3 });
        using var game = new ShopTestGame(level: 20, ads: network);
        // ShopTestGame completes initialisation only for its own scripted network, so this test
        // steps the frames itself.
        game.Host.Step(2);
        Assert.True(game.AdManager.IsReady());
        game.AdManager.RequestInterstitial();
        game.Host.StepSeconds(1f);

        Assert.True(game.Overlay.bannerStrip.Active);
        Assert.True(game.AdManager.ShowInterstitial());
        // Settle would pass 3 s in one go and skip the moment when the advert is open but cannot
        // be closed yet.
        game.Host.StepSeconds(1f);
        Assert.True(game.Overlay.fullScreen.Active);
        Assert.False(game.Overlay.closeButton.Active);

        // 1 + 2.5 = 3.5 s since the advert was shown, past the 3 s delay.
        game.Host.StepSeconds(2.5f);
        Assert.True(game.Overlay.closeButton.Active);
        game.Overlay.closeButton.Click();
        game.Host.Step();
        Assert.False(game.Overlay.fullScreen.Active);
        // The loaded interstitial has been used and no other was requested, so there is nothing to
        // show.
        Assert.False(game.AdManager.ShowInterstitial());
    }
}
