using Quillet.Data;

namespace Quillet.Boosters;

/// <summary>The multiple-hint booster: reveals up to five cells for one multiple hint, or 300 coins (the full price even when fewer cells remain).</summary>
public sealed class MultipleHintButton : HintBoosterButton
{
    /// <summary>A multiple-hint button.</summary>
    public MultipleHintButton()
        : base(nameof(MultipleHintButton))
    {
    }

    /// <inheritdoc />
    public override InventoryType StockType => InventoryType.MultipleHint;

    /// <inheritdoc />
    public override int CoinPrice => GameConfig.MULTIPLEHINT_COIN_PRICE;

    /// <inheritdoc />
    protected override TutorialType Tutorial => TutorialType.MultipleHint;

    /// <inheritdoc />
    protected override (string ToShop, string Coin, string Inventory) Events => ("MultipleHint_ToShop", "MultipleHintUsed_Coin", "MultipleHintUsed_Inventory");

    /// <inheritdoc />
    protected override void Reveal(HintManager hints) => hints.ShowMultipleHint(this);
}
