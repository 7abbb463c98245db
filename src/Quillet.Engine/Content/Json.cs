using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillet.Engine.Content;

/// <summary>
/// The JSON form of the game's records: public fields and properties by their C# names, in
/// declaration order; enums as numbers; unknown keys ignored.
/// </summary>
public static class Json
{
    /// <summary>Options used for every record read and written by the game.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Reads a record; throws <see cref="JsonException"/> on malformed text.</summary>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Writes a record as compact JSON.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    private static JsonSerializerOptions CreateOptions()
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        };
        o.MakeReadOnly(populateMissingResolver: true);
        return o;
    }
}
