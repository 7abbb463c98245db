using Quillet.Engine;

namespace Quillet.Data;

/// <summary>The statistics part of the record: counting what was played, by local day.</summary>
public sealed partial class DataManager
{
    /// <summary>How many of the most recent played days keep their own counts.</summary>
    public const int STATISTICS_DAYS_KEPT = 31;

    /// <summary>How many daily-puzzle days are kept (a year and a month: the calendar and the current run need no more).</summary>
    public const int DAILY_PUZZLE_DAYS_KEPT = 400;

    /// <summary>The statistics of the record.</summary>
    public StatisticsData GetStatistics() => Saved.statisticsData;

    /// <summary>Counts one event on today's local date; the caller saves as it does after the event.</summary>
    public void CountStatistic(StatisticKind kind) =>
        CountStatistic(kind, (Context ?? GameContext.Current)?.Clock.Now ?? throw new InvalidOperationException("No game clock to date the statistics by."));

    /// <summary>Counts one event on the local date of <paramref name="localNow"/>.</summary>
    public void CountStatistic(StatisticKind kind, DateTime localNow)
    {
        StatisticsData stats = Saved.statisticsData;
        int day = StatisticsDay.Of(localNow);
        if (kind == StatisticKind.DailyPuzzleFinished)
        {
            if (!stats.dailyPuzzleDays.Contains(day))
            {
                stats.dailyPuzzleDays.Add(day);
                stats.dailyPuzzleDays.Sort();
                if (stats.dailyPuzzleDays.Count > DAILY_PUZZLE_DAYS_KEPT)
                {
                    stats.dailyPuzzleDays.RemoveRange(0, stats.dailyPuzzleDays.Count - DAILY_PUZZLE_DAYS_KEPT);
                }
            }

            stats.bestDailyStreak = Math.Max(stats.bestDailyStreak, DailyStreak.Count(stats.dailyPuzzleDays, DateOnly.FromDateTime(localNow)).Best);
            return;
        }

        DayStatistics today = stats.days.Find(d => d.day == day) ?? AddDay(stats, day);
        switch (kind)
        {
            case StatisticKind.LevelFinished:
                stats.levelsFinished++;
                today.levels++;
                break;
            case StatisticKind.WordFound:
                stats.wordsFound++;
                today.words++;
                break;
            case StatisticKind.ExtraWordFound:
                stats.extraWordsFound++;
                today.extraWords++;
                break;
            case StatisticKind.HintUsed:
                stats.hintsUsed++;
                today.hints++;
                break;
        }
    }

    private static DayStatistics AddDay(StatisticsData stats, int day)
    {
        var added = new DayStatistics { day = day };
        stats.days.Add(added);
        stats.days.Sort((a, b) => a.day.CompareTo(b.day));
        if (stats.days.Count > STATISTICS_DAYS_KEPT)
        {
            stats.days.RemoveRange(0, stats.days.Count - STATISTICS_DAYS_KEPT);
        }

        return added;
    }
}
