using Quillet.Content.Words;

namespace Quillet.Content.Generation;

/// <summary>
/// Makes a numbered series of levels for one language. For each level it takes the most frequent
/// main word of the wanted length whose letters have not yet made a level of the series (anagrams
/// count as the same wheel), and whose common sub-words can be laid as a crossword of the wanted
/// size. Board words besides the main word are common words only; everything else spellable from
/// the wheel becomes an extra word.
/// </summary>
internal sealed class LevelGenerator
{
    private readonly Lexicon _lexicon;
    private readonly Dictionary<int, List<string>> _mainsByLength = [];
    private readonly Dictionary<string, int> _choiceCount = new(StringComparer.Ordinal);
    private readonly HashSet<(string Main, int MinWords, int MaxSize)> _failed = [];

    /// <summary>Makes a generator over the words of one language.</summary>
    public LevelGenerator(Lexicon lexicon) => _lexicon = lexicon;

    /// <summary>
    /// Generates levels 1 to <paramref name="count"/> with shapes from <paramref name="shapeOf"/>.
    /// Wheels listed in <paramref name="avoid"/> are used only when no other main word fits;
    /// the wheels of this series are added to it.
    /// </summary>
    /// <remarks>With <paramref name="upTo"/> the series ends early, without an error, where the words run out.</remarks>
    public List<GeneratedLevel> Generate(int count, Func<int, LevelShape> shapeOf, int seed, HashSet<string>? avoid = null, bool upTo = false)
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        var levels = new List<GeneratedLevel>(count);
        for (int levelNo = 1; levelNo <= count; levelNo++)
        {
            LevelShape shape = shapeOf(levelNo);
            GeneratedLevel? level = TryMake(levelNo, shape, used, avoid, seed)
                ?? TryMake(levelNo, shape, used, null, seed)
                ?? TryMake(levelNo, shape with { Letters = shape.Letters == 7 ? 6 : shape.Letters + 1 }, used, avoid, seed);
            if (level is null)
            {
                if (upTo)
                {
                    break;
                }

                throw new InvalidOperationException(
                    $"No main word of {shape.Letters} letters left for level {levelNo} of {_lexicon.Profile.Name}");
            }

            used.Add(Lexicon.Signature(level.MainWord.ToLower(_lexicon.Profile.Culture)));
            levels.Add(level);
        }

        avoid?.UnionWith(used);
        return levels;
    }

    /// <summary>Builds one level around a given main word, or none when too few words can be laid.</summary>
    public GeneratedLevel? MakeLevel(int levelNo, string main, LevelShape shape, int seed)
    {
        List<string> answers = _lexicon.WordsSpellableFrom(main);
        List<string> boardChoices = answers
            .Where(w => w != main && _lexicon.IsBoardWord(w) && _lexicon.IsCommon(w))
            .OrderByDescending(w => w.Length).ThenBy(_lexicon.Rank).ThenBy(w => w, StringComparer.Ordinal)
            .ToList();
        if (boardChoices.Count + 1 < shape.MinWords)
        {
            return null;
        }

        CrosswordGrid grid = CrosswordBuilder.Build(
            main, boardChoices, shape.TargetWords, shape.MaxSize, unchecked(seed * 31 + levelNo * 7919) ^ StableHash(main));
        if (grid.Placements.Count < shape.MinWords)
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
        var others = answers.Where(w => !onBoard.Contains(w))
            .OrderBy(w => w.Length).ThenBy(w => w, StringComparer.Ordinal)
            .Select(w => w.ToUpper(culture))
            .ToList();
        return new GeneratedLevel(levelNo, main.ToUpper(culture), board, others);
    }

    private GeneratedLevel? TryMake(int levelNo, LevelShape shape, HashSet<string> used, HashSet<string>? avoid, int seed)
    {
        foreach (string main in MainsOfLength(shape.Letters))
        {
            string signature = Lexicon.Signature(main);
            if (used.Contains(signature) || (avoid?.Contains(signature) ?? false))
            {
                continue;
            }

            if (ChoiceCount(main) + 1 < shape.MinWords || _failed.Contains((main, shape.MinWords, shape.MaxSize)))
            {
                continue;
            }

            GeneratedLevel? level = MakeLevel(levelNo, main, shape, seed);
            if (level is not null)
            {
                return level;
            }

            _failed.Add((main, shape.MinWords, shape.MaxSize));
        }

        return null;
    }

    private List<string> MainsOfLength(int length)
    {
        if (!_mainsByLength.TryGetValue(length, out List<string>? mains))
        {
            // Frequent words first, but within each thousand ranks the ones with the most common
            // sub-words first: they make livelier levels than function words such as "would".
            mains = _lexicon.BoardWordsOfLength(length)
                .OrderBy(w => Math.Min(_lexicon.Rank(w), _lexicon.Profile.MaxBoardRank) / 1000)
                .ThenByDescending(ChoiceCount)
                .ThenBy(_lexicon.Rank)
                .ThenBy(w => w, StringComparer.Ordinal)
                .ToList();
            _mainsByLength[length] = mains;
        }

        return mains;
    }

    // Common board words other than the main word that its letters can spell.
    private int ChoiceCount(string main)
    {
        if (!_choiceCount.TryGetValue(main, out int choices))
        {
            choices = _lexicon.WordsSpellableFrom(main).Count(w => w != main && _lexicon.IsBoardWord(w) && _lexicon.IsCommon(w));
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
