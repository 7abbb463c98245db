using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>Translations for the level screen; without a translation manager a text shows its key.</summary>
internal static class SceneText
{
    /// <summary>The translation of a key with "[[label]]" replacements.</summary>
    public static string Get(string key, params TranslationReplacementTuple[] replacements)
    {
        if (ManagerLookup.Optional<LocalizationManager>() is { } localization && localization.IsReady())
        {
            return localization.GetLocalizedText(key, replacements);
        }
        if (ManagerLookup.Optional<Func<string, TranslationReplacementTuple[], string>>() is { } translate)
        {
            return translate(key, replacements);
        }
        return LocalizationManager.DecorateReplacements(key, replacements);
    }
}
