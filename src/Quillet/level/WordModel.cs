namespace Quillet.Level;

/// <summary>A board word of a level being played.</summary>
public sealed class WordModel
{
    /// <summary>The word from the content.</summary>
    public string word = "";

    /// <summary>Cell of the first letter.</summary>
    public GridPosition startPosition;

    /// <summary>Run direction of the letters.</summary>
    public WordDirection direction;

    /// <summary>The word's cells in letter order; a crossing cell is shared with the crossing word.</summary>
    public List<LetterModel> letters = [];

    /// <summary>The word counts as found.</summary>
    public bool found;

    /// <summary>A fresh list of fresh hidden cells, one per letter, laid from <see cref="startPosition"/>.</summary>
    public List<LetterModel> CreateLetterModels()
    {
        var cells = new List<LetterModel>(word.Length);
        for (int i = 0; i < word.Length; i++)
        {
            GridPosition position = direction == WordDirection.Vertical
                ? new GridPosition(startPosition.x, startPosition.y - i)
                : new GridPosition(startPosition.x + i, startPosition.y);
            cells.Add(new LetterModel(position, word[i], LetterState.Hidden));
        }

        return cells;
    }

    /// <summary>Share of the word's cells that are not hidden (a hint counts as uncovered).</summary>
    public float GetFoundRatio()
    {
        if (letters.Count == 0)
        {
            return 0f;
        }

        int uncovered = 0;
        foreach (LetterModel cell in letters)
        {
            if (cell.GetState() != LetterState.Hidden)
            {
                uncovered++;
            }
        }

        return (float)uncovered / letters.Count;
    }
}
