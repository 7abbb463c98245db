namespace Quillet.Level;

/// <summary>A counted item of the player's inventory; stored as its number.</summary>
/// <remarks>The values are not contiguous: the weekly event currencies start at 101.</remarks>
public enum InventoryType
{
    /// <summary>Number of the next progress level to play.</summary>
    Level = 1,

    /// <summary>Coins.</summary>
    Coin = 2,

    /// <summary>Wisdom points earned from extra words.</summary>
    Wisdom = 3,

    /// <summary>Hints in stock.</summary>
    Hint = 4,

    /// <summary>Multiple hints in stock.</summary>
    MultipleHint = 5,

    /// <summary>Darts in stock.</summary>
    Dart = 6,

    /// <summary>Currency of the WordFind weekly event.</summary>
    Candy = 101,

    /// <summary>Currency of the LevelFinish weekly event.</summary>
    Flower = 102,

    /// <summary>Currency of the HintUse weekly event.</summary>
    Gem = 103,
}
