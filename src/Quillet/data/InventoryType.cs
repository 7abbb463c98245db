namespace Quillet.Data;

/// <summary>A counted item of the player's inventory, persisted as its number.</summary>
public enum InventoryType
{
    /// <summary>Number of the next progress level to play.</summary>
    Level = 1,

    /// <summary>Coins.</summary>
    Coin = 2,

    /// <summary>Wisdom points.</summary>
    Wisdom = 3,

    /// <summary>Hints in stock.</summary>
    Hint = 4,

    /// <summary>Multiple hints in stock.</summary>
    MultipleHint = 5,

    /// <summary>Darts in stock.</summary>
    Dart = 6,

    /// <summary>Currency of the word-find weekly event.</summary>
    Candy = 101,

    /// <summary>Currency of the level-finish weekly event.</summary>
    Flower = 102,

    /// <summary>Currency of the hint-use weekly event.</summary>
    Gem = 103,
}
