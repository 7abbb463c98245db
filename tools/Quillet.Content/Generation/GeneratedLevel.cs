namespace Quillet.Content.Generation;

/// <summary>One generated level before it is written: the main word, the laid board words, the extra words.</summary>
/// <param name="LevelNo">Level number in its series.</param>
/// <param name="MainWord">The word whose letters make the wheel; the first board word.</param>
/// <param name="Board">The board words in level coordinates (x right, y up), main word first.</param>
/// <param name="OtherWords">Every other valid word spellable from the wheel.</param>
internal sealed record GeneratedLevel(int LevelNo, string MainWord, IReadOnlyList<BoardWord> Board, IReadOnlyList<string> OtherWords)
{
    /// <summary>Width of the board in cells.</summary>
    public int Width => Board.Max(w => w.Horizontal ? w.X + w.Word.Length : w.X + 1);

    /// <summary>Height of the board in cells.</summary>
    public int Height => Board.Max(w => w.Y + 1);
}

/// <summary>A board word in level coordinates: a vertical word starts at its top cell and runs towards smaller y.</summary>
internal readonly record struct BoardWord(string Word, int X, int Y, bool Horizontal);
