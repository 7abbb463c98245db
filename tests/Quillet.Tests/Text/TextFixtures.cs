/*
 * Builds language and translation records and puts them into a content folder that a test game can
 * load. EnglishAndGerman combines the two record builders; it also offers Turkish without a
 * translation record, which lets tests reach the English fallback. The caller owns the returned
 * folder and disposes it.
 */
using Quillet.Text;

namespace Quillet.Tests.Text;

/// <summary>Small language and translation records for tests.</summary>
internal static class TextFixtures
{
    /// <summary>
    /// The daily limit is 30 for each language, so entries differ only in name and maximum level.
    /// </summary>
    public static LanguageCollection Languages(params (string Language, int MaxLevel)[] languages) => new()
    {
        Infos = [.. languages.Select(l => new LanguageInfo { Language = l.Language, MaxLevel = l.MaxLevel, MaxDailyLevel = 30 })],
    };

    public static TranslationCollection Translations(string language, params (string Key, string Value)[] texts) => new()
    {
        Language = language,
        Translations = [.. texts.Select(t => new TranslationTuple { Key = t.Key, Value = t.Value })],
    };

    /// <summary>English and German offered, with a few texts each.</summary>
    public static ContentFolder EnglishAndGerman() => new ContentFolder()
        .Put("LanguageCollection", Languages(("English", 500), ("German", 200), ("Turkish", 100)))
        .Put("Translations/Translation-English", Translations("English",
            ("home.playbutton", "Level [[level]]"),
            ("home.settings", "Settings"),
            ("only.english", "Only English"),
            ("home.dailypuzzle.button.locked.tween", "Opens at level [[level]]")))
        .Put("Translations/Translation-German", Translations("German",
            ("home.playbutton", "Level [[level]] spielen"),
            ("home.settings", "")));
}
