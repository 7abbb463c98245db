using Quillet.Content.Words;

namespace Quillet.Content.Generation;

/// <summary>
/// Makes a numbered series of levels for one language. For each level it takes the most frequent
/// main word of the wanted length whose letters have not yet made a level of the series (anagrams
/// count as the same wheel) and which keeps the series varied (see <see cref="SeriesHistory"/>),
/// and whose common sub-words can be laid as a crossword of the wanted size. Board words besides
/// the main word are common words only, none used in the last few levels, at most two forms of
/// one stem; everything else spellable from the wheel becomes an extra word.
/// </summary>
internal sealed class LevelGenerator
{
    // Failed main words are skipped for this many levels: the words in recent use change meanwhile.
    private const int RetryAfter = 200;

    private readonly Lexicon _lexicon;
    private readonly Dictionary<int, List<(string Word, string Signature)>> _mainsByLength = [];
    private readonly Dictionary<int, int> _firstUnused = [];
    private readonly Dictionary<string, int> _choiceCount = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _answers = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Main, LevelShape Shape), int> _failedAt = [];
    private readonly Dictionary<string, int> _coveredUntil = new(StringComparer.Ordinal);
    private SeriesHistory _history = new();

    /// <summary>Makes a generator over the words of one language.</summary>
    public LevelGenerator(Lexicon lexicon) => _lexicon = lexicon;

    /// <summary>
    /// Generates levels 1 to <paramref name="count"/> with shapes from <paramref name="shapeOf"/>.
    /// Wheels listed in <paramref name="avoid"/> are used only when no other main word fits;
    /// the wheels of this series are added to it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The words run out before the last level.</exception>
    public List<GeneratedLevel> Generate(int count, Func<int, LevelShape> shapeOf, int seed, HashSet<string>? avoid = null)
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        var levels = new List<GeneratedLevel>(count);
        _history = new SeriesHistory();
        _failedAt.Clear();
        _coveredUntil.Clear();
        _firstUnused.Clear();
        for (int levelNo = 1; levelNo <= count; levelNo++)
        {
            LevelShape shape = shapeOf(levelNo);
            LevelShape other = shape with { Letters = shape.Letters switch { 8 => 7, 7 => 6, _ => shape.Letters + 1 } };
            GeneratedLevel? level = TryMake(levelNo, shape, used, avoid, seed)
                ?? TryMake(levelNo, shape, used, null, seed)
                ?? TryMake(levelNo, other, used, avoid, seed)
                ?? TryMake(levelNo, other, used, null, seed);
            if (level is null)
            {
                throw new InvalidOperationException(
                    $"No main word of {shape.Letters} letters left for level {levelNo} of {_lexicon.Profile.Name}");
            }

            string wheel = level.MainWord.ToLower(_lexicon.Profile.Culture);
            used.Add(Lexicon.Signature(wheel));
            _history.Add(levelNo, wheel, BoardWords(level));
            levels.Add(level);
        }

        avoid?.UnionWith(used);
        return levels;
    }

    /// <summary>
    /// Builds one level around a given main word, or none when too few words can be laid or the
    /// board would repeat an earlier level of the series.
    /// </summary>
    public GeneratedLevel? MakeLevel(int levelNo, string main, LevelShape shape, int seed)
    {
        List<string> answers = Answers(main);
        List<string> boardChoices = BoardChoices(levelNo, main, shape, answers);
        if (boardChoices.Count + 1 < shape.MinWords)
        {
            return null;
        }

        CrosswordGrid grid = CrosswordBuilder.Build(
            main, boardChoices, shape.TargetWords, shape.MaxSize, unchecked(seed * 31 + levelNo * 7919) ^ StableHash(main));
        if (grid.Placements.Count < shape.MinWords || BoardRules.TooSparse(grid.Placements.Count, grid.Fill))
        {
            return null;
        }

        var culture = _lexicon.Profile.Culture;
        var board = grid.Placements
            .Select(p => new BoardWord(
                p.Word.ToUpper(culture),
                p.Col - grid.MinCol,
                grid.MaxRow - p.Row,
                p.Horizontal))
            .ToList();
        var onBoard = new HashSet<string>(grid.Placements.Select(p => p.Word), StringComparer.Ordinal);
        if (_history.NearRepeatOf(onBoard) is not null)
        {
            return null;
        }

        var others = answers.Where(w => !onBoard.Contains(w))
            .OrderBy(w => w.Length).ThenBy(w => w, StringComparer.Ordinal)
            .Select(w => w.ToUpper(culture))
            .ToList();
        return new GeneratedLevel(levelNo, main.ToUpper(culture), board, others);
    }

    // The words that may join the main word on this board, best first: common board words not
    // used in the last levels, at most two forms of a stem (the main word's counting), and no
    // more three-letter words than the shape allows.
    private List<string> BoardChoices(int levelNo, string main, LevelShape shape, List<string> answers)
    {
        var perStem = new Dictionary<string, int>(StringComparer.Ordinal) { [_lexicon.Stem(main)] = 1 };
        int shortWords = 0;
        var choices = new List<string>();
        foreach (string word in answers
            .Where(w => w != main && _lexicon.IsBoardWord(w) && _lexicon.IsCommon(w) && !_history.UsedRecently(w, levelNo))
            .OrderByDescending(w => w.Length).ThenBy(_lexicon.Rank).ThenBy(w => w, StringComparer.Ordinal))
        {
            string stem = _lexicon.Stem(word);
            if (perStem.GetValueOrDefault(stem) >= BoardRules.MaxWordsPerStem || (word.Length == 3 && shortWords >= shape.MaxShortWords))
            {
                continue;
            }

            perStem[stem] = perStem.GetValueOrDefault(stem) + 1;
            shortWords += word.Length == 3 ? 1 : 0;
            choices.Add(word);
        }

        return choices;
    }

    private List<string> BoardWords(GeneratedLevel level) =>
        level.Board.Select(b => b.Word.ToLower(_lexicon.Profile.Culture)).ToList();

    private GeneratedLevel? TryMake(int levelNo, LevelShape shape, HashSet<string> used, HashSet<string>? avoid, int seed)
    {
        List<(string Word, string Signature)> mains = MainsOfLength(shape.Letters);
        // Used wheels stay used: the search starts after the leading run of them.
        int first = _firstUnused.GetValueOrDefault(shape.Letters);
        while (first < mains.Count && used.Contains(mains[first].Signature))
        {
            first++;
        }

        _firstUnused[shape.Letters] = first;
        for (int i = first; i < mains.Count; i++)
        {
            (string main, string signature) = mains[i];
            if (used.Contains(signature) || (avoid?.Contains(signature) ?? false))
            {
                continue;
            }

            if (ChoiceCount(main) + 1 < shape.MinWords
                || (_failedAt.TryGetValue((main, shape), out int failed) && levelNo - failed < RetryAfter)
                || _history.UsedRecently(main, levelNo)
                || (_coveredUntil.TryGetValue(main, out int until) && levelNo <= until))
            {
                continue;
            }

            if (_history.WheelCoveredBy(main, levelNo) is int coveredBy)
            {
                _coveredUntil[main] = coveredBy + SeriesHistory.WheelWindow;
                continue;
            }

            GeneratedLevel? level = MakeLevel(levelNo, main, shape, seed);
            if (level is not null)
            {
                return level;
            }

            _failedAt[(main, shape)] = levelNo;
        }

        return null;
    }

    private List<(string Word, string Signature)> MainsOfLength(int length)
    {
        if (!_mainsByLength.TryGetValue(length, out List<(string Word, string Signature)>? mains))
        {
            // Frequent words first, but within each thousand ranks the ones with the most common
            // sub-words first: they make livelier levels than function words such as "would".
            mains = _lexicon.BoardWordsOfLength(length)
                .OrderBy(w => Math.Min(_lexicon.Rank(w), _lexicon.Profile.MaxBoardRank) / 1000)
                .ThenByDescending(ChoiceCount)
                .ThenBy(_lexicon.Rank)
                .ThenBy(w => w, StringComparer.Ordinal)
                .Select(w => (w, Lexicon.Signature(w)))
                .ToList();
            _mainsByLength[length] = mains;
        }

        return mains;
    }

    // Every valid answer of a wheel; main words are tried again and again, so they are kept.
    private List<string> Answers(string main)
    {
        if (!_answers.TryGetValue(main, out List<string>? answers))
        {
            answers = _lexicon.WordsSpellableFrom(main);
            _answers[main] = answers;
        }

        return answers;
    }

    // Common board words other than the main word that its letters can spell.
    private int ChoiceCount(string main)
    {
        if (!_choiceCount.TryGetValue(main, out int choices))
        {
            choices = Answers(main).Count(w => w != main && _lexicon.IsBoardWord(w) && _lexicon.IsCommon(w));
            _choiceCount[main] = choices;
        }

        return choices;
    }

    // string.GetHashCode is randomised per process; seeds must not be.
    private static int StableHash(string text)
    {
        unchecked
        {
            int hash = (int)2166136261;
            foreach (char c in text)
            {
                hash = (hash ^ c) * 16777619;
            }

            return hash;
        }
    }
}
