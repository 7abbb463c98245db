/*
 * Checks the daily puzzle's cycle, in which a puzzle belongs to a window from 14:00 to 14:00 local
 * time and is replaced by the next number when that window has passed. Most tests seed
 * dailyPuzzleData in the record, move the clock and call CheckTime, which hands out the first
 * puzzle, rolls an old one over and renews the reminders. Restoring the minimised window leads to
 * the same roll-over without a direct call. The remaining tests cover starting the level, the
 * random rewards and the reminder times across a change to summer time.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Tests.Features;

public sealed class DailyPuzzleTests
{
    /// <summary>
    /// Midnight at the start of the day, so tests reach a time of day by adding hours and the
    /// previous day by subtracting them.
    /// </summary>
    private static readonly DateTime Wednesday = new(2026, 12, 30, 0, 0, 0);

    /// <summary>
    /// 14:00:00 already belongs to the new window, while 13:59:59 and the hours after midnight
    /// belong to the one begun the day before. The last row makes the start fall before 1970.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30 13:59:59", "2026-12-29 14:00:00")]
    [InlineData("2026-12-30 14:00:00", "2026-12-30 14:00:00")]
    [InlineData("2026-12-30 23:59:59", "2026-12-30 14:00:00")]
    [InlineData("2026-12-31 00:00:00", "2026-12-30 14:00:00")]
    [InlineData("1970-01-01 00:00:00", "1969-12-31 14:00:00")]
    public void The_daily_window_starts_at_the_latest_two_oclock_at_or_before_a_time(string time, string start)
    {
        using var game = new FeatureTestGame(Wednesday);
        DateTime t = DateTime.Parse(time, System.Globalization.CultureInfo.InvariantCulture);
        DateTime expected = DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, game.Daily.GetPuzzleStartTime(t));
        Assert.Equal(expected.AddDays(1), game.Daily.GetPuzzleEndTime(t));
    }

    /// <summary>
    /// At 14:00:00 the next switch is tomorrow's, so the answer is 24 hours and not zero. One
    /// second earlier it is 1 second.
    /// </summary>
    [Theory]
    [InlineData(13, 59, 59, 1)]
    [InlineData(14, 0, 0, 24 * 3600)]
    [InlineData(8, 0, 0, 6 * 3600)]
    public void The_remaining_time_runs_to_the_next_switch_and_is_a_full_day_at_the_switch(int hour, int minute, int second, int seconds)
    {
        using var game = new FeatureTestGame(Wednesday.AddHours(hour).AddMinutes(minute).AddSeconds(second));
        Assert.Equal(TimeSpan.FromSeconds(seconds), game.Daily.GetRemainingTime());
    }

    [Fact]
    public void A_player_unlocking_in_the_morning_gets_level_1_replaced_at_two_the_same_day()
    {
        using var game = new FeatureTestGame(Wednesday.AddHours(10), level: 12);
        game.Daily.CheckTime();
        // Level 12 is one short of the unlock. Puzzle level 0 means that no puzzle has been handed
        // out, and no reminder is scheduled either.
        Assert.Equal(0, game.Data.GetDailyPuzzleLevel());
        Assert.Empty(game.Scheduler.Scheduled);

        game.SetLevel(13);
        game.Daily.CheckTime();
        Assert.Equal(1, game.Data.GetDailyPuzzleLevel());
        // The begin time is the moment of the check, not the start of the window. 10:00 lies in
        // the window that began on Tuesday at 14:00, which is why this puzzle lasts only four
        // hours.
        Assert.Equal(Utils.ToStoredTime(Wednesday.AddHours(10)), game.Data.GetDailyPuzzleBeginTime());
        Assert.False(game.Data.IsDailyPuzzleStarted());

        game.SetNow(Wednesday.AddHours(13).AddMinutes(59).AddSeconds(59));
        game.Daily.CheckTime();
        Assert.Equal(1, game.Data.GetDailyPuzzleLevel());

        // The window that began Tuesday 14:00 is over only strictly after Wednesday 14:00.
        game.SetNow(Wednesday.AddHours(14));
        game.Daily.CheckTime();
        Assert.Equal(1, game.Data.GetDailyPuzzleLevel());
        game.SetNow(Wednesday.AddHours(14).AddSeconds(1));
        game.Daily.CheckTime();
        Assert.Equal(2, game.Data.GetDailyPuzzleLevel());
    }

    [Fact]
    public void A_finished_puzzle_rolls_over_when_the_minimised_game_is_restored_after_two()
    {
        using var game = new FeatureTestGame(Wednesday.AddHours(13), level: 20, record: r =>
        {
            r.dailyPuzzleData.puzzleLevel = 4;
            r.dailyPuzzleData.isStarted = true;
            r.dailyPuzzleData.isFinished = true;
            // Ten hours before Wednesday's midnight is Tuesday 14:00, the very start of the window
            // that ends on Wednesday at 14:00.
            r.dailyPuzzleData.beginTime = Utils.ToStoredTime(Wednesday.AddHours(-10));
        });
        game.Host.Window.Report(focused: false, minimised: true);
        Assert.Equal(4, game.Data.GetDailyPuzzleLevel());

        game.SetNow(Wednesday.AddHours(14).AddMinutes(5));
        // CheckTime is not called in this test. The window's report of being restored has to
        // trigger the check, or a player returning after two would still see puzzle 4.
        game.Host.Window.Report(focused: true, minimised: false);
        Assert.Equal(5, game.Data.GetDailyPuzzleLevel());
        Assert.False(game.Data.IsDailyPuzzleFinished());
    }

    [Fact]
    public void A_roll_over_advances_by_one_however_long_away_drops_the_half_played_level_and_wraps_at_the_last()
    {
        using var game = new FeatureTestGame(Wednesday.AddHours(15), maxDailyLevel: 30, record: r =>
        {
            r.dailyPuzzleData.puzzleLevel = 29;
            r.dailyPuzzleData.isStarted = true;
            r.dailyPuzzleData.isFinished = true;
            // Begun five days before the current time, so several windows have passed, yet the
            // number below moves only from 29 to 30.
            r.dailyPuzzleData.beginTime = Utils.ToStoredTime(new DateTime(2026, 12, 25, 15, 0, 0));
            r.dailyPlayData = new PlayData { levelNo = 29 };
        });
        int saves = game.Saver.Saves;

        game.Daily.CheckTime();
        Assert.Equal(30, game.Data.GetDailyPuzzleLevel());
        Assert.False(game.Data.IsDailyPuzzleStarted());
        Assert.False(game.Data.IsDailyPuzzleFinished());
        // The saved board belongs to puzzle 29 and must go with it, or it would be resumed under
        // number 30.
        Assert.Null(game.Record.dailyPlayData);
        Assert.True(game.Saver.Saves > saves);

        // The roll-over also renews the begin time, so a second check within the same window
        // changes nothing.
        game.Daily.CheckTime();
        Assert.Equal(30, game.Data.GetDailyPuzzleLevel());

        // Thursday 14:01 is in the next window. Puzzle 30 equals maxDailyLevel, so the number
        // wraps to 1 and not to 0 or 31.
        game.SetNow(Wednesday.AddDays(1).AddHours(14).AddMinutes(1));
        game.Daily.CheckTime();
        Assert.Equal(1, game.Data.GetDailyPuzzleLevel());
    }

    [Fact]
    public void Opening_the_puzzle_marks_it_started_and_plays_the_daily_level_of_that_number()
    {
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, 20);
        record.language = "English";
        record.dailyPuzzleData.puzzleLevel = 3;
        // This test enters a real level, so it uses the level harness and supplies daily level 3
        // itself.
        using var game = new Quillet.Tests.Level.LevelTestGame(record);
        game.AddLevel(Quillet.Tests.Level.LevelFixtures.Pair(3), GameMode.Daily);
        int saves = game.Saver.Saves;

        DailyPuzzleManager.Instance.StartLevel();
        // Starting takes several frames, so the test steps until the flow reports Playing before
        // it reads the level model.
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Playing));

        Assert.True(game.Data.IsDailyPuzzleStarted());
        // Exactly one save takes place between the start request and play, and it keeps the
        // started mark.
        Assert.Equal(saves + 1, game.Saver.Saves);
        Assert.Equal((GameMode.Daily, 3), (game.Flow.GetLevelModel()!.gameMode, game.Flow.GetLevelModel()!.levelNo));
    }

    [Fact]
    public void The_reward_is_one_of_three_lists_each_about_a_third_of_the_time_with_wisdom_last()
    {
        using var game = new FeatureTestGame(Wednesday);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 3000; i++)
        {
            // The key keeps the order in which the rewards are returned, so the expected strings
            // also prove that Wisdom comes last.
            string key = string.Join(",", game.Daily.GetRewards().Select(r => r.type + " " + r.amount));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(
            ["Coin 15,Hint 1,Wisdom 30", "Coin 50,Wisdom 30", "Hint 1,Wisdom 30"],
            counts.Keys.Order(StringComparer.Ordinal));
        // An even split of 3000 draws is 1000 for each list, and the range allows 150 either way.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void Reminders_come_at_two_oclock_local_in_the_zone_in_force_and_are_renewed_by_each_check()
    {
        // Saturday 28 March 2026: summer time begins overnight, so Sunday 14:00 is 12:00 universal.
        using var game = new FeatureTestGame(new DateTime(2026, 3, 28, 15, 0, 0), record: r => r.dailyPuzzleData.puzzleLevel = 4);
        game.Daily.UpdateDailyPuzzleNotification();

        Assert.Equal(new DateTime(2026, 3, 29, 12, 0, 0, DateTimeKind.Utc), game.Pending(NotificationManager.DailyPuzzleNotificationEarlyId)!.DeliveryTime);
        Assert.Equal(new DateTime(2026, 3, 30, 12, 0, 0, DateTimeKind.Utc), game.Pending(NotificationManager.DailyPuzzleNotificationLateId)!.DeliveryTime);
        // Counted from Saturday, these fall 3, 4 and 6 days later, with none on 2 April. DateTime
        // equality compares ticks and ignores the kind, so the expected values need no Utc mark.
        Assert.Equal(
            [new DateTime(2026, 3, 31, 12, 0, 0), new DateTime(2026, 4, 1, 12, 0, 0), new DateTime(2026, 4, 3, 12, 0, 0)],
            DailyPuzzleManager.SuperlateReminders.Select(r => game.Pending(r.Id)!.DeliveryTime));
        Assert.All(game.Scheduler.Pending, n => Assert.Equal(NotificationManager.DailyChannelId, n.Group));
        // The test translations hold no entry for these texts, so the key itself comes back and
        // shows which text was asked for.
        Assert.Equal("notification.daily.early.title", game.Pending(1)!.Title);
        Assert.Equal("notification.daily.superlate.body", game.Pending(5)!.Text);

        game.SetNow(new DateTime(2026, 3, 29, 16, 0, 0));
        game.Daily.CheckTime();
        Assert.Equal(new DateTime(2026, 3, 30, 12, 0, 0, DateTimeKind.Utc), game.Pending(1)!.DeliveryTime);
        // Renewal reuses the same ids, so the count stays at five and does not grow with each
        // check.
        Assert.Equal(5, game.Scheduler.Pending.Count);
    }
}
