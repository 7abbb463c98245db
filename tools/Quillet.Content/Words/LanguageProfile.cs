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
    };

    /// <summary>Dutch: OpenTaal words, subtitle frequency ranks; fewer levels than English.</summary>
    public static LanguageProfile Dutch { get; } = new()
    {
        Name = "Dutch",
        DataFolder = "Dutch",
        Culture = CultureInfo.GetCultureInfo("nl-NL"),
        Alphabet = "abcdefghijklmnopqrstuvwxyz",
        ProgressLevels = 3000,
    };

    /// <summary>Progress levels to make in this language.</summary>
    public int ProgressLevels { get; init; } = 3000;

    /// <summary>Daily puzzles to make in this language (one for every day of a leap year).</summary>
    public int DailyLevels { get; init; } = 366;

    /// <summary>Every language the generator makes content for, in the order the game offers them.</summary>
    public static IReadOnlyList<LanguageProfile> All { get; } = [English, Dutch];
}
