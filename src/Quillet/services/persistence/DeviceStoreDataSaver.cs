using Quillet.Engine;
using Quillet.Engine.Storage;

namespace Quillet.Services.Persistence;

/// <summary>The alternative saver: the record into the device preference store, key "UserData".</summary>
public sealed class DeviceStoreDataSaver(IPreferenceStore preferences) : IDataSaver
{
    /// <inheritdoc/>
    public bool Save(DataModel dataModel)
    {
        try
        {
            string text = RecordText.Write(dataModel);
            preferences.SetString(DeviceStoreDataLoader.USER_DATA_KEY, text);
            return true;
        }
        catch (Exception error)
        {
            Log.Error("[DeviceStoreDataSaver] " + error);
            return false;
        }
    }
}
