using System.Text;

namespace Quillet.Text;

public sealed partial class LocalizationManager
{
    /// <summary>
    /// Replaces, for each tuple in order, every "[[" + label + "]]" of <paramref name="localizedText"/>
    /// by the tuple's text. A label that does not occur leaves the text unchanged.
    /// </summary>
    public static string DecorateReplacements(string localizedText, IReadOnlyList<TranslationReplacementTuple> replacements)
    {
        foreach (TranslationReplacementTuple replacement in replacements)
        {
            localizedText = localizedText.Replace("[[" + replacement.ReplaceLabel + "]]", replacement.ReplaceWith ?? "", StringComparison.Ordinal);
        }

        return localizedText;
    }

    /// <summary>
    /// The text of <paramref name="translationKey"/>: the current language's non-empty text, else the
    /// English one, else the key itself (unchanged); then the replacements, then backslash-n turned into line breaks.
    /// </summary>
    internal static string Lookup(
        TranslationCollection? current,
        TranslationCollection? english,
        string translationKey,
        IReadOnlyList<TranslationReplacementTuple>? replacements)
    {
        string? text = current?.Find(translationKey);
        if (string.IsNullOrEmpty(text))
        {
            text = english?.Find(translationKey);
        }

        if (string.IsNullOrEmpty(text))
        {
            // A missing key shows itself, exactly as written.
            return translationKey;
        }

        if (replacements is { Count: > 0 })
        {
            text = DecorateReplacements(text, replacements);
        }

        return text.Contains('\\', StringComparison.Ordinal) ? text.Replace("\\n", "\n", StringComparison.Ordinal) : text;
    }
}
