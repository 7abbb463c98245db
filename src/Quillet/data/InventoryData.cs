namespace Quillet.Data;

/// <summary>One counted item: an inventory entry, or an element of a reward list.</summary>
public sealed class InventoryData
{
    /// <summary>The kind of item.</summary>
    public InventoryType type;

    /// <summary>How many.</summary>
    public int amount;

    /// <summary>An empty entry, as the JSON reader makes it.</summary>
    public InventoryData()
    {
    }

    /// <summary>An entry of the given type and amount.</summary>
    public InventoryData(InventoryType type, int amount)
    {
        this.type = type;
        this.amount = amount;
    }
}
