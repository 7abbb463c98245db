namespace Quillet.Text;

/// <summary>The translations of one language, loaded from "Translations/Translation-" + language.</summary>
public sealed class TranslationCollection
{
    /// <summary>The language name, such as "English".</summary>
    public string Language = "";

    /// <summary>The texts, in authored order.</summary>
    public List<TranslationTuple> Translations = [];

    private Dictionary<string, string>? _dictionary;

    /// <summary>
    /// The key-to-text lookup. It is not stored with the asset: it is built from
    /// <see cref="Translations"/> on first use after loading, and a key listed twice keeps its last text.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyDictionary<string, string> Dictionary => _dictionary ??= BuildDictionary();

    /// <summary>The text of <paramref name="key"/>, or null when the collection has none.</summary>
    public string? Find(string key) => Dictionary.TryGetValue(key, out string? value) ? value : null;

    private Dictionary<string, string> BuildDictionary()
    {
        var dictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (TranslationTuple tuple in Translations ?? [])
        {
            if (tuple?.Key is not null)
            {
                dictionary[tuple.Key] = tuple.Value ?? "";
            }
        }

        return dictionary;
    }
}
