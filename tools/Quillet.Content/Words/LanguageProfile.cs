using System.Globalization;
using Lucene.Net.Tartarus.Snowball;
using Lucene.Net.Tartarus.Snowball.Ext;

namespace Quillet.Content.Words;

/// <summary>
/// What the generator needs to know about one content language: its name as the game spells it,
/// where its word lists live, how its letters are cased and which commonness limits apply.
/// </summary>
internal sealed class LanguageProfile
{
    /// <summary>Language name as the game's language list spells it ("English").</summary>
    public required string Name { get; init; }

    /// <summary>Folder under data/ holding dictionary.txt, frequency.txt, profanity.txt, never.txt, offboard.txt, allow.txt.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Culture used for lower-casing words read from the lists.</summary>
    public required CultureInfo Culture { get; init; }

    /// <summary>The letters a word may use, lower case.</summary>
    public required string Alphabet { get; init; }

    /// <summary>Largest dictionary tier a board word may come from.</summary>
    public int MaxBoardTier { get; init; } = 50;

    /// <summary>
    /// Endings that turn a word of a hand-kept list into its inflected forms ("bugger" into
    /// "buggers", "buggered"), longest first.
    /// </summary>
    public required IReadOnlyList<string> Endings { get; init; }

    /// <summary>Vowels that inflection replaces at the end of a word ("morto", "morti"); empty where it only appends.</summary>
    public string FinalVowels { get; init; } = "";

    /// <summary>Makes the stemmer that tells which words of a board are forms of one word.</summary>
    public required Func<SnowballProgram> Stemmer { get; init; }

    /// <summary>
    /// True for the languages whose subtitles carry English: a word that is far more frequent in
    /// English than in this language is not taken as one of its words.
    /// </summary>
    public bool RefusesEnglishLeaks { get; init; } = true;

    /// <summary>Largest dictionary tier an extra word may come from.</summary>
    public int MaxExtraTier { get; init; } = 60;

    /// <summary>Frequency rank within which board words are counted as common.</summary>
    public int CommonRank { get; init; } = 10_000;

    /// <summary>Frequency rank within which a word may be a board word at all.</summary>
    public int MaxBoardRank { get; init; } = 50_000;

    /// <summary>English: SCOWL tiers, subtitle frequency ranks.</summary>
    public static LanguageProfile English { get; } = new()
    {
        Name = "English",
        DataFolder = "English",
        Culture = CultureInfo.GetCultureInfo("en-US"),
        Alphabet = "abcdefghijklmnopqrstuvwxyz",
        // The common core is SCOWL's sizes up to 35, whatever the subtitle rank: a main word
        // may be a word that films seldom say ("lantern"); its sub-words stay within the common rank.
        MaxBoardTier = 35,
        MaxBoardRank = int.MaxValue,
        ProgressLevels = 5000,
        RefusesEnglishLeaks = false,
        Endings = ["ings", "ing", "ers", "est", "ies", "ied", "ier", "es", "ed", "er", "ly", "s", "d", "r", "y"],
        Stemmer = () => new EnglishStemmer(),
    };

    /// <summary>Dutch: OpenTaal words, subtitle frequency ranks.</summary>
    public static LanguageProfile Dutch { get; } = Other("Dutch", "nl-NL", Latin, ["tjes", "jes", "ers", "en", "er", "es", "je", "e", "s"], () => new DutchStemmer());

    /// <summary>German: keeps ä, ö and ü as letters of their own.</summary>
    public static LanguageProfile German { get; } = Other("German", "de-DE", Latin + "äöü", ["ern", "em", "en", "er", "es", "e", "n", "s"], () => new GermanStemmer());

    /// <summary>French: accents folded away in the word lists, as French word games do.</summary>
    public static LanguageProfile French { get; } = Other("French", "fr-FR", Latin, ["ees", "ee", "es", "e", "s", "x"], () => new FrenchStemmer());

    /// <summary>Spanish: accents folded away, ñ kept.</summary>
    public static LanguageProfile Spanish { get; } = Other("Spanish", "es-ES", Latin + "ñ", ["as", "es", "os", "a", "o", "s"], () => new SpanishStemmer(), "aeo");

    /// <summary>Italian: accents folded away.</summary>
    public static LanguageProfile Italian { get; } = Other("Italian", "it-IT", Latin, ["a", "e", "i", "o"], () => new ItalianStemmer(), "aeio");

    /// <summary>Portuguese: accents and cedilla folded away.</summary>
    public static LanguageProfile Portuguese { get; } = Other("Portuguese", "pt-PT", Latin, ["as", "es", "os", "a", "o", "s"], () => new PortugueseStemmer(), "aeo");

    /// <summary>Turkish: its own alphabet, cased with the tr-TR culture (i/İ, ı/I).</summary>
    public static LanguageProfile Turkish { get; } = Other(
        "Turkish",
        "tr-TR",
        "abcçdefgğhıijklmnoöprsştuüvyz",
        ["lar", "ler", "ın", "in", "un", "ün", "ı", "i", "u", "ü", "a", "e"],
        () => new TurkishStemmer());

    /// <summary>Progress levels to make in this language; the build fails when its words cannot fill them.</summary>
    public int ProgressLevels { get; init; } = 3000;

    /// <summary>Daily puzzles to make in this language (one for every day of a leap year).</summary>
    public int DailyLevels { get; init; } = 366;

    /// <summary>Every language the generator makes content for, in the order the game offers them.</summary>
    public static IReadOnlyList<LanguageProfile> All { get; } = [English, German, French, Spanish, Italian, Portuguese, Dutch, Turkish];

    private const string Latin = "abcdefghijklmnopqrstuvwxyz";

    private static LanguageProfile Other(string name, string culture, string alphabet, IReadOnlyList<string> endings, Func<SnowballProgram> stemmer, string finalVowels = "") => new()
    {
        Name = name,
        DataFolder = name,
        Culture = CultureInfo.GetCultureInfo(culture),
        Alphabet = alphabet,
        Endings = endings,
        Stemmer = stemmer,
        FinalVowels = finalVowels,
    };
}
