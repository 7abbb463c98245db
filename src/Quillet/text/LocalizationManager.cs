using Quillet.Engine;
using Quillet.Shell;

namespace Quillet.Text;

/// <summary>
/// Turns translation keys into texts of the player's language, with English as the fallback for
/// a missing asset, a missing key or an empty text, and the key itself when English has none either.
/// </summary>
public sealed partial class LocalizationManager : SingletonManager<LocalizationManager>
{
    /// <summary>Resource path prefix of the translation assets; the language name follows.</summary>
    public const string TranslationPathPrefix = "Translations/Translation-";

    /// <summary>The translations of the selected language (the English ones when it has none).</summary>
    public TranslationCollection? currentLanguageCollection;

    /// <summary>The English translations.</summary>
    public TranslationCollection? englishLanguageCollection;

    private bool _subscribed;

    /// <summary>The manager node.</summary>
    public LocalizationManager() : base(nameof(LocalizationManager)) { }

    /// <summary>Loads English and the selected language, listens for language changes and reports ready.</summary>
    public override void Init()
    {
        englishLanguageCollection = Load(LanguageCultures.English);
        if (englishLanguageCollection is null)
        {
            Log.Error("[LocalizationManager] \"" + TranslationPathPrefix + LanguageCultures.English + "\" is missing; texts show their keys");
            englishLanguageCollection = new TranslationCollection { Language = LanguageCultures.English };
        }

        LoadLanguageCollection();
        if (!_subscribed && ManagerLookup.Optional<SignalBus>() is { } bus)
        {
            bus.Subscribe<LanguageChangedSignal>(OnLanguageChanged);
            _subscribed = true;
        }

        SetReady();
    }

    /// <summary>Makes the selected language's translations current, or the English ones when that asset does not exist.</summary>
    public void LoadLanguageCollection()
    {
        string language = ManagerLookup.Optional<LanguageManager>()?.GetSelectedLanguage() ?? LanguageCultures.English;
        currentLanguageCollection = language == LanguageCultures.English
            ? englishLanguageCollection
            : Load(language) ?? englishLanguageCollection;
    }

    /// <summary>
    /// The text of a key in the selected language, with every "[[label]]" of the replacements filled and
    /// backslash-n turned into a line break; English when the language has no text; the key itself when English has none.
    /// </summary>
    public string GetLocalizedText(string translationKey, params TranslationReplacementTuple[] replacements) =>
        Lookup(currentLanguageCollection, englishLanguageCollection, translationKey, replacements);

    /// <summary>Reloads the translations for the new language and tells every text to refresh.</summary>
    public void OnLanguageChanged(ISignal signal)
    {
        LoadLanguageCollection();
        ManagerLookup.Optional<SignalBus>()?.Fire(new LocalizationCollectionReloadedSignal());
    }

    /// <summary>The text of a key through the game's localization manager, or the key itself when there is none.</summary>
    internal static string Translate(string key, params TranslationReplacementTuple[] replacements) =>
        ManagerLookup.Optional<LocalizationManager>()?.GetLocalizedText(key, replacements) ?? key;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            ManagerLookup.Optional<SignalBus>()?.Unsubscribe<LanguageChangedSignal>(OnLanguageChanged);
            _subscribed = false;
        }

        base.OnDestroy();
    }

    private TranslationCollection? Load(string language) =>
        Context?.Resources.LoadJson<TranslationCollection>(TranslationPathPrefix + language);
}
