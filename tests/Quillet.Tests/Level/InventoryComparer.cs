/*
 * Lets assertions match separately built reward entries by value: equal type and amount give equal
 * hash codes, and two nulls count as equal.
 */
using Quillet.Data;

namespace Quillet.Tests.Level;

/// <summary>Compares reward entries by type and amount.</summary>
internal sealed class InventoryComparer : IEqualityComparer<InventoryData>
{
    public static readonly InventoryComparer Instance = new();

    public bool Equals(InventoryData? x, InventoryData? y) => x?.type == y?.type && x?.amount == y?.amount;

    public int GetHashCode(InventoryData obj) => HashCode.Combine(obj.type, obj.amount);
}
