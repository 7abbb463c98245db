using Quillet.Data;

namespace Quillet.Boosters;

/// <summary>The hint booster: reveals one cell for one hint, or 100 coins.</summary>
public sealed class HintButton : HintBoosterButton
{
    /// <summary>A hint button.</summary>
    public HintButton()
        : base(nameof(HintButton))
    {
    }

    /// <inheritdoc />
    public override InventoryType StockType => InventoryType.Hint;

    /// <inheritdoc />
    public override int CoinPrice => GameConfig.HINT_COIN_PRICE;

    /// <inheritdoc />
    protected override TutorialType Tutorial => TutorialType.Hint;

    /// <inheritdoc />
    protected override (string ToShop, string Coin, string Inventory) Events => ("Hint_ToShop", "HintUsed_Coin", "HintUsed_Inventory");

    /// <inheritdoc />
    protected override void Reveal(HintManager hints) => hints.ShowHint(this);
}
