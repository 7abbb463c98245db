/*
 * Feeds hand-made daily records into StatisticsSummary.Of and checks the 30-day chart, this
 * month's puzzle days, the totals and the streaks, with dates chosen on either side of each
 * cutoff.
 */
using Quillet.Data;
using Quillet.Features;

namespace Quillet.Tests.Features;

public sealed class StatisticsSummaryTests
{
    [Fact]
    public void Bars_end_today_and_the_calendar_holds_only_this_month()
    {
        var stats = new StatisticsData
        {
            wordsFound = 12,
            days =
            {
                new DayStatistics { day = 20261130, levels = 9 }, // 31 days back: off the chart
                new DayStatistics { day = 20261201, levels = 2 }, // 30 days back counting today: the first bar
                new DayStatistics { day = 20261215, levels = 5 },
                new DayStatistics { day = 20261230, levels = 3 },
            },
            dailyPuzzleDays = { 20261129, 20261130, 20261201, 20261229, 20261230 },
            bestDailyStreak = 40,
        };

        StatisticsSummary summary = StatisticsSummary.Of(stats, 58, new DateOnly(2026, 12, 30));

        Assert.Equal(30, summary.LevelsPerDay.Count);
        Assert.Equal(2, summary.LevelsPerDay[0]);
        // Index 0 is December 1, so December 15 lands at 14 and today at 29. The sum of 2, 5 and 3
        // proves that the 9 levels of November 30 were dropped.
        Assert.Equal(5, summary.LevelsPerDay[14]);
        Assert.Equal(3, summary.LevelsPerDay[^1]);
        Assert.Equal(10, summary.LevelsPerDay.Sum());
        Assert.Equal([1, 29, 30], summary.DailyPuzzleDaysThisMonth.Order());
        // Passing level 58 means 57 levels are finished. The 29th and 30th form the current streak
        // of 2.
        Assert.Equal((57, 12, 2), (summary.Levels, summary.WordsFound, summary.CurrentStreak));
        // The best run kept from days no longer stored still counts.
        Assert.Equal(40, summary.BestStreak);
    }
}
