using Quillet.Data;

namespace Quillet.Boosters;

/// <summary>What using a booster costs: one from stock, its price in coins, or nothing because the shop must open.</summary>
public readonly record struct BoosterCost(bool FromStock, int Coins)
{
    /// <summary>Neither stock nor enough coins: the player is sent to the shop.</summary>
    public bool IsShop => !FromStock && Coins == 0;

    /// <summary>One from stock when there is any; otherwise the price when the displayed coins cover it; otherwise the shop.</summary>
    public static BoosterCost Decide(int stock, int coins, int price) =>
        stock >= 1 ? new BoosterCost(true, 0)
        : coins >= price ? new BoosterCost(false, price)
        : new BoosterCost(false, 0);

    /// <summary>The change that pays this cost, for <see cref="DataManager.ForceAdd"/>.</summary>
    public InventoryData ToSpend(InventoryType stockType) =>
        FromStock ? new InventoryData(stockType, -1) : new InventoryData(InventoryType.Coin, -Coins);
}
