using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillet.Engine.Content;

/// <summary>
/// The JSON form of the game's records: public fields and properties by their C# names, in
/// declaration order; enums as numbers; unknown keys ignored. Record types a game registers
/// with <see cref="UseGeneratedTypes"/> are read and written by compile-time generated code (no
/// reflection at run time, which costs tens of milliseconds per type on first use); any other
/// type falls back to reflection with the same options.
/// </summary>
public static class Json
{
    private static volatile JsonSerializerContext[] _generated = [];

    /// <summary>Options used for every record read and written by the game.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>
    /// Adds generated metadata for record types. Its options must give the same form as
    /// <see cref="Options"/>. Adding the same context again changes nothing.
    /// </summary>
    public static void UseGeneratedTypes(JsonSerializerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        lock (Options)
        {
            if (!_generated.Contains(context))
            {
                _generated = [.. _generated, context];
            }
        }
    }

    /// <summary>Reads a record; throws <see cref="JsonException"/> on malformed text.</summary>
    public static T? Deserialize<T>(string text) =>
        Generated<T>() is { } info ? JsonSerializer.Deserialize(text, info) : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Writes a record as compact JSON.</summary>
    public static string Serialize<T>(T value) =>
        Generated<T>() is { } info ? JsonSerializer.Serialize(value, info) : JsonSerializer.Serialize(value, Options);

    private static JsonTypeInfo<T>? Generated<T>()
    {
        foreach (var context in _generated)
        {
            if (context.GetTypeInfo(typeof(T)) is JsonTypeInfo<T> info)
            {
                return info;
            }
        }
        return null;
    }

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
