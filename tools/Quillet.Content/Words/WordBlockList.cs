namespace Quillet.Content.Words;

/// <summary>
/// A list of words to keep out, as written by hand in the data files. A plain entry ("bugger")
/// also covers its inflections: the entry followed by one of the language's endings ("buggers",
/// "buggered"); in a language that inflects by changing the final vowel, an entry ending in a
/// vowel also covers the entry less that vowel plus an ending ("morto" covers "morti", "morta").
/// An entry ending in "*" ("scum*") covers every word that begins with it. Lines starting with
/// "#" are comments.
/// </summary>
internal sealed class WordBlockList
{
    // Endings are only tried on entries at least this long, so "ass" covers "asses" but a
    // two-letter fragment covers nothing.
    private const int MinStemLength = 3;

    private readonly HashSet<string> _words;
    private readonly string[] _prefixes;
    private readonly string[] _endings;
    private readonly HashSet<string> _vowelStems = new(StringComparer.Ordinal);

    /// <summary>A list of the given entries (lower case) matched with the given inflection endings.</summary>
    /// <param name="entries">The list's entries.</param>
    /// <param name="endings">The language's inflection endings.</param>
    /// <param name="finalVowels">Vowels that inflection replaces at the end of a word; empty for a language that only appends.</param>
    public WordBlockList(IEnumerable<string> entries, IReadOnlyList<string> endings, string finalVowels = "")
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        var prefixes = new List<string>();
        foreach (string entry in entries)
        {
            if (entry.EndsWith('*'))
            {
                prefixes.Add(entry[..^1]);
            }
            else
            {
                words.Add(entry);
            }
        }

        _words = words;
        foreach (string word in words.Where(w => w.Length > MinStemLength && finalVowels.Contains(w[^1])))
        {
            _vowelStems.Add(word[..^1]);
        }

        _prefixes = prefixes.Where(p => p.Length > 0).Order(StringComparer.Ordinal).ToArray();
        _endings = endings.ToArray();
    }

    /// <summary>An empty list.</summary>
    /// <summary>True when the word is an entry, an entry with an inflection ending, or begins with a prefix entry.</summary>
    public bool Contains(string word)
    {
        if (_words.Contains(word))
        {
            return true;
        }

        foreach (string ending in _endings)
        {
            if (word.Length >= ending.Length + MinStemLength
                && word.EndsWith(ending, StringComparison.Ordinal)
                && (_words.Contains(word[..^ending.Length]) || _vowelStems.Contains(word[..^ending.Length])))
            {
                return true;
            }
        }

        foreach (string prefix in _prefixes)
        {
            if (word.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
