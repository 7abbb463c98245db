namespace Quillet.Text;

public static partial class Utils
{
    // One generator for the whole run, never reseeded, so unseeded shuffles keep varying.
    private static readonly Random SharedRandom = new();

    /// <summary>A new list with the items of <paramref name="list"/> in random order; the input is not changed.</summary>
    public static List<T> Shuffle<T>(IReadOnlyList<T> list) => Shuffle(list, SharedRandom);

    /// <summary>The same as <see cref="Shuffle{T}(IReadOnlyList{T})"/> with a new generator: equal seeds give equal orders.</summary>
    public static List<T> Shuffle<T>(IReadOnlyList<T> list, int seed) => Shuffle(list, new Random(seed));

    private static List<T> Shuffle<T>(IReadOnlyList<T> list, Random random)
    {
        var copy = new List<T>(list);
        for (int k = copy.Count; k >= 2; k--)
        {
            int j = random.Next(k);
            (copy[j], copy[k - 1]) = (copy[k - 1], copy[j]);
        }

        return copy;
    }
}
