/*
 * Checks how BoosterCost.Decide picks a payment: one item from stock, else the full price in
 * coins, else the shop. ToSpend then gives the type paid with and a negative amount.
 */
using Quillet.Boosters;
using Quillet.Data;

namespace Quillet.Tests.Boosters;

public sealed class BoosterCostTests
{
    [Theory]
    [InlineData(1, 0, 100, InventoryType.Hint, -1)]
    [InlineData(3, 999, 100, InventoryType.Hint, -1)]
    [InlineData(0, 100, 100, InventoryType.Coin, -100)]
    [InlineData(0, 200, 200, InventoryType.Coin, -200)]
    [InlineData(0, 450, 300, InventoryType.Coin, -300)]
    public void StockIsUsedFirstThenCoins(int stock, int coins, int price, InventoryType paidType, int paid)
    {
        var cost = BoosterCost.Decide(stock, coins, price);

        Assert.False(cost.IsShop);
        var spend = cost.ToSpend(InventoryType.Hint);
        Assert.Equal((paidType, paid), (spend.type, spend.amount));
    }

    /// <summary>
    /// Each row has no stock and fewer coins than the price, twice by a single coin.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 100)]
    [InlineData(0, 199, 200)]
    [InlineData(0, 0, 300)]
    public void TooFewCoinsSendToTheShop(int stock, int coins, int price)
    {
        Assert.True(BoosterCost.Decide(stock, coins, price).IsShop);
    }
}
