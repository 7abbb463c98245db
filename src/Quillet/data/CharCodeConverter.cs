/*
 * Keeps a char in JSON as a number both ways: 'A' is written as 65 and 65 reads back as 'A'.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillet.Data;

/// <summary>Writes a character as its numeric UTF-16 code.</summary>
public sealed class CharCodeConverter : JsonConverter<char>
{
    /// <inheritdoc/>
    public override char Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The token type is tested first because TryGetUInt16 throws InvalidOperationException on
        // a non-number; for -1, 1.5 or 65536 it returns false.
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetUInt16(out ushort code))
        {
            throw new JsonException("A character must be a UTF-16 code from 0 to 65535.");
        }

        return (char)code;
    }

    /// <inheritdoc/>
    public override void Write(Utf8JsonWriter writer, char value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
