using Quillet.Data;

namespace Quillet.Desktop;

/// <summary>
/// The statistics of a player who has played most days for over a year, for the statistics
/// preview: a run of daily puzzles up to today with a few gaps, and busier and quieter days.
/// The numbers follow from the date alone, so the same day always gives the same picture.
/// </summary>
internal static class LongTimePlayer
{
    /// <summary>Fills the record of <paramref name="data"/> as of the local day <paramref name="today"/>.</summary>
    public static void Fill(DataManager data, DateOnly today)
    {
        data.ForceAdd(new InventoryData(InventoryType.Level, 1287 - data.GetInventoryValue(InventoryType.Level)));
        StatisticsData stats = data.GetStatistics();
        stats.wordsFound = 9412;
        stats.extraWordsFound = 3178;
        stats.hintsUsed = 641;
        stats.levelsFinished = 1655;
        stats.days.Clear();
        stats.dailyPuzzleDays.Clear();
        for (int back = 399; back >= 0; back--)
        {
            DateOnly date = today.AddDays(-back);
            int seed = date.DayNumber * 7919 % 101;
            // A few missed days: the current run is 23 days, the best 78.
            if (back is not (23 or 70 or 71 or 150 or 151 or 260 or 330))
            {
                stats.dailyPuzzleDays.Add(StatisticsDay.Of(date));
            }

            if (back < DataManager.STATISTICS_DAYS_KEPT && seed % 9 != 0)
            {
                int levels = 1 + seed % 7 + (date.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday ? 4 : 0);
                stats.days.Add(new DayStatistics { day = StatisticsDay.Of(date), levels = levels, words = levels * 6, extraWords = levels * 2, hints = seed % 3 });
            }
        }

        stats.bestDailyStreak = DailyStreak.Count(stats.dailyPuzzleDays, today).Best;
    }
}
