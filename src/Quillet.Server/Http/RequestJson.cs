using System.Text.Json;

namespace Quillet.Server.Http;

/// <summary>Reading small JSON request bodies without trusting them.</summary>
internal static class RequestJson
{
    /// <summary>Parses a text; null when it is not JSON.</summary>
    public static JsonDocument? Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Reads a body of at most <paramref name="maxBytes"/> that must be a JSON object.</summary>
    private static async Task<(JsonDocument? Document, IResult? Refusal)> ReadObjectAsync(HttpRequest request, int maxBytes)
    {
        BodyText body = await BodyText.ReadAsync(request, maxBytes).ConfigureAwait(false);
        if (body.Refusal is not null)
        {
            return (null, body.Refusal);
        }

        JsonDocument? document = Parse(body.Text!);
        if (document is null || document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document?.Dispose();
            return (null, Results.BadRequest(new { error = "The body must be a JSON object." }));
        }

        return (document, null);
    }

    /// <summary>
    /// Reads a body of at most <paramref name="maxBytes"/> that must be a JSON object and answers
    /// with <paramref name="answer"/> of its root, or with the refusal when it is too large or not an object.
    /// </summary>
    public static async Task<IResult> AnswerObjectAsync(HttpRequest request, int maxBytes, Func<JsonElement, Task<IResult>> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        (JsonDocument? document, IResult? refusal) = await ReadObjectAsync(request, maxBytes).ConfigureAwait(false);
        using (document)
        {
            return refusal ?? await answer(document!.RootElement).ConfigureAwait(false);
        }
    }

    /// <summary>A string property of an object; null when it is missing or not a string.</summary>
    public static string? String(this JsonElement element, string name) =>
        element.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
