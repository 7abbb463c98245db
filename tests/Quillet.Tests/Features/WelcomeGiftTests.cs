/*
 * Drives the welcome gift popup by its buttons and by the back key, and checks that 420 coins show
 * up once and one claim is logged. Both tests commit the coins first, pass that commit to Init,
 * show the popup and let the scene settle before giving input.
 */
using Quillet.Data;
using Quillet.Features;

namespace Quillet.Tests.Features;

public sealed class WelcomeGiftTests
{
    [Fact]
    public void Claiming_flies_the_coins_and_submits_the_commit_once_when_the_first_lands()
    {
        using var game = new ShopTestGame(level: 12);
        InventoryCommit commit = game.Data.CommitToInventory(new InventoryData(InventoryType.Coin, 420));
        game.WelcomeGift.Init(commit);
        game.Popups.AnimateShowPopup(game.WelcomeGift, null);
        game.Settle();
        Assert.Equal("+420", game.WelcomeGift.coinText.Text);

        // Both buttons are clicked with no step between them. Had the second click submitted the
        // commit again, the balance would reach 840.
        game.WelcomeGift.claimButton.Click();
        game.WelcomeGift.backButton.Click();
        Assert.True(game.Host.StepUntil(() => game.Shown(InventoryType.Coin) == 420));
        // StepUntil stops as soon as 420 is shown; settling lets the rest of the animation run, so
        // a late extra submit would be caught below.
        game.Settle();

        Assert.Equal(420, game.Shown(InventoryType.Coin));
        Assert.False(game.WelcomeGift.Active);
        Assert.Single(game.Events, "WelcomeGiftClaimed");
    }

    [Fact]
    public void The_back_key_collects_the_gift_like_the_buttons()
    {
        using var game = new ShopTestGame(level: 12);
        game.WelcomeGift.Init(game.Data.CommitToInventory(new InventoryData(InventoryType.Coin, 420)));
        game.Popups.AnimateShowPopup(game.WelcomeGift, null);
        game.Settle();

        Quillet.Shell.BackButtonHandler.HandleBack();
        Assert.True(game.Host.StepUntil(() => game.Shown(InventoryType.Coin) == 420));
        game.Settle();

        Assert.False(game.WelcomeGift.Active);
        Assert.Equal((420, 420), (game.Shown(InventoryType.Coin), game.Saved(InventoryType.Coin)));
        Assert.Single(game.Events, "WelcomeGiftClaimed");
    }
}
