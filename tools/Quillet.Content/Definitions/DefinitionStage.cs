using Quillet.Content.Generation;
using Quillet.Content.Words;
using Quillet.Text;

namespace Quillet.Content.Definitions;

/// <summary>
/// The definitions step of the content build: reads a language's committed definitions
/// (data/&lt;Language&gt;/definitions.txt, made by data/make-definitions.py) and writes the senses
/// of the words its built levels use, board and extra words, to content/Definitions/&lt;Language&gt;.txt.
/// A language without a definitions file gets an empty one, and the card says so.
/// </summary>
internal static class DefinitionStage
{
    private const string FileName = "definitions.txt";

    /// <summary>The committed definitions of a language (empty when it has none).</summary>
    public static DefinitionBook Load(string dataRoot, LanguageProfile profile)
    {
        string path = Path.Combine(dataRoot, profile.DataFolder, FileName);
        return File.Exists(path) ? DefinitionBook.Parse(File.ReadAllText(path), profile.Culture) : DefinitionBook.Empty(profile.Culture);
    }

    /// <summary>The text of the trimmed definitions for the given levels.</summary>
    public static string Trim(DefinitionBook book, IEnumerable<GeneratedLevel> levels) =>
        book.Write(levels.SelectMany(l => l.Board.Select(b => b.Word).Concat(l.OtherWords)));

    /// <summary>Writes the trimmed definitions of one language under the content folder.</summary>
    public static void Write(string contentRoot, string dataRoot, LanguageProfile profile, IEnumerable<GeneratedLevel> levels)
    {
        string path = Path.Combine(contentRoot, DefinitionBook.ResourcePath(profile.Name) + DefinitionBook.Extension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Trim(Load(dataRoot, profile), levels));
    }

    /// <summary>
    /// Prints "WORD&lt;TAB&gt;first definition" for each word, or "WORD&lt;TAB&gt;-" when there is none;
    /// returns false when the language is not one of the content languages.
    /// </summary>
    public static bool Define(string dataRoot, string language, IEnumerable<string> words, TextWriter output)
    {
        LanguageProfile? profile = LanguageProfile.All.FirstOrDefault(p => string.Equals(p.Name, language, StringComparison.OrdinalIgnoreCase));
        if (profile is null)
        {
            return false;
        }

        DefinitionBook book = Load(dataRoot, profile);
        foreach (string word in words)
        {
            IReadOnlyList<WordDefinition> senses = book.Lookup(word);
            output.WriteLine(word + "\t" + (senses.Count == 0 ? "-" : senses[0].Text));
        }

        return true;
    }
}
