namespace Quillet.Art.Painting;

/// <summary>A small seeded generator (SplitMix64) so every picture and sound is the same on every run.</summary>
internal sealed class Rng
{
    private ulong _state;

    internal Rng(ulong seed) => _state = seed;

    internal Rng(string name, int salt = 0) => _state = Hash(name) ^ (ulong)(uint)salt * 0x9E3779B97F4A7C15UL;

    /// <summary>FNV-1a of the text: stable across runs, unlike string.GetHashCode.</summary>
    internal static ulong Hash(string text)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in text)
        {
            h ^= c;
            h *= 1099511628211UL;
        }

        return h;
    }

    internal ulong NextULong()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    internal double Next() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    internal float Range(float min, float max) => (float)(min + (max - min) * Next());

    internal int Int(int minInclusive, int maxExclusive) => minInclusive + (int)(Next() * (maxExclusive - minInclusive));

    /// <summary>Uniform in [-1, 1).</summary>
    internal double Signed() => Next() * 2.0 - 1.0;
}
