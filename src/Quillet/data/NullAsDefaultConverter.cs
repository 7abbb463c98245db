/*
 * Swaps null for a new T() in both directions and passes other values to the serializer through
 * the metadata for T. HandleNull makes the serializer route nulls here; without it neither
 * substitution would run.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillet.Data;

/// <summary>Writes an empty sub-record slot as a default-valued record and reads null as one.</summary>
public sealed class NullAsDefaultConverter<T> : JsonConverter<T>
    where T : class, new()
{
    /// <summary>
    /// Filled from the options of the first call and reused after that, whatever options later
    /// calls pass.
    /// </summary>
    private JsonTypeInfo<T>? _typeInfo;

    /// <inheritdoc/>
    public override bool HandleNull => true;

    /// <inheritdoc/>
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return new T();
        }

        return JsonSerializer.Deserialize(ref reader, TypeInfo(options)) ?? new T();
    }

    /// <inheritdoc/>
    public override void Write(Utf8JsonWriter writer, T? value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value ?? new T(), TypeInfo(options));

    private JsonTypeInfo<T> TypeInfo(JsonSerializerOptions options) =>
        _typeInfo ??= (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
