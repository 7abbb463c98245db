using Quillet.Data;

namespace Quillet.Tests;

/// <summary>A loader that hands the same record to every load, at once.</summary>
internal sealed class FixedLoader(DataModel record) : IDataLoader
{
    public void Load(Action<DataModel?> onComplete) => onComplete(record);
}

/// <summary>A saver that counts saves and keeps a copy of the last record saved.</summary>
internal sealed class RecordingSaver : IDataSaver
{
    public int Saves { get; private set; }

    public DataModel? Last { get; private set; }

    /// <summary>Raised with each record saved, as it was at the save.</summary>
    public event Action<DataModel>? Saved;

    public bool Save(DataModel dataModel)
    {
        Saves++;
        Last = dataModel.Clone();
        Saved?.Invoke(Last);
        return true;
    }
}
