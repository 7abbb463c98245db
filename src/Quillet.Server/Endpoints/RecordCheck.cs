using System.Text.Json;

namespace Quillet.Server.Endpoints;

/// <summary>Whether a stored text can be a player record.</summary>
internal static class RecordCheck
{
    /// <summary>Why a JSON value cannot be a player record; null when it can.</summary>
    public static string? Problem(JsonElement root) =>
        root.ValueKind == JsonValueKind.Object ? null : "A player record is a JSON object.";
}
