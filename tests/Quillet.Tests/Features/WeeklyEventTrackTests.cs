/*
 * Checks the reward tracks of the weekly events: which gift is due for a currency amount and
 * claimed index, what paying it writes, and how far the progress bar fills. Running seeds a player
 * record with one begun event, its currency and the claimed index before the game is built around
 * it. The tests then ask the shared WeeklyEventTrack objects or the Weekly manager, and compare
 * the saved record, the data manager's values, the analytics events and the listener calls. Track
 * calls take no game argument, so a test builds its game before asking for amounts or due gifts.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Text;

namespace Quillet.Tests.Features;

public sealed class WeeklyEventTrackTests
{
    private static readonly DateTime Monday = new(2026, 12, 28, 10, 0, 0);

    /// <summary>
    /// The event begins at the same moment the game's clock shows, so it is running from the start.
    /// The claimed index is written to the records of all three event types, so it applies
    /// whichever type the caller picks.
    /// </summary>
    private static WeeklyEventTestGame Running(WeeklyEventType type, InventoryType currency, int amount, int claimed, QuestDefinitionCollection? quests = null) =>
        new(Monday, quests: quests, record: r =>
        {
            r.weeklyEventData = new WeeklyEventData { eventType = type, beginTime = Utils.ToStoredTime(Monday) };
            r.SetInventoryValue(currency, amount);
            r.wordFindEventData.claimedRewardIndex = claimed;
            r.levelFinishEventData.claimedRewardIndex = claimed;
            r.hintUseEventData.claimedRewardIndex = claimed;
        });

    /// <summary>
    /// 45 flowers reach the first two thresholds but not the third. With 0 or 1 claimed a gift is
    /// waiting; with 2 claimed nothing is due until more flowers come.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void With_45_flowers_a_gift_is_due_only_before_the_second_is_claimed(int claimed, bool due)
    {
        using var game = Running(WeeklyEventType.LevelFinish, InventoryType.Flower, 45, claimed);

        Assert.Equal(due, game.Weekly.HasUnclaimedGift(WeeklyEventType.LevelFinish));
        Assert.Equal(due, game.Weekly.HasActiveEventUnclaimedGift());
        Assert.False(game.Weekly.HasUnclaimedGift(WeeklyEventType.None));
    }

    [Fact]
    public void Gifts_passed_while_closed_are_handed_out_one_at_a_time_and_saved_before_they_are_shown()
    {
        using var game = Running(WeeklyEventType.WordFind, InventoryType.Candy, 135, 0);
        WeeklyEventTrack track = WeeklyEventTrack.WordFind;
        int coins = game.Data.GetInventoryValue(InventoryType.Coin);
        // Counted after the game is built, so saves made during startup do not disturb the "+ 1"
        // below.
        int saves = game.Game.Saver.Saves;

        Assert.Equal(1, track.GetDueGift());
        InventoryCommit first = track.GiveReward(1);

        Assert.Equal(1, game.Data.GetWordFindEventData().claimedRewardIndex);
        Assert.Equal(saves + 1, game.Game.Saver.Saves);
        Assert.Same(GameConfig.WORD_FIND_REWARD1, first.GetInventoryDataList());
        // The record already holds the 20 coins while the data manager still gives the old
        // balance. Submitting the commit closes that gap, so the payment does not depend on the
        // animation finishing.
        Assert.Equal(coins + 20, game.Game.Record.GetInventoryValue(InventoryType.Coin));
        Assert.Equal(coins, game.Data.GetInventoryValue(InventoryType.Coin)); // shown when the flight lands
        game.Data.SubmitToInventory(first);
        Assert.Equal(coins + 20, game.Data.GetInventoryValue(InventoryType.Coin));

        // Gift 2 follows at once; 135 is short of gift 3, and the candies are never spent.
        Assert.Equal(2, track.GetDueGift());
        track.GiveReward(2);
        Assert.Equal(0, track.GetDueGift());
        Assert.False(game.Weekly.HasUnclaimedGift(WeeklyEventType.WordFind));
        Assert.Equal(135, track.GetAmount());
        Assert.Equal(["WordFindEventReward1", "WordFindEventReward2"], game.Events);
        Assert.True(game.Weekly.IsActive(WeeklyEventType.WordFind));
    }

    [Fact]
    public void The_third_gift_completes_the_event_in_the_saved_record_and_counts_for_the_event_quest()
    {
        var quests = new QuestDefinitionCollection
        {
            definitions = [new QuestDefinition { id = 7, type = QuestType.FinishHintUseEventXTimes, goal = 3, coinReward = 50 }],
        };
        // Two gifts are already claimed and 30 gems are enough for the third, so a single
        // GiveReward(3) ends the event.
        using var game = Running(WeeklyEventType.HintUse, InventoryType.Gem, 30, 2, quests);

        Assert.Equal(3, WeeklyEventTrack.HintUse.GetDueGift());
        WeeklyEventTrack.HintUse.GiveReward(3);

        Assert.True(game.Weekly.IsActiveEventCompleted());
        Assert.True(game.Game.Record.weeklyEventData.isCompleted);
        Assert.False(game.Weekly.IsActive(WeeklyEventType.HintUse));
        // The event listener is told before the quest moves. One finish out of a goal of 3 gives
        // "Updated 7" with progress 1, and no "Completed 7".
        Assert.Equal(["Complete HintUse", "Updated 7"], game.Calls);
        Assert.Equal(["HintUseEventReward3", "WeeklyEventCompleted WeeklyEventType=HintUse"], game.Events);
        Assert.Equal(1, game.Quests.GetQuestDataById(7)!.progress);
        Assert.Equal(0, WeeklyEventTrack.HintUse.GetDueGift());
    }

    /// <summary>
    /// 30 flowers fill half the bar, which puts its full mark at 60; 75 is past that and is held at
    /// 1. Zero flowers give 0.01 instead of an empty bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01f)]
    [InlineData(30, 0.5f)]
    [InlineData(75, 1f)]
    public void The_bar_fills_toward_the_third_threshold_and_always_shows_a_sliver(int flowers, float expected)
    {
        using var game = Running(WeeklyEventType.LevelFinish, InventoryType.Flower, flowers, 0);

        Assert.Equal(expected, WeeklyEventTrack.LevelFinish.GetProgress(), 4);
    }

    [Fact]
    public void A_track_pays_its_own_lists_and_nothing_for_other_gift_numbers()
    {
        Assert.Same(GameConfig.LEVEL_FINISH_EVENT_REWARD3, WeeklyEventTrack.LevelFinish.GetRewards(3));
        // Gift numbers run from 1 to 3. The neighbours 0 and 4 give an empty list instead of
        // throwing, so a due gift of 0 pays nothing.
        Assert.Empty(WeeklyEventTrack.HintUse.GetRewards(0));
        Assert.Empty(WeeklyEventTrack.HintUse.GetRewards(4));
        Assert.Null(WeeklyEventTrack.Find(WeeklyEventType.None));
    }
}
