using System.Text.Json;

namespace Quillet.Platform.Store;

/// <summary>The product catalogue of the sandbox store, as written to "Store/ProductCatalog".</summary>
public sealed class StoreCatalog
{
    /// <summary>Resource path of the catalogue under the content folder.</summary>
    public const string ResourcePath = "Store/ProductCatalog";

    /// <summary>Every product, in shop order.</summary>
    public List<StoreProduct> products = [];

    /// <summary>Reads a catalogue text.</summary>
    /// <exception cref="JsonException">The text is not a catalogue.</exception>
    public static StoreCatalog Parse(string json) =>
        JsonSerializer.Deserialize(json, StoreJsonContext.Default.StoreCatalog) ?? throw new JsonException("The store catalogue is empty.");

    /// <summary>Writes the catalogue as JSON text.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, StoreJsonContext.Default.StoreCatalog);
}
