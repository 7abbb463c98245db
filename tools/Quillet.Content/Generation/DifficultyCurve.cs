namespace Quillet.Content.Generation;

/// <summary>
/// How levels grow harder. Progress levels:
/// <code>
/// level      wheel letters                          board words      board up to
/// 1-3        3                                      2-3              3-5
/// 4-8        4                                      3-4              5
/// 9-29       5 (4 on a few)                         4-5              6
/// 30-59      5 and 6 alternating                    4-6              7
/// 60-149     6                                      5-7              8
/// 150-399    6, every third 7                       6-8              9
/// 400-999    7, every fourth 6                      7-10             10
/// 1000 on    7 on seven of ten, 6 on two of ten;    9 rising to 12   10
///            from 2000 every 25th has 8
/// </code>
/// From level 400 on, every level ending in 5 is a lighter one (5 letters, 5-6 words) between
/// the long ones, and no board holds more than two three-letter words.
/// Word targets rise evenly across a band (never cycling with the level number) and drop back a
/// little at the start of the next band, so the step from band to band stays small; a 6-letter
/// wheel asks for one word fewer and an 8-letter wheel for one more. Every coin level (from 9,
/// each multiple of 3) asks for at least four board words. Daily puzzles sit in the middle of
/// the range: 5, 6 or 7 letters with 5 to 9 words.
/// </summary>
internal static class DifficultyCurve
{
    /// <summary>First level that can carry coins.</summary>
    public const int CoinFromLevel = 9;

    /// <summary>Coin levels are the multiples of this from <see cref="CoinFromLevel"/> on.</summary>
    public const int CoinEvery = 3;

    /// <summary>True for the progress levels whose cells carry coins.</summary>
    public static bool IsCoinLevel(int levelNo) => levelNo >= CoinFromLevel && levelNo % CoinEvery == 0;

    /// <summary>The shape of progress level <paramref name="levelNo"/>.</summary>
    public static LevelShape Progress(int levelNo)
    {
        LevelShape shape = levelNo switch
        {
            1 => new LevelShape(3, 2, 2, 3),
            <= 3 => new LevelShape(3, 2, 3, 5),
            <= 8 => new LevelShape(4, 3, levelNo < 6 ? 3 : 4, 5),
            <= 29 => new LevelShape(levelNo % 7 == 4 ? 4 : 5, 4, Ramp(levelNo, 9, 29, 4, 5), 6),
            <= 59 => new LevelShape(levelNo % 2 == 0 ? 6 : 5, 4, Ramp(levelNo, 30, 59, 4, 6), 7),
            <= 149 => new LevelShape(6, 5, Ramp(levelNo, 60, 149, 5, 7), 8),
            <= 399 => new LevelShape(levelNo % 3 == 0 ? 7 : 6, 5, Ramp(levelNo, 150, 399, 6, 8), 9),
            <= 999 when levelNo % 10 == 5 => Breather,
            <= 999 => new LevelShape(levelNo % 4 == 0 ? 6 : 7, 6, Ramp(levelNo, 400, 999, 7, 10), 10),
            _ when levelNo % 10 == 5 => Breather,
            _ => Long(levelNo),
        };
        if (levelNo >= ShortWordLimitFrom)
        {
            shape = shape with { MaxShortWords = MaxShortWordsLater };
        }
        if (IsCoinLevel(levelNo) && shape.MinWords < 4)
        {
            shape = shape with { MinWords = 4, TargetWords = Math.Max(4, shape.TargetWords) };
        }

        return shape;
    }

    /// <summary>The shape of daily puzzle <paramref name="dayNo"/>: 5, 6 and 7 letters in turn.</summary>
    public static LevelShape Daily(int dayNo) => (dayNo % 3) switch
    {
        0 => new LevelShape(5, 5, 6, 7),
        1 => new LevelShape(6, 5, 7, 9),
        _ => new LevelShape(7, 6, 8 + dayNo % 2, 10),
    };

    /// <summary>First level with at most <see cref="MaxShortWordsLater"/> three-letter board words.</summary>
    public const int ShortWordLimitFrom = 400;

    /// <summary>Most three-letter board words a level from <see cref="ShortWordLimitFrom"/> may hold.</summary>
    public const int MaxShortWordsLater = 2;

    /// <summary>Last level of the curve's plan; word targets stop rising there.</summary>
    public const int PlannedLevels = 5000;

    private static LevelShape Breather => new(5, 5, 6, 7);

    // Levels from 1000 on: mostly 7 letters, some 6, from 2000 an occasional 8.
    private static LevelShape Long(int levelNo)
    {
        int letters = levelNo switch
        {
            >= 2000 when levelNo % 25 == 12 => 8,
            _ when levelNo % 10 is 2 or 8 => 6,
            _ => 7,
        };
        int target = Ramp(Math.Min(levelNo, PlannedLevels), 1000, PlannedLevels, 9, 12) + letters - 7;
        return new LevelShape(letters, target - 2, target, 10);
    }

    // A word target that rises evenly from low to high across a band of levels.
    private static int Ramp(int levelNo, int first, int last, int low, int high) =>
        low + (int)((long)(levelNo - first) * (high - low + 1) / (last - first + 1));
}
