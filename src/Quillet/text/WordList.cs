namespace Quillet.Text;

/// <summary>An authored word list asset (main words with their sub-words). Kept for the asset format; the game does not read it.</summary>
public sealed class WordList
{
    /// <summary>The entries.</summary>
    public List<WordListItem> items = [];
}
