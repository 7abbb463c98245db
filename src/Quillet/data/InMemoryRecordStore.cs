namespace Quillet.Data;

/// <summary>
/// A player record kept as its text in memory, for tests and tools. Pair it with
/// <see cref="InMemoryDataLoader"/> and <see cref="InMemoryDataSaver"/>.
/// </summary>
public sealed class InMemoryRecordStore
{
    private readonly List<Action> _heldLoads = [];

    /// <summary>The stored text; null or empty when no record is stored.</summary>
    public string? Text { get; set; }

    /// <summary>Number of saves written.</summary>
    public int SaveCount { get; private set; }

    /// <summary>When set, reads fail and deliver no record.</summary>
    public bool FailReads { get; set; }

    /// <summary>When set, loads wait until <see cref="ReleaseLoads"/>, as a slow storage would.</summary>
    public bool HoldLoads { get; set; }

    /// <summary>Delivers every held load, in the order they were asked for.</summary>
    public void ReleaseLoads()
    {
        Action[] held = [.. _heldLoads];
        _heldLoads.Clear();
        foreach (Action load in held)
        {
            load();
        }
    }

    internal void Load(Action<DataModel?> onComplete)
    {
        if (HoldLoads)
        {
            _heldLoads.Add(() => Deliver(onComplete));
        }
        else
        {
            Deliver(onComplete);
        }
    }

    internal void Store(string text)
    {
        Text = text;
        SaveCount++;
    }

    private void Deliver(Action<DataModel?> onComplete)
    {
        if (FailReads)
        {
            onComplete(null);
            return;
        }

        if (string.IsNullOrEmpty(Text))
        {
            var fresh = new DataModel();
            fresh.LoadDefaults();
            onComplete(fresh);
            return;
        }

        onComplete(RecordText.ReadDataModel(Text));
    }
}
