namespace Quillet.Level;

/// <summary>One counted item: an inventory entry of the record, or one element of a reward list.</summary>
public sealed class InventoryData
{
    /// <summary>What is counted.</summary>
    public InventoryType type;

    /// <summary>How many; may be negative when used as a change.</summary>
    public int amount;

    /// <summary>An empty item, for the record reader.</summary>
    public InventoryData()
    {
    }

    /// <summary>An item of <paramref name="type"/> with <paramref name="amount"/>.</summary>
    public InventoryData(InventoryType type, int amount)
    {
        this.type = type;
        this.amount = amount;
    }

    /// <inheritdoc/>
    public override string ToString() => type + " " + amount;
}
