using Quillet.Content.Words;

namespace Quillet.Content.Tests;

/// <summary>A small English word list that is enough for a handful of levels.</summary>
internal static class Fixtures
{
    public const string Words =
        "tea eat ate eta art rat tar now own won pot top opt ten net " +
        "team meat mate tame mat met stop spot post pots tops star rats arts tsar sat set east seat eats teas " +
        "stare tears rates rate tear sea ear are era rest " +
        "least steal slate tales sale seal last salt lets let tale late";

    /// <summary>English as the fixture content folder has it: two progress levels and one daily puzzle.</summary>
    public static LanguageProfile SmallEnglish { get; } = new()
    {
        Name = "English",
        DataFolder = "English",
        Culture = LanguageProfile.English.Culture,
        Alphabet = LanguageProfile.English.Alphabet,
        Endings = LanguageProfile.English.Endings,
        Stemmer = LanguageProfile.English.Stemmer,
        RefusesEnglishLeaks = false,
        ProgressLevels = 2,
        DailyLevels = 1,
    };

    /// <summary>Every fixture word common (ranked in list order), at tier 10; "tsar" and "eta" only as extra words.</summary>
    public static Lexicon Lexicon(IEnumerable<string>? blocked = null, IEnumerable<string>? offBoard = null)
    {
        string[] words = Words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var tiers = words.ToDictionary(w => w, w => w is "tsar" or "eta" ? 60 : 10);
        var ranks = words.Select((w, i) => (w, i)).ToDictionary(p => p.w, p => p.i + 1);
        return new Lexicon(SmallEnglish, tiers, ranks, profanity: [], never: blocked ?? [], offBoard: offBoard ?? [], allowed: []);
    }

    /// <summary>The English lists the tool ships with.</summary>
    public static Lexicon English() => Words_.Value;

    private static readonly Lazy<Lexicon> Words_ = new(() =>
        Quillet.Content.Words.Lexicon.Load(LanguageProfile.English, Path.Combine(AppContext.BaseDirectory, "data")));
}
