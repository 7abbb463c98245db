namespace Quillet.Data;

/// <summary>Writes the record's text form into an <see cref="InMemoryRecordStore"/>.</summary>
public sealed class InMemoryDataSaver(InMemoryRecordStore store) : IDataSaver
{
    /// <inheritdoc/>
    public bool Save(DataModel dataModel)
    {
        store.Store(RecordText.Write(dataModel));
        return true;
    }
}
