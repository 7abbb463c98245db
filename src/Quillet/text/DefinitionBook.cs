using System.Globalization;
using System.Text;

namespace Quillet.Text;

/// <summary>
/// The offline definitions of one language's level words, read from "Definitions/&lt;Language&gt;"
/// (a text file, one sense a line: word, part of speech, base form, definition, tab-separated,
/// the word lower case in the language's culture). Lookups ignore case the way the language
/// does, so the board's "İNCİ" finds "inci" in Turkish. Malformed lines are skipped.
/// </summary>
public sealed class DefinitionBook
{
    private static readonly IReadOnlyList<WordDefinition> None = [];

    private readonly Dictionary<string, List<WordDefinition>> _senses = new(StringComparer.Ordinal);
    private readonly CultureInfo _culture;

    private DefinitionBook(CultureInfo culture)
    {
        _culture = culture;
    }

    /// <summary>The resource path of a language's definitions ("Definitions/English", a .txt file).</summary>
    public static string ResourcePath(string language) => "Definitions/" + language;

    /// <summary>The extension of the definitions resource.</summary>
    public const string Extension = ".txt";

    /// <summary>How many words have at least one sense.</summary>
    public int Count => _senses.Count;

    /// <summary>An empty book for a language with no definitions.</summary>
    public static DefinitionBook Empty(CultureInfo culture) => new(culture);

    /// <summary>Reads the text of a definitions file.</summary>
    public static DefinitionBook Parse(string text, CultureInfo culture)
    {
        var book = new DefinitionBook(culture);
        foreach (string line in text.Split('\n'))
        {
            string[] fields = line.TrimEnd('\r').Split('\t');
            if (fields.Length != 4 || fields[0].Length == 0 || fields[3].Length == 0)
            {
                continue;
            }

            string key = book.Key(fields[0]);
            if (!book._senses.TryGetValue(key, out List<WordDefinition>? senses))
            {
                senses = [];
                book._senses[key] = senses;
            }

            senses.Add(new WordDefinition(fields[1], fields[2], fields[3]));
        }

        return book;
    }

    /// <summary>The senses of a word in the order the file gives them, or an empty list.</summary>
    public IReadOnlyList<WordDefinition> Lookup(string word) =>
        _senses.TryGetValue(Key(word), out List<WordDefinition>? senses) ? senses : None;

    /// <summary>The words of the book, in no particular order.</summary>
    public IEnumerable<string> Words => _senses.Keys;

    /// <summary>The file text of the senses of the given words that the book has, sorted by word.</summary>
    public string Write(IEnumerable<string> words)
    {
        var text = new StringBuilder();
        foreach (string key in words.Select(Key).Distinct().Order(StringComparer.Ordinal))
        {
            foreach (WordDefinition sense in Lookup(key))
            {
                text.Append(key).Append('\t').Append(sense.PartOfSpeech).Append('\t')
                    .Append(sense.BaseForm).Append('\t').Append(sense.Text).Append('\n');
            }
        }

        return text.ToString();
    }

    private string Key(string word) => word.Trim().ToLower(_culture);
}
