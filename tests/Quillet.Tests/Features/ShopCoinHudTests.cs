/*
 * Covers the coin counter: how it animates gains and spending, when its badge appears, and when a
 * click may open the shop. Each test sets the balance through ShopTestGame's record callback, adds
 * the counter with Hud, then changes coins or clicks and steps the simulated clock. Time moves
 * only when the host is stepped, so half-finished animations can be checked exactly.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;

namespace Quillet.Tests.Features;

public sealed class ShopCoinHudTests
{
    /// <summary>
    /// Steps two frames after adding the node, so that it has been through updates before a test
    /// reads it.
    /// </summary>
    private static CoinHud Hud(ShopTestGame game)
    {
        CoinHud hud = game.Host.Context.Scene.AddChild(new CoinHud());
        game.Host.Step(2);
        return hud;
    }

    [Fact]
    public void Gains_pulse_and_count_up_while_spending_counts_down_without_a_pulse()
    {
        using var game = new ShopTestGame(record: r => r.SetInventoryValue(InventoryType.Coin, 0));
        CoinHud hud = Hud(game);
        Assert.Equal("0", hud.coinText.Text);

        game.Data.SubmitToInventory(game.Data.CommitToInventory(new InventoryData(InventoryType.Coin, 1200)));
        Assert.True(hud.IsPulsing);
        // A quarter of a second is too short for the count to finish, so the text must not have
        // jumped to the total yet.
        game.Host.StepSeconds(0.25f);
        Assert.NotEqual("1,200", hud.coinText.Text);
        game.Settle();
        Assert.Equal("1,200", hud.coinText.Text);

        game.Data.ForceAdd(new InventoryData(InventoryType.Coin, -200));
        Assert.False(hud.IsPulsing);
        Assert.True(hud.IsCounting);
        game.Settle();
        Assert.Equal("1,000", hud.coinText.Text);
    }

    /// <summary>
    /// The badge needs level 50 or more, fewer than 100 coins and no booster of the three kinds.
    /// The first row sits on both limits (50 and 99), and each later row breaks a single condition.
    /// </summary>
    [Theory]
    [InlineData(50, 99, 0, 0, 0, true)]
    [InlineData(49, 99, 0, 0, 0, false)]
    [InlineData(50, 100, 0, 0, 0, false)]
    [InlineData(50, 0, 1, 0, 0, false)]
    [InlineData(50, 0, 0, 1, 0, false)]
    [InlineData(50, 0, 0, 0, 1, false)]
    public void Badge_calls_players_short_of_coins_and_boosters(int level, int coins, int hints, int darts, int multi, bool shown)
    {
        using var game = new ShopTestGame(level: level, record: r =>
        {
            r.SetInventoryValue(InventoryType.Coin, coins);
            r.SetInventoryValue(InventoryType.Hint, hints);
            r.SetInventoryValue(InventoryType.Dart, darts);
            r.SetInventoryValue(InventoryType.MultipleHint, multi);
        });
        Assert.Equal(shown, Hud(game).badge.Active);
    }

    [Fact]
    public void Opening_the_shop_hides_the_badge_for_good_and_clicks_wait_for_a_quiet_moment()
    {
        using var game = new ShopTestGame(level: 60, record: r => r.SetInventoryValue(InventoryType.Coin, 10));
        // ShopTestGame does not include this manager in its set, so the test adds one to control
        // the game state.
        GameStateManager state = game.Host.Context.Persistent.AddChild(new GameStateManager());
        CoinHud hud = Hud(game);
        Assert.True(hud.badge.Active);

        state.CompleteLevel();
        hud.shopButton.Click();
        // The click right after completing a level is ignored; the same click works once the
        // results state is set.
        Assert.False(game.Shop.Active);

        state.SetResultsState();
        hud.shopButton.Click();
        Assert.True(game.Shop.Active);
        Assert.False(hud.badge.Active);
        Assert.Contains("CoinHudButtonClicked", game.Events);

        hud.shopButton.Click();
        // The shop is already open, so this press must not log a second event.
        Assert.Single(game.Events, "CoinHudButtonClicked");
        // Leaves 5 coins, still under the badge's limit of 100, so only the earlier opening of the
        // shop keeps the badge hidden after the balance changes.
        game.Data.ForceAdd(new InventoryData(InventoryType.Coin, -5));
        Assert.False(hud.badge.Active);
    }
}
