using Quillet.Data;

namespace Quillet.Features;

/// <summary>
/// What the statistics screen shows, worked out from the record on a given local day: the totals,
/// both daily streaks, the levels of each of the last <see cref="BarDays"/> days (today last, days
/// without play as zero) and the days of today's month with a daily puzzle finished.
/// </summary>
public sealed class StatisticsSummary
{
    /// <summary>How many days the bar chart covers.</summary>
    public const int BarDays = 30;

    private StatisticsSummary(DateOnly today)
    {
        Today = today;
    }

    /// <summary>The local day the summary was made for.</summary>
    public DateOnly Today { get; }

    /// <summary>Progress levels done (the level counter's reach, so records from before the statistics count too).</summary>
    public int Levels { get; private init; }

    /// <summary>Board words found since the statistics began.</summary>
    public int WordsFound { get; private init; }

    /// <summary>Extra words found since the statistics began.</summary>
    public int ExtraWords { get; private init; }

    /// <summary>Hints used since the statistics began.</summary>
    public int HintsUsed { get; private init; }

    /// <summary>The daily-puzzle run that is still alive today.</summary>
    public int CurrentStreak { get; private init; }

    /// <summary>The longest daily-puzzle run.</summary>
    public int BestStreak { get; private init; }

    /// <summary>Levels finished on each of the last <see cref="BarDays"/> days, oldest first, today last.</summary>
    public IReadOnlyList<int> LevelsPerDay { get; private init; } = [];

    /// <summary>The days of today's month (1 to 31) with a daily puzzle finished.</summary>
    public IReadOnlySet<int> DailyPuzzleDaysThisMonth { get; private init; } = new HashSet<int>();

    /// <summary>The summary of a record's statistics and level counter on a local day.</summary>
    public static StatisticsSummary Of(StatisticsData stats, int level, DateOnly today)
    {
        ArgumentNullException.ThrowIfNull(stats);
        (int current, int best) = DailyStreak.Count(stats.dailyPuzzleDays, today);
        var perDay = new int[BarDays];
        foreach (DayStatistics day in stats.days)
        {
            if (StatisticsDay.ToDate(day.day) is { } date)
            {
                int index = BarDays - 1 - (today.DayNumber - date.DayNumber);
                if (index is >= 0 and < BarDays)
                {
                    perDay[index] += day.levels;
                }
            }
        }

        var month = new HashSet<int>();
        foreach (int day in stats.dailyPuzzleDays)
        {
            if (StatisticsDay.ToDate(day) is { } date && date.Year == today.Year && date.Month == today.Month)
            {
                month.Add(date.Day);
            }
        }

        return new StatisticsSummary(today)
        {
            Levels = Math.Max(0, level - 1),
            WordsFound = stats.wordsFound,
            ExtraWords = stats.extraWordsFound,
            HintsUsed = stats.hintsUsed,
            CurrentStreak = current,
            BestStreak = Math.Max(best, stats.bestDailyStreak),
            LevelsPerDay = perDay,
            DailyPuzzleDaysThisMonth = month,
        };
    }
}
