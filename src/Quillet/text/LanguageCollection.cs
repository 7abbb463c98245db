namespace Quillet.Text;

/// <summary>The languages offered, in display order, loaded from "LanguageCollection".</summary>
public sealed class LanguageCollection
{
    /// <summary>The offered languages.</summary>
    public List<LanguageInfo> Infos = [];

    /// <summary>Whether <see cref="Infos"/> has a language of that name.</summary>
    public bool HasLanguage(string language) => GetLanguageInfo(language) is not null;

    /// <summary>The first entry with that name, or null.</summary>
    public LanguageInfo? GetLanguageInfo(string? language) =>
        (Infos ?? []).FirstOrDefault(info => info is not null && string.Equals(info.Language, language, StringComparison.Ordinal));
}
