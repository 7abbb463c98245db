using System.Text.RegularExpressions;

namespace Quillet.Content.Validation;

/// <summary>
/// The one register each translation speaks in: the game says "tu" to the player in French and
/// Portuguese, "tú" in Spanish and "je" in Dutch, so the formal forms must not appear. Only words
/// that are formal and nothing else are listed (German "Sie" is also "she", Dutch "u" also the
/// hour sign).
/// </summary>
internal static partial class TranslationRegister
{
    private static readonly Dictionary<string, Regex> FormalWords = new(StringComparer.Ordinal)
    {
        ["French"] = French(),
        ["Portuguese"] = Portuguese(),
        ["Spanish"] = Spanish(),
        ["Dutch"] = Dutch(),
    };

    /// <summary>The formal word a text of <paramref name="language"/> uses, or null when it keeps the game's register.</summary>
    public static string? FormalWordIn(string language, string text) =>
        FormalWords.TryGetValue(language, out Regex? formal) && formal.Match(text) is { Success: true } m ? m.Value : null;

    [GeneratedRegex(@"\b(vous|votre|vos)\b", RegexOptions.IgnoreCase)]
    private static partial Regex French();

    [GeneratedRegex(@"\b(você|vocês|o senhor|a senhora)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Portuguese();

    [GeneratedRegex(@"\b(usted|ustedes)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Spanish();

    [GeneratedRegex(@"\b(uw|Uw)\b")]
    private static partial Regex Dutch();
}
