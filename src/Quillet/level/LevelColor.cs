namespace Quillet.Level;

/// <summary>
/// A colour of the level-set look, with channels from 0 to 1. Stored in the catalogue as an
/// object with the members r, g, b and a.
/// </summary>
public struct LevelColor : IEquatable<LevelColor>
{
    /// <summary>Red channel, 0 to 1.</summary>
    public float r;

    /// <summary>Green channel, 0 to 1.</summary>
    public float g;

    /// <summary>Blue channel, 0 to 1.</summary>
    public float b;

    /// <summary>Alpha channel, 0 to 1.</summary>
    public float a;

    /// <summary>Makes a colour from channels between 0 and 1.</summary>
    public LevelColor(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Opaque white.</summary>
    public static LevelColor White => new(1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static LevelColor Black => new(0f, 0f, 0f);

    /// <summary>Makes a colour from 0-255 channel values.</summary>
    public static LevelColor FromBytes(int r, int g, int b, int a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <inheritdoc />
    public readonly bool Equals(LevelColor other) =>
        r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is LevelColor other && Equals(other);

    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    /// <summary>Channel-wise equality.</summary>
    public static bool operator ==(LevelColor left, LevelColor right) => left.Equals(right);

    /// <summary>Channel-wise inequality.</summary>
    public static bool operator !=(LevelColor left, LevelColor right) => !left.Equals(right);

    /// <inheritdoc />
    public override readonly string ToString() => $"({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
