namespace Quillet.Level;

/// <summary>Placement of one board word in the authored level content.</summary>
public sealed class WordData
{
    /// <summary>The word as authored: one UTF-16 code unit per letter, any case.</summary>
    public string word = "";

    /// <summary>Cell of the word's first letter.</summary>
    public GridPosition startPosition;

    /// <summary>Run direction of the letters.</summary>
    public WordDirection direction;
}
