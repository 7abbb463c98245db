namespace Quillet.Content.Generation;

/// <summary>
/// A crossword under construction. A word may join only by crossing cells of words laid the other
/// way on equal letters; its other cells must be free and must not touch any occupied cell side by
/// side, and the cells just before and after it must be free, so no letter run forms that is not a
/// laid word.
/// </summary>
internal sealed class CrosswordGrid
{
    private readonly Dictionary<(int Col, int Row), Cell> _cells = [];
    private readonly List<Placement> _placements = [];

    /// <summary>The words in the order they were laid.</summary>
    public IReadOnlyList<Placement> Placements => _placements;

    /// <summary>Smallest occupied column.</summary>
    public int MinCol { get; private set; }

    /// <summary>Largest occupied column.</summary>
    public int MaxCol { get; private set; }

    /// <summary>Smallest occupied row.</summary>
    public int MinRow { get; private set; }

    /// <summary>Largest occupied row.</summary>
    public int MaxRow { get; private set; }

    /// <summary>Number of cells shared by two words.</summary>
    public int Crossings { get; private set; }

    /// <summary>Width of the occupied box in cells.</summary>
    public int Width => _placements.Count == 0 ? 0 : MaxCol - MinCol + 1;

    /// <summary>Height of the occupied box in cells.</summary>
    public int Height => _placements.Count == 0 ? 0 : MaxRow - MinRow + 1;

    /// <summary>The share of the occupied box that letters fill.</summary>
    public double Fill => BoardRules.Fill(_cells.Count, Width, Height);

    /// <summary>The letter at a cell, or '\0' when it is free.</summary>
    public char LetterAt(int col, int row) => _cells.TryGetValue((col, row), out Cell cell) ? cell.Letter : '\0';

    /// <summary>
    /// Number of crossings the placement would make, or -1 when it breaks a layout rule. The first
    /// word may go anywhere; every later word must cross at least one laid word.
    /// </summary>
    public int Check(Placement p)
    {
        string w = p.Word;
        int dc = p.Horizontal ? 1 : 0;
        int dr = p.Horizontal ? 0 : 1;
        if (Occupied(p.Col - dc, p.Row - dr) || Occupied(p.ColAt(w.Length - 1) + dc, p.RowAt(w.Length - 1) + dr))
        {
            return -1;
        }

        int crossings = 0;
        for (int i = 0; i < w.Length; i++)
        {
            int c = p.ColAt(i);
            int r = p.RowAt(i);
            if (_cells.TryGetValue((c, r), out Cell cell))
            {
                // Only a cell of a single word running the other way can be shared.
                if (cell.Letter != w[i] || cell.Across == p.Horizontal || cell.Words > 1)
                {
                    return -1;
                }

                crossings++;
                continue;
            }

            if (Occupied(c + dr, r + dc) || Occupied(c - dr, r - dc))
            {
                return -1;
            }
        }

        if (crossings == w.Length)
        {
            return -1;
        }

        return _placements.Count == 0 || crossings > 0 ? crossings : -1;
    }

    /// <summary>Lays a placement that <see cref="Check"/> accepted.</summary>
    public void Add(Placement p)
    {
        for (int i = 0; i < p.Word.Length; i++)
        {
            int c = p.ColAt(i);
            int r = p.RowAt(i);
            if (_cells.TryGetValue((c, r), out Cell cell))
            {
                _cells[(c, r)] = cell with { Words = cell.Words + 1 };
                Crossings++;
            }
            else
            {
                _cells[(c, r)] = new Cell(p.Word[i], p.Horizontal, 1);
            }

            if (_placements.Count == 0 && i == 0)
            {
                MinCol = MaxCol = c;
                MinRow = MaxRow = r;
            }

            MinCol = Math.Min(MinCol, c);
            MaxCol = Math.Max(MaxCol, c);
            MinRow = Math.Min(MinRow, r);
            MaxRow = Math.Max(MaxRow, r);
        }

        _placements.Add(p);
    }

    /// <summary>Every placement of <paramref name="word"/> that crosses the grid and keeps the rules, with its crossing count.</summary>
    public IEnumerable<(Placement Placement, int Crossings)> Candidates(string word)
    {
        var tried = new HashSet<Placement>();
        foreach (KeyValuePair<(int Col, int Row), Cell> entry in _cells)
        {
            if (entry.Value.Words > 1)
            {
                continue;
            }

            bool horizontal = !entry.Value.Across;
            for (int i = 0; i < word.Length; i++)
            {
                if (word[i] != entry.Value.Letter)
                {
                    continue;
                }

                Placement p = horizontal
                    ? new Placement(word, entry.Key.Col - i, entry.Key.Row, true)
                    : new Placement(word, entry.Key.Col, entry.Key.Row - i, false);
                if (!tried.Add(p))
                {
                    continue;
                }

                int crossings = Check(p);
                if (crossings > 0)
                {
                    yield return (p, crossings);
                }
            }
        }
    }

    /// <summary>Size of the occupied box if the placement were laid.</summary>
    public (int Width, int Height) SizeWith(Placement p)
    {
        int minC = Math.Min(MinCol, p.Col);
        int minR = Math.Min(MinRow, p.Row);
        int maxC = Math.Max(MaxCol, p.ColAt(p.Word.Length - 1));
        int maxR = Math.Max(MaxRow, p.RowAt(p.Word.Length - 1));
        return (maxC - minC + 1, maxR - minR + 1);
    }

    private bool Occupied(int col, int row) => _cells.ContainsKey((col, row));

    private readonly record struct Cell(char Letter, bool Across, int Words);
}
