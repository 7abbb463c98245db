using System.Globalization;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Level;
using Quillet.Shell;

namespace Quillet.Text;

/// <summary>
/// Knows the offered languages and the player's choice. The level content, the translations and
/// the casing rules of words all follow the selected language.
/// </summary>
public sealed class LanguageManager : SingletonManager<LanguageManager>
{
    /// <summary>Resource path of the offered languages.</summary>
    public const string LanguageCollectionPath = "LanguageCollection";

    private LanguageCollection _languageCollection = new();
    private string _currentLanguage = LanguageCultures.English;

    /// <summary>The manager node.</summary>
    public LanguageManager() : base(nameof(LanguageManager)) { }

    /// <summary>
    /// Loads the offered languages and settles the player's language: the one in the record, or on a
    /// first start (or when the record's language is no longer offered) the device's language when it
    /// is offered and English otherwise (stored in the record, written by the next save).
    /// </summary>
    public override void Init()
    {
        LanguageCollection? loaded = Context?.Resources.LoadJson<LanguageCollection>(LanguageCollectionPath);
        if (loaded is null)
        {
            // Only English then, without a limit of its own: the level content decides what can be played.
            Log.Error("[LanguageManager] \"" + LanguageCollectionPath + "\" is missing; only English is offered");
            loaded = new LanguageCollection
            {
                Infos = [new LanguageInfo { Language = LanguageCultures.English, MaxLevel = int.MaxValue, MaxDailyLevel = int.MaxValue }],
            };
        }

        _languageCollection = loaded;
        string stored = ManagerLookup.Optional<DataManager>()?.GetLanguage() ?? "";
        if (!string.IsNullOrEmpty(stored) && _languageCollection.HasLanguage(stored))
        {
            _currentLanguage = stored;
            ApplyCasingCulture();
        }
        else
        {
            // A first start, or a language this build no longer offers (it has no levels to play):
            // the device's language when offered, English otherwise.
            if (!string.IsNullOrEmpty(stored))
            {
                Log.Warning("[LanguageManager] the stored language \"" + stored + "\" is not offered; choosing again");
            }

            string device = GetSystemLanguage();
            SetLanguage(_languageCollection.HasLanguage(device) ? device : LanguageCultures.English);
        }

        SetReady();
    }

    /// <summary>The language in use.</summary>
    public string GetSelectedLanguage() => _currentLanguage;

    /// <summary>The culture whose upper-casing and case-insensitive comparison the selected language uses.</summary>
    public CultureInfo GetSelectedCulture() => LanguageCultures.GetCulture(_currentLanguage);

    /// <summary>Uses a language, stores it in the record and drops saved levels of other languages. Does not save.</summary>
    public void SetLanguage(string language)
    {
        _currentLanguage = language;
        ApplyCasingCulture();
        ManagerLookup.Optional<DataManager>()?.SetLanguage(language);
        CheckLevelLanguages();
    }

    /// <summary>
    /// The player's choice of language: saved levels of the old language restart in the new one, the
    /// progress level at the change is remembered, the record is saved and <see cref="LanguageChangedSignal"/> fires.
    /// </summary>
    public void ChangeLanguage(string language)
    {
        string previous = _currentLanguage;
        SetLanguage(language);
        DataManager? data = ManagerLookup.Optional<DataManager>();
        if (data is not null)
        {
            data.SetLanguageChangedLevel(data.GetInventoryValue(InventoryType.Level));
            data.Save();
        }

        ManagerLookup.Optional<SignalBus>()?.Fire(new LanguageChangedSignal(previous, language));
    }

    /// <summary>Empties every saved play slot that is empty or belongs to another language.</summary>
    public void CheckLevelLanguages()
    {
        DataManager? data = ManagerLookup.Optional<DataManager>();
        if (data is null)
        {
            return;
        }

        if (!IsOfCurrentLanguage(data.GetPlayData(GameMode.Progress)))
        {
            data.ResetProgressPlayData();
        }

        if (!IsOfCurrentLanguage(data.GetPlayData(GameMode.Daily)))
        {
            data.ResetDailyPlayData();
        }

        if (!IsOfCurrentLanguage(data.GetPlayData(GameMode.Repeat)))
        {
            data.ResetRepeatPlayData();
        }
    }

    /// <summary>The device's language name, such as "German".</summary>
    public string GetSystemLanguage() => Context?.System.SystemLanguage ?? LanguageCultures.English;

    /// <summary>The names of the offered languages, in display order.</summary>
    public List<string> GetAvailableLanguages() => [.. _languageCollection.Infos.Select(info => info.Language)];

    /// <summary>The offered language of that name, or null.</summary>
    public LanguageInfo? GetLanguageInfo(string language) => _languageCollection.GetLanguageInfo(language);

    /// <summary>The entry of the selected language, or null when it is not offered.</summary>
    public LanguageInfo? GetSelectedLanguageInfo() => GetLanguageInfo(_currentLanguage);

    // The game's main thread upper-cases and matches words with the current culture; it follows the
    // selected language (Turkish needs its own dotted and dotless i), with invariant numbers and dates.
    private void ApplyCasingCulture() => CultureInfo.CurrentCulture = LanguageCultures.GetCasingCulture(_currentLanguage);

    private bool IsOfCurrentLanguage(PlayData? playData) =>
        playData is not null && string.Equals(playData.language, _currentLanguage, StringComparison.Ordinal);
}
