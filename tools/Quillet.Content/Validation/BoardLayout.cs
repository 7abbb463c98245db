using Quillet.Level;

namespace Quillet.Content.Validation;

/// <summary>
/// The layout rules of a board in level coordinates: cells from 0 up, words crossing only on equal
/// letters and at right angles, every pair of neighbouring letters part of one word, one connected
/// board.
/// </summary>
internal static class BoardLayout
{
    /// <summary>The share of the board's box (from its smallest to its largest cell each way) that letters fill.</summary>
    public static double Fill(IReadOnlyList<WordData> words)
    {
        var cells = new HashSet<(int X, int Y)>();
        foreach (WordData word in words)
        {
            bool across = word.direction == WordDirection.Horizontal;
            for (int i = 0; i < word.word.Length; i++)
            {
                cells.Add(across ? (word.startPosition.x + i, word.startPosition.y) : (word.startPosition.x, word.startPosition.y - i));
            }
        }

        return cells.Count == 0 ? 0
            : Generation.BoardRules.Fill(cells.Count, cells.Max(c => c.X) - cells.Min(c => c.X) + 1, cells.Max(c => c.Y) - cells.Min(c => c.Y) + 1);
    }

    /// <summary>Describes every broken rule; empty for a sound board.</summary>
    public static List<string> Check(IReadOnlyList<WordData> words)
    {
        var problems = new List<string>();
        var cells = new Dictionary<(int X, int Y), (char Letter, int Across, int Down, List<int> Words)>();
        for (int w = 0; w < words.Count; w++)
        {
            WordData word = words[w];
            bool across = word.direction == WordDirection.Horizontal;
            for (int i = 0; i < word.word.Length; i++)
            {
                int x = across ? word.startPosition.x + i : word.startPosition.x;
                int y = across ? word.startPosition.y : word.startPosition.y - i;
                if (x < 0 || y < 0)
                {
                    problems.Add($"{word.word} leaves the grid at ({x}, {y})");
                }

                char letter = char.ToUpperInvariant(word.word[i]);
                if (cells.TryGetValue((x, y), out var cell))
                {
                    if (cell.Letter != letter)
                    {
                        problems.Add($"{word.word} crosses at ({x}, {y}) on {word.word[i]} where another word has {cell.Letter}");
                    }

                    if ((across && cell.Across > 0) || (!across && cell.Down > 0))
                    {
                        problems.Add($"{word.word} overlaps a word running the same way at ({x}, {y})");
                    }

                    cell.Words.Add(w);
                    cells[(x, y)] = (cell.Letter, cell.Across + (across ? 1 : 0), cell.Down + (across ? 0 : 1), cell.Words);
                }
                else
                {
                    cells[(x, y)] = (letter, across ? 1 : 0, across ? 0 : 1, [w]);
                }
            }
        }

        // Two neighbouring cells must belong to one word running through both; otherwise the
        // board shows a run of letters that is not a word.
        foreach (((int x, int y), var cell) in cells)
        {
            if (cells.TryGetValue((x + 1, y), out var right) && !SharesWord(cell.Words, right.Words, words, WordDirection.Horizontal))
            {
                problems.Add($"letters at ({x}, {y}) and ({x + 1}, {y}) touch without forming a word");
            }

            if (cells.TryGetValue((x, y - 1), out var below) && !SharesWord(cell.Words, below.Words, words, WordDirection.Vertical))
            {
                problems.Add($"letters at ({x}, {y}) and ({x}, {y - 1}) touch without forming a word");
            }
        }

        // Connected: walk from the first word through shared cells.
        var reached = new HashSet<int> { 0 };
        var queue = new Queue<int>([0]);
        while (queue.Count > 0)
        {
            int w = queue.Dequeue();
            foreach (var cell in cells.Values.Where(c => c.Words.Contains(w)))
            {
                foreach (int other in cell.Words.Where(reached.Add))
                {
                    queue.Enqueue(other);
                }
            }
        }

        if (words.Count > 0 && reached.Count < words.Count)
        {
            problems.Add($"the board falls apart: {words.Count - reached.Count} word(s) do not connect to {words[0].word}");
        }

        return problems;
    }

    private static bool SharesWord(List<int> a, List<int> b, IReadOnlyList<WordData> words, WordDirection direction) =>
        a.Any(w => b.Contains(w) && words[w].direction == direction);
}
