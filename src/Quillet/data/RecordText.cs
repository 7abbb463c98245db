using Quillet.Level;
using Quillet.Records;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quillet.Data;

/// <summary>
/// The text forms of the records: compact JSON written and read through <see cref="RecordJsonContext"/>.
/// Reading fills a fresh record: missing keys keep their defaults and unknown keys are ignored;
/// text that is not a record raises <see cref="RecordFormatException"/>.
/// </summary>
public static class RecordText
{
    /// <summary>The player record as one compact JSON object.</summary>
    public static string Write(DataModel dataModel) =>
        JsonSerializer.Serialize(dataModel, RecordJsonContext.Default.DataModel);

    /// <summary>Reads a stored player record, after the record rules (see <see cref="PlayerRecordRules"/>).</summary>
    /// <exception cref="RecordFormatException">The rules refuse the text; nothing of it is read.</exception>
    public static DataModel ReadDataModel(string text) => ReadDataModel(text, out _);

    /// <summary>Reads a stored player record; <paramref name="repairs"/> lists what the rules clamped or set to its default.</summary>
    /// <exception cref="RecordFormatException">The rules refuse the text; nothing of it is read.</exception>
    public static DataModel ReadDataModel(string text, out IReadOnlyList<string> repairs)
    {
        ArgumentNullException.ThrowIfNull(text);
        PlayerRecordCheck check;
        try
        {
            check = PlayerRecordRules.Check(text);
        }
        catch (RecordRefusedException refusal)
        {
            throw new RecordFormatException("The player record text cannot be read: " + refusal.Message, refusal);
        }

        repairs = check.Repairs;
        return Read(check.Text, RecordJsonContext.Default.DataModel, "player record");
    }

    /// <summary>Reads a record this program has just written (a copy in memory); no rules apply.</summary>
    internal static DataModel ReadOwnDataModel(string text) => Read(text, RecordJsonContext.Default.DataModel, "player record");

    /// <summary>Reads authored level content. Its words are checked by <see cref="LevelFactory"/>.</summary>
    /// <exception cref="RecordFormatException">The text is not a level record.</exception>
    public static LevelData ReadLevelData(string text) => Read(text, RecordJsonContext.Default.LevelData, "level record");

    /// <summary>Writes authored level content.</summary>
    public static string Write(LevelData levelData) =>
        JsonSerializer.Serialize(levelData, RecordJsonContext.Default.LevelData);

    /// <summary>Reads deployment settings.</summary>
    /// <exception cref="RecordFormatException">The text is not a settings record.</exception>
    public static GameSettingsData ReadSettings(string text) => Read(text, RecordJsonContext.Default.GameSettingsData, "settings record");

    private static T Read<T>(string text, JsonTypeInfo<T> typeInfo, string what)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            return JsonSerializer.Deserialize(text, typeInfo)
                ?? throw new RecordFormatException("The " + what + " text is null.");
        }
        catch (JsonException e)
        {
            throw new RecordFormatException("The " + what + " text cannot be read: " + e.Message, e);
        }
    }
}
