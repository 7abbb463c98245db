using System.Globalization;

namespace Quillet.Content.Words;

/// <summary>
/// What the generator needs to know about one content language: its name as the game spells it,
/// where its word lists live, how its letters are cased and which commonness limits apply.
/// </summary>
internal sealed class LanguageProfile
{
    /// <summary>Language name as the game's language list spells it ("English").</summary>
    public required string Name { get; init; }

    /// <summary>Folder under data/ holding dictionary.txt, frequency.txt, profanity.txt, allow.txt, deny.txt.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Culture used for lower-casing words read from the lists.</summary>
    public required CultureInfo Culture { get; init; }

    /// <summary>The letters a word may use, lower case.</summary>
    public required string Alphabet { get; init; }

    /// <summary>Largest dictionary tier a board word may come from.</summary>
    public int MaxBoardTier { get; init; } = 50;

    /// <summary>Largest dictionary tier an extra word may come from.</summary>
    public int MaxExtraTier { get; init; } = 60;

    /// <summary>Frequency rank within which board words are counted as common.</summary>
    public int CommonRank { get; init; } = 10_000;

    /// <summary>Frequency rank within which a word may be a board word at all.</summary>
    public int MaxBoardRank { get; init; } = 20_000;

    /// <summary>English: SCOWL tiers, subtitle frequency ranks.</summary>
    public static LanguageProfile English { get; } = new()
    {
        Name = "English",
        DataFolder = "English",
        Culture = CultureInfo.GetCultureInfo("en-US"),
        Alphabet = "abcdefghijklmnopqrstuvwxyz",
        RequireAllLevels = true,
    };

    /// <summary>Dutch: OpenTaal words, subtitle frequency ranks.</summary>
    public static LanguageProfile Dutch { get; } = Other("Dutch", "nl-NL", Latin);

    /// <summary>German: keeps ä, ö and ü as letters of their own.</summary>
    public static LanguageProfile German { get; } = Other("German", "de-DE", Latin + "äöü");

    /// <summary>French: accents folded away in the word lists, as French word games do.</summary>
    public static LanguageProfile French { get; } = Other("French", "fr-FR", Latin);

    /// <summary>Spanish: accents folded away, ñ kept.</summary>
    public static LanguageProfile Spanish { get; } = Other("Spanish", "es-ES", Latin + "ñ");

    /// <summary>Italian: accents folded away.</summary>
    public static LanguageProfile Italian { get; } = Other("Italian", "it-IT", Latin);

    /// <summary>Portuguese: accents and cedilla folded away.</summary>
    public static LanguageProfile Portuguese { get; } = Other("Portuguese", "pt-PT", Latin);

    /// <summary>Turkish: its own alphabet, cased with the tr-TR culture (i/İ, ı/I).</summary>
    public static LanguageProfile Turkish { get; } = Other("Turkish", "tr-TR", "abcçdefgğhıijklmnoöprsştuüvyz");

    /// <summary>Progress levels to make in this language.</summary>
    public int ProgressLevels { get; init; } = 3000;

    /// <summary>Daily puzzles to make in this language (one for every day of a leap year).</summary>
    public int DailyLevels { get; init; } = 366;

    /// <summary>Every language the generator makes content for, in the order the game offers them.</summary>
    public static IReadOnlyList<LanguageProfile> All { get; } = [English, German, French, Spanish, Italian, Portuguese, Dutch, Turkish];

    /// <summary>
    /// True for English, which must have all its levels; the others get as many as their word
    /// lists can fill.
    /// </summary>
    public bool RequireAllLevels { get; init; }

    private const string Latin = "abcdefghijklmnopqrstuvwxyz";

    private static LanguageProfile Other(string name, string culture, string alphabet) => new()
    {
        Name = name,
        DataFolder = name,
        Culture = CultureInfo.GetCultureInfo(culture),
        Alphabet = alphabet,
    };
}
