namespace Quillet.Content.Generation;

/// <summary>
/// A word laid on the layout grid. The grid here is in screen terms (column right, row down);
/// a vertical word runs towards larger rows. Conversion to level coordinates (y up) happens once
/// the layout is final.
/// </summary>
internal readonly record struct Placement(string Word, int Col, int Row, bool Horizontal)
{
    /// <summary>Column of letter <paramref name="i"/>.</summary>
    public int ColAt(int i) => Horizontal ? Col + i : Col;

    /// <summary>Row of letter <paramref name="i"/>.</summary>
    public int RowAt(int i) => Horizontal ? Row : Row + i;
}
