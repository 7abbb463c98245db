namespace Quillet.Text;

/// <summary>One entry of a <see cref="WordList"/>.</summary>
public sealed class WordListItem
{
    /// <summary>The main word.</summary>
    public string mainWord = "";

    /// <summary>The words spellable from it.</summary>
    public List<string> words = [];
}
