namespace Quillet.Level;

/// <summary>The runtime model of the level being played; owns every word and cell reachable from it.</summary>
public sealed class LevelModel
{
    /// <summary>Language of the content.</summary>
    public string language = "";

    /// <summary>Content version.</summary>
    public int version;

    /// <summary>Level number; set by the caller right after creation.</summary>
    public int levelNo;

    /// <summary>Game mode; set by the caller right after creation.</summary>
    public GameMode gameMode;

    /// <summary>Wisdom earned in this level so far.</summary>
    public int wisdom;

    /// <summary>The board words (longest first on coin levels, content order otherwise).</summary>
    public List<WordModel> words = [];

    /// <summary>The extra words, in content order.</summary>
    public List<OtherWordModel> otherWords = [];

    /// <summary>Every board cell once, in order of first appearance.</summary>
    public List<LetterModel> letters = [];

    /// <summary>
    /// The longest of the board words and then the extra words; an equally long later word does
    /// not replace an earlier one. Empty when there are no words.
    /// </summary>
    public string GetLongestWord()
    {
        string longest = "";
        foreach (WordModel word in words)
        {
            if (word.word.Length > longest.Length)
            {
                longest = word.word;
            }
        }

        foreach (OtherWordModel other in otherWords)
        {
            if (other.word.Length > longest.Length)
            {
                longest = other.word;
            }
        }

        return longest;
    }
}
