namespace Quillet.Data;

/// <summary>Where the player record is loaded from.</summary>
public interface IDataLoader
{
    /// <summary>Starts loading; later calls <paramref name="onComplete"/> once with the record, or with null when the read failed.</summary>
    void Load(Action<DataModel?> onComplete);
}
