using Quillet.Engine;
using Quillet.Engine.Storage;

namespace Quillet.Services.Persistence;

/// <summary>The alternative loader: the record from the device preference store, key "UserData".</summary>
public sealed class DeviceStoreDataLoader(IPreferenceStore preferences) : IDataLoader
{
    /// <summary>The preference key of the record.</summary>
    public const string USER_DATA_KEY = "UserData";

    /// <summary>
    /// Delivers a new record with defaults when nothing is stored, else the stored record. A text
    /// that cannot be read is logged as an error and nothing is delivered.
    /// </summary>
    public void Load(Action<DataModel?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        string text = preferences.GetString(USER_DATA_KEY, string.Empty);
        if (string.IsNullOrEmpty(text))
        {
            var record = new DataModel();
            record.LoadDefaults();
            onComplete(record);
            return;
        }

        DataModel stored;
        try
        {
            stored = RecordText.ReadDataModel(text);
        }
        catch (RecordFormatException error)
        {
            Log.Error("[DeviceStoreDataLoader] " + error.Message);
            return;
        }

        onComplete(stored);
    }
}
