namespace Quillet.Level;

/// <summary>An extra word: a valid answer that is not on the board.</summary>
public sealed class OtherWordModel
{
    /// <summary>The word as authored.</summary>
    public string word = "";

    /// <summary>The player has already found it in this level.</summary>
    public bool found;

    /// <summary>An empty entry, for the record reader.</summary>
    public OtherWordModel()
    {
    }

    /// <summary>An entry for <paramref name="word"/>.</summary>
    public OtherWordModel(string word, bool found)
    {
        this.word = word;
        this.found = found;
    }
}
