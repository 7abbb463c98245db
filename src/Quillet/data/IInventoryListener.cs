namespace Quillet.Data;

/// <summary>Told about every change of a displayed inventory amount (counters, booster badges).</summary>
public interface IInventoryListener
{
    /// <summary>The displayed amount of <paramref name="type"/> went from <paramref name="oldValue"/> to <paramref name="newValue"/>.</summary>
    void InventoryChanged(InventoryType type, int oldValue, int newValue);
}
