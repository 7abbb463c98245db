using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillet.Data;

/// <summary>
/// Reads the deployment settings: the shipped "Settings/GameSettings.json" (built into the
/// assembly), with every key of the file named by <see cref="GameConfig.SETTINGS_VARIABLE"/>
/// laid over it.
/// </summary>
public static class GameSettingsLoader
{
    private const string ResourceName = "Quillet.Settings.GameSettings.json";

    /// <summary>The settings of this run.</summary>
    /// <exception cref="RecordFormatException">The override file is missing or is not a settings record.</exception>
    public static GameSettingsData Load() => Load(Environment.GetEnvironmentVariable(GameConfig.SETTINGS_VARIABLE));

    /// <summary>The shipped settings, overridden by the file at <paramref name="overridePath"/> when one is named.</summary>
    /// <exception cref="RecordFormatException">The override file is missing or is not a settings record.</exception>
    public static GameSettingsData Load(string? overridePath)
    {
        string shipped = ReadShipped();
        if (string.IsNullOrEmpty(overridePath))
        {
            return RecordText.ReadSettings(shipped);
        }

        string overrideText;
        try
        {
            overrideText = File.ReadAllText(overridePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordFormatException("Settings file " + overridePath + " cannot be read: " + e.Message, e);
        }

        return Merge(shipped, overrideText, overridePath);
    }

    /// <summary>The shipped settings with the keys of <paramref name="overrideText"/> laid over them.</summary>
    /// <exception cref="RecordFormatException">The override is not a settings record.</exception>
    public static GameSettingsData Merge(string shipped, string overrideText, string source)
    {
        JsonObject merged = ParseObject(shipped, "the shipped settings");
        JsonObject overrides = ParseObject(overrideText, source);
        foreach ((string key, JsonNode? value) in overrides.ToList())
        {
            overrides.Remove(key);
            merged[key] = value;
        }

        try
        {
            return RecordText.ReadSettings(merged.ToJsonString());
        }
        catch (RecordFormatException e)
        {
            throw new RecordFormatException("Settings file " + source + " is not a settings record: " + e.Message, e);
        }
    }

    private static JsonObject ParseObject(string text, string source)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject
                ?? throw new RecordFormatException("Settings file " + source + " does not hold a JSON object.");
        }
        catch (JsonException e)
        {
            throw new RecordFormatException("Settings file " + source + " is not JSON: " + e.Message, e);
        }
    }

    private static string ReadShipped()
    {
        using Stream stream = typeof(GameSettingsLoader).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The shipped settings are missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
