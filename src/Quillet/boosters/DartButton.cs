/*
 * Turns a click into leaving dart mode, going to the shop or entering dart mode, which DartManager
 * carries out. The cost worked out here only picks the route and the logged event;
 * DartManager.UseDart decides it again and pays when a hidden cell is tapped.
 */
using Quillet.Data;

namespace Quillet.Boosters;

/// <summary>The dart booster: toggles dart mode; the dart is paid when it hits a cell.</summary>
public sealed class DartButton : BoosterButton
{
    private DartManager? _darts;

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
    protected override void OnEnable()
    {
        base.OnEnable();
        _darts = ManagerLookup.Require<DartManager>();
    }

    /// <inheritdoc />
    public override void OnClick()
    {
        if (IsSwipeInProgress())
        {
            return;
        }

        Hints.ResetReminderCheck();
        var tutorials = Tutorials;
        if (tutorials.isTutorialActive)
        {
            tutorials.CompleteTutorial(TutorialType.Dart);
        }

        var darts = _darts ?? throw new InvalidOperationException("The dart button is not enabled.");
        // Tested before the cost, so a player who can't pay still leaves dart mode instead of
        // being sent to the shop.
        if (darts.IsDartModeActive())
        {
            darts.DeactivateDartMode();
            return;
        }

        var data = Data;
        var cost = BoosterCost.Decide(data.GetInventoryValue(InventoryType.Dart), data.GetInventoryValue(InventoryType.Coin), CoinPrice);
        if (cost.IsShop)
        {
            LogWithGameMode("Dart_ToShop");
            GoToShop();
            return;
        }

        // Logs the payment expected now; UseDart logs the real one, so cancelling leaves only this
        // event.
        LogWithGameMode(cost.FromStock ? "DartHudButtonClicked_Inventory" : "DartHudButtonClicked_Coin");
        darts.ActivateDartMode();
    }
}
