using Quillet.Text;

namespace Quillet.Scene;

/// <summary>Translations for the level screen; a missing translation manager shows the key.</summary>
internal static class SceneText
{
    /// <summary>The translation of a key with "[[label]]" replacements.</summary>
    public static string Get(string key, params TranslationReplacementTuple[] replacements)
    {
        if (Managers.Find<LocalizationManager>() is { } loc)
        {
            return loc.GetLocalizedText(key, replacements);
        }
        return LocalizationManager.DecorateReplacements(key, replacements);
    }
}
