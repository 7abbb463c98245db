using Quillet.Engine;
using Quillet.Level;

namespace Quillet.Ui;

/// <summary>
/// The colour-blind-safe palette of the board and the wheel, from a palette chosen to stay apart
/// under every common colour-vision deficiency: found cells and the wheel's selection are a deep
/// blue with white letters, hints keep a light tile with black letters, coins are orange; and each
/// look has a mark of its own shape (<see cref="CellMark"/>), so no state is told by colour alone.
/// </summary>
public static class ColorBlindPalette
{
    /// <summary>Found cells, the wheel's selection circles and the swipe line.</summary>
    public static readonly Color Found = Color.FromHex("#0072B2");

    /// <summary>Letters on found cells and selected wheel letters.</summary>
    public static readonly Color FoundLetter = Color.White;

    /// <summary>Hidden and hinted tiles.</summary>
    public static readonly Color Tile = Color.FromHex("#F4F4F4");

    /// <summary>Letters on hinted tiles.</summary>
    public static readonly Color HintLetter = Color.Black;

    /// <summary>The hint mark.</summary>
    public static readonly Color HintMark = Color.FromHex("#D55E00");

    /// <summary>The coin mark.</summary>
    public static readonly Color Coin = Color.FromHex("#E69F00");

    /// <summary>The ring round the coin mark, dark against the light tile.</summary>
    public static readonly Color CoinRing = Color.FromHex("#5A3A00");

    /// <summary>The mark of a cell in a state.</summary>
    public static CellMark MarkOf(LetterState state, bool hasCoin) => state switch
    {
        LetterState.Revealed => CellMark.FoundBar,
        LetterState.Hint => CellMark.HintCorner,
        _ => hasCoin ? CellMark.CoinDiamond : CellMark.None,
    };

    /// <summary>The tile colour of a state.</summary>
    public static Color TileOf(LetterState state) => state == LetterState.Revealed ? Found : Tile;

    /// <summary>The letter colour of a state (hidden cells show no letter).</summary>
    public static Color LetterOf(LetterState state) => state == LetterState.Revealed ? FoundLetter : HintLetter;
}
