using System.Globalization;

namespace Quillet.Text;

/// <summary>
/// Maps the game's language names (the device platform's English names, such as "Turkish")
/// to the culture used for upper-casing and case-insensitive comparison.
/// </summary>
public static class LanguageCultures
{
    /// <summary>The fallback language everywhere.</summary>
    public const string English = "English";

    // Language name → the culture whose casing rules the language's words follow.
    private static readonly (string Language, string Culture)[] Table =
    [
        ("Afrikaans", "af-ZA"), ("Arabic", "ar-SA"), ("Basque", "eu-ES"), ("Belarusian", "be-BY"),
        ("Bulgarian", "bg-BG"), ("Catalan", "ca-ES"), ("ChineseSimplified", "zh-CN"),
        ("ChineseTraditional", "zh-TW"), ("Czech", "cs-CZ"), ("Danish", "da-DK"), ("Dutch", "nl-NL"),
        ("English", "en-US"), ("Estonian", "et-EE"), ("Faroese", "fo-FO"), ("Finnish", "fi-FI"),
        ("French", "fr-FR"), ("German", "de-DE"), ("Greek", "el-GR"), ("Hebrew", "he-IL"),
        ("Hindi", "hi-IN"), ("Hungarian", "hu-HU"), ("Icelandic", "is-IS"), ("Indonesian", "id-ID"),
        ("Italian", "it-IT"), ("Japanese", "ja-JP"), ("Korean", "ko-KR"), ("Latvian", "lv-LV"),
        ("Lithuanian", "lt-LT"), ("Norwegian", "nb-NO"), ("Polish", "pl-PL"), ("Portuguese", "pt-PT"),
        ("Romanian", "ro-RO"), ("Russian", "ru-RU"), ("SerboCroatian", "hr-HR"), ("Slovak", "sk-SK"),
        ("Slovenian", "sl-SI"), ("Spanish", "es-ES"), ("Swedish", "sv-SE"), ("Thai", "th-TH"),
        ("Turkish", "tr-TR"), ("Ukrainian", "uk-UA"), ("Vietnamese", "vi-VN"),
    ];

    /// <summary>
    /// The culture of a language name; unknown or empty names get the English culture.
    /// Turkish gets tr-TR, so "i" upper-cases to "İ" and "ı" to "I".
    /// </summary>
    public static CultureInfo GetCulture(string? language)
    {
        foreach ((string name, string culture) in Table)
        {
            if (string.Equals(name, language, StringComparison.Ordinal))
            {
                return CultureInfo.GetCultureInfo(culture);
            }
        }

        return CultureInfo.GetCultureInfo("en-US");
    }

    /// <summary>Upper-cases <paramref name="text"/> with the rules of <paramref name="language"/>.</summary>
    public static string ToUpper(string text, string? language) => GetCulture(language).TextInfo.ToUpper(text);

    /// <summary>Case-insensitive equality under the rules of <paramref name="language"/>.</summary>
    public static bool EqualsIgnoreCase(string? a, string? b, string? language) =>
        string.Compare(a, b, GetCulture(language), CompareOptions.IgnoreCase) == 0;

    /// <summary>
    /// A culture with the casing and comparison rules of <paramref name="language"/> but invariant
    /// numbers and dates, so making it current changes how words are upper-cased and matched and
    /// nothing about how numbers and times are written.
    /// </summary>
    public static CultureInfo GetCasingCulture(string? language)
    {
        var culture = (CultureInfo)GetCulture(language).Clone();
        culture.NumberFormat = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        culture.DateTimeFormat = (DateTimeFormatInfo)CultureInfo.InvariantCulture.DateTimeFormat.Clone();
        return CultureInfo.ReadOnly(culture);
    }
}
