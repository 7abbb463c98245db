namespace Quillet.Content.Generation;

/// <summary>
/// Lays a main word and a choice of its sub-words as one compact crossword. Several orders are
/// tried (the first one longest words first, the others shuffled by a seeded random source) and
/// the best result kept: as many words as asked for, then a board that is not too sparse, then
/// the best mix of filled cells and crossings. The same inputs and seed always give the same
/// layout.
/// </summary>
internal static class CrosswordBuilder
{
    private const int Attempts = 24;

    /// <summary>
    /// Lays <paramref name="main"/> and up to <paramref name="target"/> − 1 words of
    /// <paramref name="candidates"/> (best first) in a board of at most <paramref name="maxSize"/>
    /// cells each way; returns the grid with the most words laid.
    /// </summary>
    public static CrosswordGrid Build(string main, IReadOnlyList<string> candidates, int target, int maxSize, int seed)
    {
        var random = new Random(seed);
        CrosswordGrid? best = null;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            List<string> order = attempt == 0
                ? candidates.ToList()
                : candidates.Select((w, i) => (w, key: i + random.Next(candidates.Count)))
                    .OrderBy(t => t.key).Select(t => t.w).ToList();
            CrosswordGrid grid = Lay(main, order, target, maxSize, random);
            if (best is null || Better(grid, best, target))
            {
                best = grid;
            }

            if (best.Placements.Count >= target && attempt >= 6)
            {
                break;
            }
        }

        return best!;
    }

    private static CrosswordGrid Lay(string main, List<string> order, int target, int maxSize, Random random)
    {
        var grid = new CrosswordGrid();
        grid.Add(new Placement(main, 0, 0, true));
        bool progress = true;
        var pending = new List<string>(order);
        while (progress && grid.Placements.Count < target && pending.Count > 0)
        {
            progress = false;
            for (int i = 0; i < pending.Count && grid.Placements.Count < target; i++)
            {
                string word = pending[i];
                Placement? choice = null;
                int bestScore = int.MinValue;
                foreach ((Placement p, int crossings) in grid.Candidates(word))
                {
                    (int w, int h) = grid.SizeWith(p);
                    if (w > maxSize || h > maxSize)
                    {
                        continue;
                    }

                    // Prefer crossings, a small and squarish board, and break ties at random.
                    int score = crossings * 40 - w * h * 4 - Math.Abs(w - h) * 6 + random.Next(8);
                    if (score > bestScore)
                    {
                        bestScore = score;
                        choice = p;
                    }
                }

                if (choice is { } chosen)
                {
                    grid.Add(chosen);
                    pending.RemoveAt(i);
                    i--;
                    progress = true;
                }
            }
        }

        return grid;
    }

    private static bool Better(CrosswordGrid a, CrosswordGrid b, int target)
    {
        int countA = Math.Min(a.Placements.Count, target);
        int countB = Math.Min(b.Placements.Count, target);
        if (countA != countB)
        {
            return countA > countB;
        }

        bool sparseA = BoardRules.TooSparse(a.Placements.Count, a.Fill);
        bool sparseB = BoardRules.TooSparse(b.Placements.Count, b.Fill);
        if (sparseA != sparseB)
        {
            return !sparseA;
        }

        return Quality(a) > Quality(b);
    }

    // Filled share of the box plus a bonus for every crossing beyond the fewest that join the
    // words: dense, interlocked boards over sparse staircases.
    private static double Quality(CrosswordGrid grid) =>
        grid.Fill + CrossingWorth * (grid.Crossings - (grid.Placements.Count - 1));

    private const double CrossingWorth = 0.04;
}
