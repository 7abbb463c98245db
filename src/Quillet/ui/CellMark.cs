namespace Quillet.Ui;

/// <summary>The shape a board cell carries in the colour-blind-safe palette, so its state never rests on colour alone.</summary>
public enum CellMark
{
    /// <summary>No mark: a hidden cell.</summary>
    None,

    /// <summary>A bar under the letter: a found cell.</summary>
    FoundBar,

    /// <summary>A small diamond in the top corner: a hinted cell.</summary>
    HintCorner,

    /// <summary>The coin drawn as a diamond with a ring: a hidden coin cell.</summary>
    CoinDiamond,
}
