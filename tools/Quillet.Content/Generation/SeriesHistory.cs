namespace Quillet.Content.Generation;

/// <summary>
/// What the levels of one series so far have used, and the variety rules a new level is held to
/// against them: its board words may not half repeat an earlier board, its wheel may not be
/// spelled from a wheel of the last <see cref="WheelWindow"/> levels, and a board word comes back
/// at most once every <see cref="WordGap"/> levels. The generator asks before it takes a level;
/// the validator asks the same questions of the levels it reads.
/// </summary>
internal sealed class SeriesHistory
{
    /// <summary>Jaccard similarity of two boards' word sets from which the later one is a near-repeat.</summary>
    public const double NearRepeatSimilarity = 0.5;

    /// <summary>Levels back in which no wheel may hold every letter of a new wheel.</summary>
    public const int WheelWindow = 300;

    /// <summary>Fewest levels between two uses of a board word.</summary>
    public const int WordGap = 30;

    private readonly List<(int LevelNo, string Wheel)> _wheels = [];
    private readonly List<int> _boardSizes = [];
    private readonly List<int> _levelNos = [];
    private readonly Dictionary<string, List<int>> _levelsOfWord = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _lastUse = new(StringComparer.Ordinal);

    /// <summary>Records a level: its number, its wheel's letters and its board words (lower case, main word included).</summary>
    public void Add(int levelNo, string wheel, IReadOnlyCollection<string> boardWords)
    {
        int index = _levelNos.Count;
        _levelNos.Add(levelNo);
        _wheels.Add((levelNo, Words.Lexicon.Signature(wheel)));
        _boardSizes.Add(boardWords.Count);
        foreach (string word in boardWords.Distinct(StringComparer.Ordinal))
        {
            if (!_levelsOfWord.TryGetValue(word, out List<int>? levels))
            {
                levels = [];
                _levelsOfWord[word] = levels;
            }

            levels.Add(index);
            _lastUse[word] = levelNo;
        }
    }

    /// <summary>True when <paramref name="word"/> was on a board fewer than <see cref="WordGap"/> levels before <paramref name="levelNo"/>.</summary>
    public bool UsedRecently(string word, int levelNo) =>
        _lastUse.TryGetValue(word, out int last) && levelNo - last < WordGap;

    /// <summary>The number of an earlier level whose board words a board of <paramref name="boardWords"/> half repeats, or null.</summary>
    public int? NearRepeatOf(IReadOnlyCollection<string> boardWords)
    {
        var shared = new Dictionary<int, int>();
        var distinct = boardWords.Distinct(StringComparer.Ordinal).ToList();
        foreach (string word in distinct)
        {
            if (_levelsOfWord.TryGetValue(word, out List<int>? levels))
            {
                foreach (int index in levels)
                {
                    shared[index] = shared.GetValueOrDefault(index) + 1;
                }
            }
        }

        foreach ((int index, int common) in shared.OrderBy(p => p.Key))
        {
            double similarity = (double)common / (distinct.Count + _boardSizes[index] - common);
            if (similarity >= NearRepeatSimilarity)
            {
                return _levelNos[index];
            }
        }

        return null;
    }

    /// <summary>The number of a level among the last <see cref="WheelWindow"/> whose wheel holds every letter of <paramref name="wheel"/>, or null.</summary>
    public int? WheelCoveredBy(string wheel, int levelNo)
    {
        string signature = Words.Lexicon.Signature(wheel);
        for (int i = _wheels.Count - 1; i >= 0 && levelNo - _wheels[i].LevelNo <= WheelWindow; i--)
        {
            if (IsSubMultiset(signature, _wheels[i].Wheel))
            {
                return _wheels[i].LevelNo;
            }
        }

        return null;
    }

    // Both strings hold their letters in ordinal order.
    private static bool IsSubMultiset(string small, string large)
    {
        if (small.Length > large.Length)
        {
            return false;
        }

        int j = 0;
        foreach (char c in small)
        {
            while (j < large.Length && large[j] < c)
            {
                j++;
            }

            if (j == large.Length || large[j] != c)
            {
                return false;
            }

            j++;
        }

        return true;
    }
}
