namespace Quillet.Data;

/// <summary>
/// Loads the record from an <see cref="InMemoryRecordStore"/>: no text gives a new record with
/// defaults, a failing store gives none, unreadable text raises <see cref="RecordFormatException"/>.
/// </summary>
public sealed class InMemoryDataLoader(InMemoryRecordStore store) : IDataLoader
{
    /// <inheritdoc/>
    public void Load(Action<DataModel?> onComplete) => store.Load(onComplete);
}
