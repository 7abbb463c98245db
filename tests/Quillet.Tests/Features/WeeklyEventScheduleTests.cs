/*
 * Checks which weekly event runs when, and how CheckTime moves from one to the next. A stored
 * event is kept through its window, and past it for as long as a gift is due; then it is
 * completed, the event of the current moment starts with its own currency zeroed, and listeners,
 * log and popup follow. The tests set the clock and the record first, call CheckTime or
 * OnEventPopupClosed, and compare the resulting event with the recorded calls, events and popups.
 */
using System.Globalization;
using Quillet.Data;
using Quillet.Features;
using Quillet.Text;

namespace Quillet.Tests.Features;

public sealed class WeeklyEventScheduleTests
{
    // 2026-12-28 is a Monday.
    private static readonly DateTime Monday = new(2026, 12, 28, 0, 0, 0);

    /// <summary>
    /// Parses independently of the machine's culture, so the dates in the test cases read the same
    /// everywhere.
    /// </summary>
    private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets the stored event alone; a test that needs a gift to be due has to add the currency
    /// itself.
    /// </summary>
    private static void Running(DataModel record, WeeklyEventType type, DateTime begin, bool completed = false) =>
        record.weeklyEventData = new WeeklyEventData { eventType = type, beginTime = Utils.ToStoredTime(begin), isCompleted = completed };

    /// <summary>
    /// Windows include their start and exclude their end: Tuesday 23:59:59 is still the word event,
    /// one second later level finish begins. The lengths are two, two and three days, which fill
    /// the week, and the last cases cross into a new year.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28 00:00:00", WeeklyEventType.WordFind, "2026-12-28 00:00:00", "2026-12-30 00:00:00")]
    [InlineData("2026-12-29 23:59:59", WeeklyEventType.WordFind, "2026-12-28 00:00:00", "2026-12-30 00:00:00")]
    [InlineData("2026-12-30 00:00:00", WeeklyEventType.LevelFinish, "2026-12-30 00:00:00", "2027-01-01 00:00:00")]
    [InlineData("2026-12-31 15:00:00", WeeklyEventType.LevelFinish, "2026-12-30 00:00:00", "2027-01-01 00:00:00")]
    [InlineData("2027-01-01 00:00:00", WeeklyEventType.HintUse, "2027-01-01 00:00:00", "2027-01-04 00:00:00")]
    [InlineData("2027-01-03 23:59:00", WeeklyEventType.HintUse, "2027-01-01 00:00:00", "2027-01-04 00:00:00")]
    [InlineData("2027-01-04 00:00:00", WeeklyEventType.WordFind, "2027-01-04 00:00:00", "2027-01-06 00:00:00")]
    public void Each_moment_of_the_week_belongs_to_one_event_whose_window_holds_it(string time, WeeklyEventType expected, string start, string end)
    {
        using var game = new WeeklyEventTestGame(Monday);
        DateTime t = At(time);

        Assert.Equal(expected, game.Weekly.GetEventByTime(t));
        Assert.Equal(At(start), game.Weekly.GetStartDate(expected, t));
        Assert.Equal(At(end), game.Weekly.GetEndDate(expected, t));
    }

    [Fact]
    public void Below_level_85_there_is_no_event_and_the_check_changes_nothing()
    {
        // One level below the unlock. The save count is taken after construction, so an equal
        // count later proves that the check wrote nothing.
        using var game = new WeeklyEventTestGame(Monday.AddHours(9), level: 84);
        int saves = game.Game.Saver.Saves;

        Assert.False(game.Weekly.IsUnlocked());
        Assert.Equal(WeeklyEventType.None, game.Weekly.GetEventByTime(Monday.AddHours(9)));
        game.Weekly.CheckTime();

        Assert.Equal(WeeklyEventType.None, game.Weekly.GetActiveEvent());
        Assert.Equal(saves, game.Game.Saver.Saves);
        Assert.Empty(game.Events);
        Assert.Empty(game.VisiblePopups);
    }

    [Fact]
    public void Unlocking_on_a_thursday_starts_level_finish_with_zeroed_flowers_and_a_window_to_friday()
    {
        DateTime thursday = Monday.AddDays(3).AddHours(15);
        // All three currencies and the claimed gift start non-zero, so a reset that is missing or
        // reaches too far shows up below.
        using var game = new WeeklyEventTestGame(thursday, record: r =>
        {
            r.SetInventoryValue(InventoryType.Flower, 12);
            r.SetInventoryValue(InventoryType.Candy, 40);
            r.SetInventoryValue(InventoryType.Gem, 7);
            r.levelFinishEventData.claimedRewardIndex = 2;
        });
        int saves = game.Game.Saver.Saves;

        game.Weekly.CheckTime();

        // The first-time event is logged before the start and reports None, the type held until
        // then, not the type about to begin.
        Assert.Equal(["WeeklyEventStartedFirstTime WeeklyEventType=None", "WeeklyEventStarted WeeklyEventType=LevelFinish"], game.Events);
        Assert.Equal(["Started LevelFinish"], game.Calls);
        Assert.Equal(["LevelFinishEventPopup"], game.VisiblePopups);
        Assert.True(game.Weekly.IsActive(WeeklyEventType.LevelFinish));
        Assert.False(game.Weekly.IsActive(WeeklyEventType.WordFind));
        // The begin time is the moment of unlocking, Thursday 15:00, not the window's Wednesday
        // start. The remaining time still runs to the window's end, Friday 00:00, which leaves 9
        // hours.
        Assert.Equal(Utils.ToStoredTime(thursday), game.Data.GetWeeklyEventData().beginTime);
        Assert.Equal(TimeSpan.FromHours(9), game.Weekly.GetActiveEventRemainingTime());
        Assert.True(game.Game.Saver.Saves > saves);

        // Only the new event's currency and track are reset, in both copies.
        Assert.Equal(0, game.Data.GetInventoryValue(InventoryType.Flower));
        Assert.Equal(0, game.Game.Record.GetInventoryValue(InventoryType.Flower));
        Assert.Equal(0, game.Data.GetLevelFinishEventData().claimedRewardIndex);
        Assert.Equal(40, game.Data.GetInventoryValue(InventoryType.Candy));
        Assert.Equal(7, game.Data.GetInventoryValue(InventoryType.Gem));
    }

    [Fact]
    public void A_running_event_is_left_alone_until_strictly_after_its_window_even_when_completed()
    {
        using var game = new WeeklyEventTestGame(Monday.AddHours(10), record: r => Running(r, WeeklyEventType.WordFind, Monday.AddHours(10)));

        // The two moments are Tuesday 06:00, inside the window, and Wednesday 00:00, exactly at
        // its end.
        foreach (DateTime t in (DateTime[])[Monday.AddHours(30), Monday.AddDays(2)])
        {
            game.Game.SetNow(t);
            game.Weekly.CheckTime();
            Assert.Equal(WeeklyEventType.WordFind, game.Weekly.GetActiveEvent());
        }

        // At Wednesday 00:00 sharp the event counts as ended but is only replaced a second later.
        Assert.True(game.Weekly.IsActiveEventEnded());
        Assert.True(game.Weekly.IsActive(WeeklyEventType.WordFind));

        // Marking the event completed does not hold up its replacement. Since it is already
        // completed, listeners hear of the new start and get no second completion, as the single
        // call below shows.
        game.Data.GetWeeklyEventData().isCompleted = true;
        game.Game.SetNow(Monday.AddDays(2).AddSeconds(1));
        game.Weekly.CheckTime();

        Assert.Equal(WeeklyEventType.LevelFinish, game.Weekly.GetActiveEvent());
        Assert.Equal(["Started LevelFinish"], game.Calls);
    }

    [Fact]
    public void An_ended_event_with_a_gift_due_stays_current_until_its_popup_closes_with_nothing_left()
    {
        // It is Thursday, inside the next event's window, while the word event ended on Wednesday
        // with 35 candies and gift 1 untaken.
        using var game = new WeeklyEventTestGame(Monday.AddDays(3).AddHours(8), record: r =>
        {
            Running(r, WeeklyEventType.WordFind, Monday.AddHours(9));
            r.SetInventoryValue(InventoryType.Candy, 35);
        });

        game.Weekly.CheckTime();

        Assert.Equal(["WordFindEventPopup"], game.VisiblePopups);
        Assert.True(game.Weekly.IsActive(WeeklyEventType.WordFind));
        Assert.True(game.Weekly.IsActiveEventEnded());
        // Opening the old event's popup is not a change of event, so listeners hear nothing yet.
        Assert.Empty(game.Calls);

        // Closing with the gift still due changes nothing; after gift 1 is claimed it moves on.
        game.Weekly.OnEventPopupClosed();
        Assert.Equal(WeeklyEventType.WordFind, game.Weekly.GetActiveEvent());
        // Takes the gift directly through the track, without the popup. 35 candies reach no second
        // gift, so nothing remains to hold the event back.
        WeeklyEventTrack.WordFind.GiveReward(1);
        // The popup is put away by hand because the closing is simulated; otherwise it would still
        // be listed beside the new event's popup.
        game.HidePopups();
        game.Weekly.OnEventPopupClosed();

        // Completion is reported before the next start, so a listener can finish with the old
        // event first.
        Assert.Equal(["Complete WordFind", "Started LevelFinish"], game.Calls);
        Assert.Equal(["LevelFinishEventPopup"], game.VisiblePopups);
        Assert.True(game.Weekly.IsActive(WeeklyEventType.LevelFinish));
        Assert.Equal(35, game.Data.GetInventoryValue(InventoryType.Candy));
    }

    [Fact]
    public void After_a_week_away_with_nothing_due_one_check_completes_the_old_event_and_starts_todays()
    {
        // The stored event began twelve days after Monday's date minus ten, so its window is long
        // past, and 9 flowers reach no gift. One check must therefore both complete it and start
        // the new one, without a popup for the old event in between.
        using var game = new WeeklyEventTestGame(Monday.AddDays(12), record: r =>
        {
            Running(r, WeeklyEventType.LevelFinish, Monday.AddDays(2).AddHours(20));
            r.SetInventoryValue(InventoryType.Flower, 9);
            r.SetInventoryValue(InventoryType.Gem, 31);
        });

        game.Weekly.CheckTime();

        // Saturday of the next week: the hint-use event, with last week's gems cleared.
        Assert.Equal(
            ["WeeklyEventCompleted WeeklyEventType=LevelFinish", "WeeklyEventStarted WeeklyEventType=HintUse"],
            game.Events);
        Assert.Equal(["Complete LevelFinish", "Started HintUse"], game.Calls);
        Assert.Equal(["HintUseEventPopup"], game.VisiblePopups);
        Assert.Equal(0, game.Data.GetInventoryValue(InventoryType.Gem));
        Assert.Equal(9, game.Data.GetInventoryValue(InventoryType.Flower));
        // The new event must not inherit the completed mark just given to the old one.
        Assert.False(game.Weekly.IsActiveEventCompleted());
    }

    [Fact]
    public void Removed_listeners_are_not_told()
    {
        using var game = new WeeklyEventTestGame(Monday.AddHours(1));
        // The test game is itself a listener and records its calls. Once removed it hears nothing,
        // but the event still starts, so the schedule does not depend on listeners.
        game.Weekly.RemoveListener(game);

        game.Weekly.CheckTime();

        Assert.Equal(WeeklyEventType.WordFind, game.Weekly.GetActiveEvent());
        Assert.Empty(game.Calls);
    }
}
