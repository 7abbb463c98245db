using Quillet.Data;
using Quillet.Shell;

namespace Quillet.Text;

/// <summary>The language whose level content and texts are in use.</summary>
public sealed class LanguageManager : SingletonManager<LanguageManager>
{
    private string _currentLanguage = "English";

    /// <summary>Takes the language stored in the player record, English when it holds none.</summary>
    public override void Init()
    {
        var stored = DataManager.HasInstance && DataManager.Instance.IsReady() ? DataManager.Instance.GetLanguage() : "";
        _currentLanguage = string.IsNullOrEmpty(stored) ? "English" : stored;
        SetReady();
    }

    /// <summary>The language in use.</summary>
    public string GetSelectedLanguage() => _currentLanguage;
}
