namespace Quillet.Level;

/// <summary>
/// The model side of judging a swiped word: which word it matches, which cells it uncovers and
/// which crossing words it completes. The game scene applies these and carries out the effects.
/// </summary>
public static class WordResolution
{
    /// <summary>
    /// Case-insensitive comparison under the current culture; nothing else is normalised, so a
    /// reversed or partial swipe never matches.
    /// </summary>
    public static bool Matches(string swiped, string word) =>
        string.Equals(swiped, word, StringComparison.CurrentCultureIgnoreCase);

    /// <summary>The first board word (in <see cref="LevelModel.words"/> order) that the swipe matches.</summary>
    public static WordModel? FindBoardWord(LevelModel levelModel, string swiped)
    {
        foreach (var word in levelModel.words)
        {
            if (Matches(swiped, word.word))
            {
                return word;
            }
        }

        return null;
    }

    /// <summary>The first extra word (in content order) that the swipe matches.</summary>
    public static OtherWordModel? FindOtherWord(LevelModel levelModel, string swiped)
    {
        foreach (var other in levelModel.otherWords)
        {
            if (Matches(swiped, other.word))
            {
                return other;
            }
        }

        return null;
    }

    /// <summary>True when every board word is found, also for a level without board words.</summary>
    public static bool IsLevelComplete(LevelModel levelModel)
    {
        foreach (var word in levelModel.words)
        {
            if (!word.found)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Number of board words found so far.</summary>
    public static int CountFoundWords(LevelModel levelModel)
    {
        var count = 0;
        foreach (var word in levelModel.words)
        {
            if (word.found)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Number of extra words found so far.</summary>
    public static int CountFoundOtherWords(LevelModel levelModel)
    {
        var count = 0;
        foreach (var other in levelModel.otherWords)
        {
            if (other.found)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Turns every cell of a newly found word to <see cref="LetterState.Revealed"/> and returns
    /// the cells whose coin the word pays: in <c>Progress</c> mode, coin cells that were still
    /// hidden (a hint or dart already paid for the others).
    /// </summary>
    public static List<LetterModel> RevealWord(GameMode gameMode, WordModel word)
    {
        var coinCells = new List<LetterModel>();
        foreach (var cell in word.letters)
        {
            if (gameMode == GameMode.Progress && cell.hasCoin && cell.GetState() == LetterState.Hidden)
            {
                coinCells.Add(cell);
            }

            cell.SetState(LetterState.Revealed);
        }

        return coinCells;
    }

    /// <summary>
    /// Marks found every unfound board word whose cells are now all revealed, in
    /// <see cref="LevelModel.words"/> order, and returns them. Such words earn nothing themselves.
    /// </summary>
    public static List<WordModel> CompleteCrossingWords(LevelModel levelModel)
    {
        var completed = new List<WordModel>();
        foreach (var word in levelModel.words)
        {
            if (word.found || !AllRevealed(word))
            {
                continue;
            }

            word.found = true;
            completed.Add(word);
        }

        return completed;
    }

    private static bool AllRevealed(WordModel word)
    {
        foreach (var cell in word.letters)
        {
            if (cell.GetState() != LetterState.Revealed)
            {
                return false;
            }
        }

        return true;
    }
}
