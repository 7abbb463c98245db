namespace Quillet.Scene;

/// <summary>What a word swiped on the wheel turned out to be.</summary>
public enum FoundWordKind
{
    /// <summary>A board word not found before: its cells are revealed.</summary>
    BoardWord,

    /// <summary>A board word found before.</summary>
    BoardWordAgain,

    /// <summary>A valid word off the board, not found before.</summary>
    ExtraWord,

    /// <summary>An extra word found before.</summary>
    ExtraWordAgain,

    /// <summary>Neither a board word nor an extra word.</summary>
    NoWord,
}
