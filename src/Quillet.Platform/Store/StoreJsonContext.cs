using System.Text.Json.Serialization;

namespace Quillet.Platform.Store;

/// <summary>The catalogue's JSON form, generated at compile time so reading it costs no reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(StoreCatalog))]
internal sealed partial class StoreJsonContext : JsonSerializerContext;
