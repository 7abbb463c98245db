using System.Text;

namespace Quillet.Data;

/// <summary>
/// An inventory gain already added to the saved record and waiting to be shown: submitting it
/// adds the same items to the displayed record. Compared by identity; not persisted.
/// </summary>
public sealed class InventoryCommit
{
    private static int _idGenerator;

    /// <summary>This commit's id.</summary>
    public readonly int id;

    private readonly List<InventoryData> _inventoryDataList;

    /// <summary>A commit of one item.</summary>
    public InventoryCommit(InventoryData inventoryData)
        : this([inventoryData])
    {
    }

    /// <summary>A commit that refers to <paramref name="inventoryDataList"/> itself, not to a copy.</summary>
    public InventoryCommit(List<InventoryData> inventoryDataList)
    {
        ArgumentNullException.ThrowIfNull(inventoryDataList);
        id = Interlocked.Increment(ref _idGenerator) - 1;
        _inventoryDataList = inventoryDataList;
    }

    /// <summary>The manager that issued this commit (the only one that accepts it), or null.</summary>
    internal object? Issuer { get; set; }

    /// <summary>The next id to hand out: 0 at program start, one more per commit created.</summary>
    public static int IdGenerator => Volatile.Read(ref _idGenerator);

    /// <summary>The changes, in order.</summary>
    public List<InventoryData> GetInventoryDataList() => _inventoryDataList;

    /// <summary>The id and a line feed, then "Type amount" and a line feed per item.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(id).Append('\n');
        foreach (InventoryData item in _inventoryDataList)
        {
            text.Append(item.type.ToString()).Append(' ').Append(item.amount).Append('\n');
        }

        return text.ToString();
    }
}
