using System.Text.Json;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>
/// The "server authorisation code" of the desktop's game-services account: either a login and
/// password the player just typed, or a request to resume the session this device already has.
/// It lives in memory only and never reaches a log (the credential's text form hides it).
/// </summary>
internal sealed record AccountCode(string? Login, string? Password)
{
    private const string ResumeText = "{\"resume\":true}";

    /// <summary>Continue with the session kept on this device.</summary>
    public bool IsResume => Login is null;

    public static string Resume() => ResumeText;

    public static string ForLogin(string login, string password)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("login", login);
            writer.WriteString("password", password);
            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads a code; null when it is not one of ours.</summary>
    public static AccountCode? Read(GameServicesCredential credential)
    {
        ArgumentNullException.ThrowIfNull(credential);
        if (credential.ServerAuthCode == ResumeText)
        {
            return new AccountCode(null, null);
        }

        try
        {
            using var document = JsonDocument.Parse(credential.ServerAuthCode);
            JsonElement root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("login", out JsonElement login) && login.ValueKind == JsonValueKind.String
                && root.TryGetProperty("password", out JsonElement password) && password.ValueKind == JsonValueKind.String
                ? new AccountCode(login.GetString(), password.GetString())
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
