namespace Quillet.Data;

/// <summary>Where the player record is written to.</summary>
public interface IDataSaver
{
    /// <summary>Writes the whole record; true when the write was handed to the storage, false when preparing it failed.</summary>
    bool Save(DataModel dataModel);
}
