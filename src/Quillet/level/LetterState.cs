namespace Quillet.Level;

/// <summary>What a board cell shows.</summary>
public enum LetterState
{
    /// <summary>The cell is blank.</summary>
    Hidden = 0,

    /// <summary>The letter is shown as a hint; the cell does not count as found yet.</summary>
    Hint = 1,

    /// <summary>The letter is shown as found.</summary>
    Revealed = 2,
}
