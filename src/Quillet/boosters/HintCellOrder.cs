using Quillet.Level;

namespace Quillet.Boosters;

/// <summary>
/// Orders the cells a hint may reveal: least advanced word first, then cells crossed by fewer
/// words; cells equal on both keys keep the random order of a shuffle.
/// </summary>
public static class HintCellOrder
{
    /// <summary>
    /// The hidden candidates in hint order. <paramref name="cellOf"/> gives the model cell of a
    /// candidate; candidates that are not <see cref="LetterState.Hidden"/> or are in
    /// <paramref name="pending"/> are left out.
    /// </summary>
    public static List<T> Order<T>(IEnumerable<T> candidates, Func<T, LetterModel> cellOf, IReadOnlyCollection<T> pending, Random random)
    {
        var hidden = new List<T>();
        foreach (var candidate in candidates)
        {
            if (cellOf(candidate).GetState() == LetterState.Hidden && !pending.Contains(candidate))
            {
                hidden.Add(candidate);
            }
        }

        var shuffled = hidden.ToArray();
        random.Shuffle(shuffled);

        // OrderBy is stable, so ties keep the shuffled order.
        return [.. shuffled
            .OrderBy(c => cellOf(c).GetMaxFoundRatio())
            .ThenBy(c => cellOf(c).words.Count)];
    }
}
