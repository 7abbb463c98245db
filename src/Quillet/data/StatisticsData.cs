namespace Quillet.Data;

/// <summary>
/// What the statistics screen shows that the rest of the record does not keep: counts since the
/// statistics began, the last days' counts and the days a daily puzzle was finished. A record
/// from before the statistics reads with all of it empty (levels then come from the level
/// counter alone).
/// </summary>
public sealed class StatisticsData
{
    /// <summary>Board words found, all time.</summary>
    public int wordsFound;

    /// <summary>Extra words found, all time.</summary>
    public int extraWordsFound;

    /// <summary>Hints used (single, multiple and darts), all time.</summary>
    public int hintsUsed;

    /// <summary>Levels finished in any mode, all time.</summary>
    public int levelsFinished;

    /// <summary>The longest run of days with a daily puzzle finished, as last counted.</summary>
    public int bestDailyStreak;

    /// <summary>The counts of each of the last days something was played, oldest first.</summary>
    public List<DayStatistics> days = [];

    /// <summary>The local days ("yyyyMMdd" as a number) a daily puzzle was finished, oldest first.</summary>
    public List<int> dailyPuzzleDays = [];
}
