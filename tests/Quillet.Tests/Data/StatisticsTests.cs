/*
 * Checks the play statistics: daily streaks, running totals, the list of recent days, and reading
 * them all from stored text. A day is an int such as 20270131, which sorts in date order but
 * cannot be subtracted across a month's end, so streaks need real dates. The counting tests first
 * call Init on a DataManager with an in-memory store. The caller passes local time, and its date
 * decides which day is counted.
 */
using Quillet.Data;

namespace Quillet.Tests.Data;

public sealed class StatisticsTests
{
    /// <summary>
    /// Fixed offsets without daylight saving keep the expected dates independent of the time zone
    /// data on the machine.
    /// </summary>
    private static readonly TimeZoneInfo Tokyo = TimeZoneInfo.CreateCustomTimeZone("Test Tokyo", TimeSpan.FromHours(9), "Test Tokyo", "Test Tokyo");
    private static readonly TimeZoneInfo NewYork = TimeZoneInfo.CreateCustomTimeZone("Test New York", TimeSpan.FromHours(-5), "Test New York", "Test New York");

    /// <summary>
    /// ToDate gives null for a number that is not a date, and Value would then throw, so this
    /// helper takes real dates only.
    /// </summary>
    private static DateOnly D(int day) => StatisticsDay.ToDate(day)!.Value;

    /// <summary>
    /// The expected pair is the run still alive today, then the longest run. With days 1, 2, 3 and
    /// 5 January and today the 5th, the gap on the 4th leaves a current run of 1 and a best of 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20270130, 20270131, 20270201, 20270202 }, 20270202, 4, 4)] // across a month's end
    [InlineData(new[] { 20261230, 20261231, 20270101 }, 20270101, 3, 3)] // across a year's end
    [InlineData(new[] { 20280228, 20280229, 20280301 }, 20280301, 3, 3)] // a leap day
    [InlineData(new[] { 20270227, 20270228, 20270301 }, 20270301, 3, 3)] // February without one
    [InlineData(new[] { 20270101, 20270102 }, 20270103, 2, 2)] // today still open: the run is alive
    [InlineData(new[] { 20270101, 20270102 }, 20270104, 0, 2)] // a day missed: the run is over
    [InlineData(new[] { 20270105, 20270101, 20270102, 20270103, 20270105 }, 20270105, 1, 3)] // any order, duplicates
    [InlineData(new[] { 20270110, 20270111 }, 20270110, 2, 2)] // after a flight west the last day is tomorrow
    [InlineData(new[] { 20270199, 0, 20270103 }, 20270103, 1, 1)] // not dates: ignored
    [InlineData(new int[0], 20270103, 0, 0)]
    public void Streaks_count_calendar_days(int[] days, int today, int current, int best)
    {
        Assert.Equal((current, best), DailyStreak.Count(days, D(today)));
    }

    [Fact]
    public void Streaks_follow_the_local_date_where_the_puzzle_was_played_not_the_universal_one()
    {
        var manager = new DataManager();
        // Init loads from this store, so it starts with the text of a new record.
        var store = new InMemoryRecordStore { Text = RecordText.Write(new DataModel()) };
        manager.Init(new InMemoryDataLoader(store), new InMemoryDataSaver(store));
        (DateTime Utc, TimeZoneInfo Zone)[] played =
        [
            (new DateTime(2027, 1, 31, 14, 30, 0, DateTimeKind.Utc), Tokyo),   // 31 Jan, 23:30 in Tokyo
            (new DateTime(2027, 2, 1, 13, 0, 0, DateTimeKind.Utc), NewYork),   // 1 Feb, 08:00 in New York
            (new DateTime(2027, 2, 2, 3, 0, 0, DateTimeKind.Utc), NewYork),    // still 1 Feb there, 22:00
            (new DateTime(2027, 2, 2, 20, 0, 0, DateTimeKind.Utc), Tokyo),     // 3 Feb, 05:00 in Tokyo
        ];
        foreach ((DateTime utc, TimeZoneInfo zone) in played)
        {
            // The second and third finishes fall on the same local date, so four calls leave three
            // days in the list.
            manager.CountStatistic(StatisticKind.DailyPuzzleFinished, TimeZoneInfo.ConvertTimeFromUtc(utc, zone));
        }

        StatisticsData stats = manager.GetStatistics();
        Assert.Equal([20270131, 20270201, 20270203], stats.dailyPuzzleDays);
        // By universal dates (31 Jan, 1, 2, 2 Feb) this would be one run of three.
        Assert.Equal((1, 2), DailyStreak.Count(stats.dailyPuzzleDays, D(20270203)));
        // The stored best agrees: 31 January and 1 February make two, and the missing 2 February
        // ends that run.
        Assert.Equal(2, stats.bestDailyStreak);
    }

    [Fact]
    public void Counting_keeps_totals_and_only_the_last_days_and_survives_the_record_text()
    {
        var manager = new DataManager();
        var store = new InMemoryRecordStore { Text = RecordText.Write(new DataModel()) };
        manager.Init(new InMemoryDataLoader(store), new InMemoryDataSaver(store));
        // Starting at 21:00 puts the word counted four hours later at 01:00 on the following date.
        // DateTime arithmetic ignores clock changes, so the hour stays the same on each of the 40
        // days.
        var first = new DateTime(2026, 11, 1, 21, 0, 0, DateTimeKind.Local);
        for (int day = 0; day < 40; day++)
        {
            manager.CountStatistic(StatisticKind.LevelFinished, first.AddDays(day));
            manager.CountStatistic(StatisticKind.WordFound, first.AddDays(day));
            manager.CountStatistic(StatisticKind.WordFound, first.AddDays(day).AddHours(4)); // 01:00 the next day
        }

        // Counts for the earliest date after all the later ones. The total must still rise, while
        // the day list stays in order and within its limit.
        manager.CountStatistic(StatisticKind.ExtraWordFound, first);
        manager.CountStatistic(StatisticKind.HintUsed, first.AddDays(39));
        manager.Save();

        // Reads the stored text rather than the live object, so the checks also cover writing and
        // reading.
        StatisticsData stats = RecordText.ReadDataModel(store.Text!).statisticsData;
        Assert.Equal((40, 80, 1, 1), (stats.levelsFinished, stats.wordsFound, stats.extraWordsFound, stats.hintsUsed));
        Assert.Equal(DataManager.STATISTICS_DAYS_KEPT, stats.days.Count);
        Assert.Equal(StatisticsDay.Of(first.AddDays(40)), stats.days[^1].day);
        // The last day holds only the 01:00 word. The day before has its own 21:00 word and the
        // late one of the previous evening, which makes two, plus one level and one hint.
        Assert.Equal((0, 1, 0), (stats.days[^1].levels, stats.days[^1].words, stats.days[^1].hints));
        Assert.Equal((1, 2, 1), (stats.days[^2].levels, stats.days[^2].words, stats.days[^2].hints));
        // Pairs each day with its successor; a strict rise rules out duplicates as well as wrong
        // order.
        Assert.True(stats.days.Zip(stats.days.Skip(1)).All(p => p.First.day < p.Second.day));
    }

    [Fact]
    public void A_record_from_before_the_statistics_reads_with_empty_ones_and_damaged_ones_start_again()
    {
        DataModel old = RecordText.ReadDataModel("""{"version":3,"language":"English","inventory":[{"type":0,"amount":57}]}""");
        Assert.NotNull(old.statisticsData);
        Assert.Equal(0, old.statisticsData.wordsFound);
        Assert.Empty(old.statisticsData.days);

        // A count of the wrong kind resets the statistics and is reported as a repair, but the
        // rest of the record is still read.
        DataModel damaged = RecordText.ReadDataModel("""{"version":3,"language":"English","statisticsData":{"wordsFound":"many","days":[null]}}""", out IReadOnlyList<string> repairs);
        Assert.Equal(0, damaged.statisticsData.wordsFound);
        Assert.Contains(repairs, r => r.Contains("statisticsData", StringComparison.Ordinal));

        // A negative count is a milder fault: it is clamped to 0 and the puzzle days beside it are
        // kept.
        DataModel clamped = RecordText.ReadDataModel("""{"version":3,"statisticsData":{"hintsUsed":-4,"dailyPuzzleDays":[20261230]}}""");
        Assert.Equal(0, clamped.statisticsData.hintsUsed);
        Assert.Equal([20261230], clamped.statisticsData.dailyPuzzleDays);
    }
}
