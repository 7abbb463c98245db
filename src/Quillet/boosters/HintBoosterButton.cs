using Quillet.Data;
using Quillet.Features;

namespace Quillet.Boosters;

/// <summary>The click of the two hint buttons: reveal one cell, or up to five, paid from stock or with coins.</summary>
public abstract class HintBoosterButton : BoosterButton
{
    /// <summary>A hint booster button.</summary>
    protected HintBoosterButton(string name)
        : base(name)
    {
    }

    /// <summary>The tutorial a click completes.</summary>
    protected abstract TutorialType Tutorial { get; }

    /// <summary>The event names: sent to the shop, paid with coins, taken from stock.</summary>
    protected abstract (string ToShop, string Coin, string Inventory) Events { get; }

    /// <summary>Reveals the cells.</summary>
    protected abstract void Reveal(HintManager hints);

    /// <inheritdoc />
    public override void OnClick()
    {
        if (IsSwipeInProgress())
        {
            return;
        }

        var hints = Hints;
        hints.ResetReminderCheck();
        var tutorials = Tutorials;
        if (tutorials.isTutorialActive)
        {
            tutorials.CompleteTutorial(Tutorial);
        }

        if (!hints.IsHintAvailable())
        {
            return;
        }

        var data = Data;
        var cost = BoosterCost.Decide(data.GetInventoryValue(StockType), data.GetInventoryValue(InventoryType.Coin), CoinPrice);
        if (cost.IsShop)
        {
            LogWithGameMode(Events.ToShop);
            GoToShop();
            return;
        }

        LogWithGameMode(cost.FromStock ? Events.Inventory : Events.Coin);
        PlaySound("hint");
        Reveal(hints);
        data.ForceAdd(cost.ToSpend(StockType));
        data.CountStatistic(StatisticKind.HintUsed);
        ManagerLookup.Require<SignalBus>().Fire(new BoosterUsedSignal(StockType));
        BoosterRewards.CheckGemEvent(this, fromLeft: false);
        BoosterRewards.SavePlayState();
    }
}
