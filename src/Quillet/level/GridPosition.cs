namespace Quillet.Level;

/// <summary>A cell of the level grid: x grows to the right, y grows upwards.</summary>
/// <remarks>Written in the record text as {"x":..,"y":..}.</remarks>
public struct GridPosition : IEquatable<GridPosition>
{
    /// <summary>Column.</summary>
    public int x;

    /// <summary>Row; larger is higher on screen.</summary>
    public int y;

    /// <summary>The cell (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public GridPosition(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <inheritdoc/>
    public readonly bool Equals(GridPosition other) => x == other.x && y == other.y;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is GridPosition other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    /// <inheritdoc/>
    public override readonly string ToString() => "(" + x + ", " + y + ")";

    /// <summary>Same cell.</summary>
    public static bool operator ==(GridPosition left, GridPosition right) => left.Equals(right);

    /// <summary>Different cells.</summary>
    public static bool operator !=(GridPosition left, GridPosition right) => !left.Equals(right);
}
