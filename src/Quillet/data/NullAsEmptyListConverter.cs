/*
 * Passes real lists to the serializer through the metadata for the list type and deals with null
 * itself in both directions. That depends on HandleNull, which makes the serializer hand nulls to
 * these methods.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillet.Data;

/// <summary>Writes an absent list as [] and reads null as an empty list.</summary>
public sealed class NullAsEmptyListConverter<T> : JsonConverter<List<T>>
{
    private JsonTypeInfo<List<T>>? _typeInfo;

    /// <inheritdoc/>
    public override bool HandleNull => true;

    /// <inheritdoc/>
    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return [];
        }

        return JsonSerializer.Deserialize(ref reader, TypeInfo(options)) ?? [];
    }

    /// <inheritdoc/>
    public override void Write(Utf8JsonWriter writer, List<T>? value, JsonSerializerOptions options)
    {
        // Writing the two brackets directly needs neither a temporary list nor the metadata.
        if (value is null)
        {
            writer.WriteStartArray();
            writer.WriteEndArray();
            return;
        }

        JsonSerializer.Serialize(writer, value, TypeInfo(options));
    }

    /// <summary>
    /// The first call's options supply the metadata; later calls reuse it without consulting
    /// theirs.
    /// </summary>
    private JsonTypeInfo<List<T>> TypeInfo(JsonSerializerOptions options) =>
        _typeInfo ??= (JsonTypeInfo<List<T>>)options.GetTypeInfo(typeof(List<T>));
}
