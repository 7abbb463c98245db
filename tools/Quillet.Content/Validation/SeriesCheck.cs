using System.Globalization;
using Quillet.Content.Generation;
using Quillet.Content.Words;
using Quillet.Level;

namespace Quillet.Content.Validation;

/// <summary>
/// The word and variety rules of one series of levels (the progress levels or the daily puzzles
/// of one language), checked level by level in order: no blocked word anywhere, only board words
/// of the common core on the board, no near-repeat of an earlier board, no wheel spelled from a
/// recent one, no board word back too soon, no more than two forms of a stem on a board, and for
/// progress levels the curve (three-letter words, fill, the share of 7-letter wheels from level
/// 1000). <see cref="Hits"/> counts the breaches by rule.
/// </summary>
internal sealed class SeriesCheck
{
    /// <summary>Rule names as <see cref="Hits"/> counts them.</summary>
    public const string Blocked = "blocked words", OffBoard = "board words outside the board list", NearRepeat = "near-repeats",
        WheelInside = "wheels inside a recent wheel", WordBack = "board words back within 30 levels", Stem = "stems on a board more than twice",
        ShortWords = "boards with too many 3-letter words", Sparse = "sparse boards", Curve = "curve bands short of 7-letter wheels";

    /// <summary>Every rule name, in the order the figures are printed.</summary>
    public static readonly IReadOnlyList<string> Rules = [Blocked, OffBoard, NearRepeat, WheelInside, WordBack, Stem, ShortWords, Sparse, Curve];

    /// <summary>First level of the part of the curve where most wheels have seven letters.</summary>
    public const int LongWheelsFrom = 1000;

    /// <summary>Smallest share of 7-letter (or longer) wheels in every band of <see cref="BandSize"/> levels from <see cref="LongWheelsFrom"/>.</summary>
    public const double MinLongWheelShare = 0.6;

    /// <summary>Levels in a band of the wheel-size rule.</summary>
    public const int BandSize = 500;

    private readonly Lexicon _lexicon;
    private readonly bool _progress;
    private readonly SeriesHistory _history = new();
    private readonly Dictionary<int, (int Levels, int Long)> _bands = [];

    /// <summary>A check of one series in <paramref name="lexicon"/>'s language; <paramref name="progress"/> adds the curve rules.</summary>
    public SeriesCheck(Lexicon lexicon, bool progress)
    {
        _lexicon = lexicon;
        _progress = progress;
    }

    /// <summary>Breaches counted by rule name.</summary>
    public Dictionary<string, int> Hits { get; } = new(StringComparer.Ordinal);

    /// <summary>Checks the next level of the series and records it; returns what it breaks.</summary>
    public List<string> Check(int levelNo, LevelData level)
    {
        var problems = new List<string>();
        CultureInfo culture = _lexicon.Profile.Culture;
        List<string> board = level.words.Select(w => w.word.ToLower(culture)).ToList();
        string wheel = board.Concat((level.otherWords ?? []).Select(w => w.ToLower(culture))).MaxBy(w => w.Length) ?? "";
        foreach (string word in board.Concat((level.otherWords ?? []).Select(w => w.ToLower(culture))))
        {
            if (_lexicon.IsBlocked(word))
            {
                Hit(problems, Blocked, $"{word.ToUpper(culture)} is a blocked word");
            }
        }

        foreach (string word in board.Where(w => !_lexicon.IsBlocked(w) && !_lexicon.IsBoardWord(w)))
        {
            Hit(problems, OffBoard, $"{word.ToUpper(culture)} may not be a board word");
        }

        foreach (string word in board.Where(w => _history.UsedRecently(w, levelNo)))
        {
            Hit(problems, WordBack, $"{word.ToUpper(culture)} was on a board fewer than {SeriesHistory.WordGap} levels ago");
        }

        if (_history.NearRepeatOf(board) is int repeated)
        {
            Hit(problems, NearRepeat, $"shares half its board words or more with level {repeated}");
        }

        if (_history.WheelCoveredBy(wheel, levelNo) is int covering)
        {
            Hit(problems, WheelInside, $"its wheel {wheel.ToUpper(culture)} can be spelled from the wheel of level {covering}");
        }

        if (BoardRules.OverusedStem(board, _lexicon.Stem) is string stem)
        {
            Hit(problems, Stem, $"more than {BoardRules.MaxWordsPerStem} board words are forms of {stem.ToUpper(culture)}");
        }

        if (_progress)
        {
            CheckCurve(problems, levelNo, level, board, wheel);
        }

        _history.Add(levelNo, wheel, board);
        return problems;
    }

    /// <summary>The series-wide rules, once every level has been checked: the share of long wheels in each band.</summary>
    public List<string> Finish()
    {
        var problems = new List<string>();
        foreach ((int band, (int levels, int longWheels)) in _bands.OrderBy(b => b.Key))
        {
            if (levels >= BandSize / 2 && longWheels < levels * MinLongWheelShare)
            {
                Hit(problems, Curve, $"levels {band}-{band + BandSize - 1}: {longWheels} of {levels} wheels have 7 letters or more, fewer than {MinLongWheelShare:P0}");
            }
        }

        return problems;
    }

    private void CheckCurve(List<string> problems, int levelNo, LevelData level, List<string> board, string wheel)
    {
        int shortWords = board.Count(w => w.Length == 3);
        if (levelNo >= DifficultyCurve.ShortWordLimitFrom && shortWords > DifficultyCurve.MaxShortWordsLater)
        {
            Hit(problems, ShortWords, $"{shortWords} three-letter board words, at most {DifficultyCurve.MaxShortWordsLater} from level {DifficultyCurve.ShortWordLimitFrom}");
        }

        double fill = BoardLayout.Fill(level.words);
        if (BoardRules.TooSparse(board.Count, fill))
        {
            Hit(problems, Sparse, $"{board.Count} board words fill {fill:P0} of the board, less than {BoardRules.MinFill:P0}");
        }

        if (levelNo >= LongWheelsFrom)
        {
            int band = LongWheelsFrom + (levelNo - LongWheelsFrom) / BandSize * BandSize;
            (int levels, int longWheels) = _bands.GetValueOrDefault(band);
            _bands[band] = (levels + 1, longWheels + (wheel.Length >= 7 ? 1 : 0));
        }
    }

    private void Hit(List<string> problems, string rule, string problem)
    {
        Hits[rule] = Hits.GetValueOrDefault(rule) + 1;
        problems.Add(problem);
    }
}
