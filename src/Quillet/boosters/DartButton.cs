using Quillet.Data;

namespace Quillet.Boosters;

/// <summary>The dart booster: toggles dart mode; the dart is paid when it hits a cell.</summary>
public sealed class DartButton : BoosterButton
{
    /// <summary>A dart button.</summary>
    public DartButton()
        : base(nameof(DartButton))
    {
    }

    /// <inheritdoc />
    public override InventoryType StockType => InventoryType.Dart;

    /// <inheritdoc />
    public override int CoinPrice => GameConfig.DART_COIN_PRICE;

    /// <inheritdoc />
    public override void OnClick()
    {
        if (IsSwipeInProgress())
        {
            return;
        }

        HintManager.Instance.ResetReminderCheck();
        var tutorials = TutorialManager.Instance;
        if (tutorials.isTutorialActive)
        {
            tutorials.CompleteTutorial(TutorialType.Dart);
        }

        var darts = DartManager.Instance;
        if (darts.IsDartModeActive())
        {
            darts.DeactivateDartMode();
            return;
        }

        var data = DataManager.Instance;
        var cost = BoosterCost.Decide(data.GetInventoryValue(InventoryType.Dart), data.GetInventoryValue(InventoryType.Coin), CoinPrice);
        if (cost.IsShop)
        {
            LogWithGameMode("Dart_ToShop");
            GoToShop();
            return;
        }

        LogWithGameMode(cost.FromStock ? "DartHudButtonClicked_Inventory" : "DartHudButtonClicked_Coin");
        darts.ActivateDartMode();
    }
}
