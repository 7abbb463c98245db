/*
 * Plays the weekly event popups as a player would, on a home screen built by Home with a prepared
 * save record. Event writes the running event and its currency into that record, Open shows a
 * popup directly, and Claim waits out the opening and presses the button. Tests that call
 * ShowIntro instead let the home screen decide what to open. Together they cover paying several
 * gifts in turn, completing an event, replacing an ended one, and the home tile's countdown.
 */
using Quillet.Data;
using Quillet.Engine.Content;
using Quillet.Features;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Tests.Shell;
using Quillet.Text;

namespace Quillet.Tests.Features;

public sealed class WeeklyEventPopupTests
{
    // The test game's clock reads Wednesday 2026-12-30 18:00: the level-finish window.
    private static readonly DateTime Monday = new(2026, 12, 28, 0, 0, 0);
    private static readonly DateTime Wednesday = new(2026, 12, 30, 0, 0, 0);

    /// <summary>
    /// Level 90 is above the unlock level of 85, and the daily gift was claimed an hour before the
    /// clock's time. The setup runs after these defaults and may override them. Quests are written
    /// to the new content folder before the game is built on it. The caller must dispose the
    /// returned game.
    /// </summary>
    internal static (TestGame Game, IntroSceneController Intro) Home(Action<DataModel> setup, QuestDefinitionCollection? quests = null)
    {
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, 90);
        record.lastDailyGiftClaimTime = Utils.ToStoredTime(Wednesday.AddHours(17));
        setup(record);
        string root = Path.Combine(Path.GetTempPath(), "quillet-events-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        if (quests is not null)
        {
            File.WriteAllText(Path.Combine(root, QuestDefinitionCollection.ResourcePath + ".json"), Json.Serialize(quests));
        }

        var game = new TestGame(root, record).WithShell();
        IntroSceneController intro = HomeScreenBuilder.Build(game.Host.Context.Scene);
        game.Host.Step();
        return (game, intro);
    }

    /// <summary>
    /// The claimed index is the number of the last gift taken: 0 for none, 2 when the third is
    /// next. It is written to both tracks, whichever type is asked for, while the currency amount
    /// goes to the one named.
    /// </summary>
    private static void Event(DataModel record, WeeklyEventType type, DateTime begin, InventoryType currency, int amount, int claimed = 0)
    {
        record.weeklyEventData = new WeeklyEventData { eventType = type, beginTime = Utils.ToStoredTime(begin) };
        record.SetInventoryValue(currency, amount);
        record.wordFindEventData.claimedRewardIndex = claimed;
        record.levelFinishEventData.claimedRewardIndex = claimed;
    }

    /// <summary>
    /// Skips the home screen's own decision to open a popup, so a test can show it at a moment when
    /// nothing would bring it up.
    /// </summary>
    private static T Open<T>(TestGame game)
        where T : WeeklyEventPopup
    {
        T popup = game.Popups!.GetPopup<T>()!;
        game.Popups.AnimateShowPopup(popup, null);
        game.Settle();
        return popup;
    }

    /// <summary>Runs the opening animation to the end and presses claim.</summary>
    private static void Claim(TestGame game, WeeklyEventPopup popup)
    {
        game.Host.StepSeconds(3f);
        Assert.True(popup.claimButton.Active && popup.claimButton.Interactable);
        game.Host.Click(popup.claimButton);
        game.Settle();
    }

    [Fact]
    public void Two_thresholds_passed_while_closed_pay_one_after_the_other_with_the_popup_held_open_meanwhile()
    {
        var (game, _) = Home(r => Event(r, WeeklyEventType.LevelFinish, Wednesday.AddHours(9), InventoryType.Flower, 45));
        using (game)
        {
            int coins = game.Data.GetInventoryValue(InventoryType.Coin);
            int darts = game.Data.GetInventoryValue(InventoryType.Dart);
            var popup = Open<LevelFinishEventPopup>(game);

            // The gift is recorded as taken when the popup opens, before the claim is pressed; the
            // coin balance below still has its old value. Tests must not read this index as proof
            // that the player has seen the payment.
            Assert.Equal(1, game.Data.GetLevelFinishEventData().claimedRewardIndex);
            Assert.Equal(["x25", "x2", "x60"], popup.rewardItems.Select(i => i.amountText.Text));
            Assert.False(popup.CanClose());
            Assert.False(popup.playButton.Active);
            Assert.Equal(coins, game.Data.GetInventoryValue(InventoryType.Coin)); // not shown before the claim

            // Back has to be ignored while a gift waits, which matches CanClose returning false
            // above.
            game.Host.Back();
            game.Settle();
            Assert.Contains(popup, game.Popups!.visiblePopups);

            Claim(game, popup);
            Assert.Equal(coins + 25, game.Data.GetInventoryValue(InventoryType.Coin));

            // 45 flowers also pass gift 2 (40): it opens at once; gift 3 (60) stays closed.
            Assert.Equal(2, game.Data.GetLevelFinishEventData().claimedRewardIndex);
            Claim(game, popup);

            Assert.Equal(darts + 2, game.Data.GetInventoryValue(InventoryType.Dart));
            // With no further gift due and the event's window still running, the popup offers
            // play; the ok button belongs to ended events.
            Assert.True(popup.playButton.Active);
            Assert.False(popup.okButton.Active);
            Assert.True(popup.CanClose());
            Assert.Equal([false, false, true], popup.gifts.Select(g => g.Active));
            // The bar measures progress to the third gift: 45 of 60 flowers is 0.75.
            Assert.Equal(0.75f, popup.slider.Value, 3);
            Assert.Contains("LevelFinishEventReward1", game.Events);
            Assert.Contains("LevelFinishEventReward2", game.Events);
            Assert.True(game.Data.GetWeeklyEventData() is { eventType: WeeklyEventType.LevelFinish, isCompleted: false });
        }
    }

    [Fact]
    public void Claiming_the_third_gift_closes_the_popup_and_the_home_button_then_opens_the_complete_popup()
    {
        // Gifts 1 and 2 are already taken and 60 flowers reach gift 3, so a single claim finishes
        // the track.
        var (game, intro) = Home(r => Event(r, WeeklyEventType.LevelFinish, Wednesday.AddHours(9), InventoryType.Flower, 60, claimed: 2));
        using (game)
        {
            var popup = Open<LevelFinishEventPopup>(game);
            Claim(game, popup);

            Assert.DoesNotContain(popup, game.Popups!.visiblePopups);
            Assert.True(game.Data.GetWeeklyEventData().isCompleted);
            Assert.Equal(WeeklyEventType.LevelFinish, game.Data.GetWeeklyEventData().eventType); // its window still runs

            // Returning home refreshes the tile. Completion replaces the countdown with a badge,
            // and a click now leads to the complete popup instead of the event's own.
            game.State!.ShowIntro();
            Assert.True(intro.WeeklyEventButton!.CompleteBadge.Active);
            Assert.False(intro.WeeklyEventButton.timeArea.Active);
            game.Host.Click(intro.WeeklyEventButton.Button);
            game.Settle();
            var complete = Assert.IsType<EventCompletePopup>(game.Popups.GetActivePopup());
            // Only the start is compared because what follows the key depends on the time left.
            Assert.StartsWith("popup.eventcomplete.remainingtime", complete.remainingTimeText.Text, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ended_event_pays_its_due_gift_then_ok_closes_it_and_starts_the_event_of_now(bool closedByBackKey)
    {
        // The word event's window closed at Wednesday 00:00 and the clock reads 18:00 that day, so
        // it has ended. 35 candies are enough for gift 1 alone.
        var (game, _) = Home(r => Event(r, WeeklyEventType.WordFind, Monday.AddHours(9), InventoryType.Candy, 35));
        using (game)
        {
            game.State!.ShowIntro();
            game.Settle();
            var popup = Assert.IsType<WordFindEventPopup>(game.Popups!.GetActivePopup());
            Assert.Equal(1, game.Data.GetWordFindEventData().claimedRewardIndex);

            Claim(game, popup);
            Assert.True(popup.okButton.Active);
            Assert.False(popup.playButton.Active);
            // Claiming does not move the schedule on; the old event stays current until its popup
            // is closed.
            Assert.Equal(WeeklyEventType.WordFind, game.Data.GetWeeklyEventData().eventType);

            if (closedByBackKey)
            {
                // The back key must have the same effect as ok, otherwise a player leaving this
                // way would stay on the ended event.
                BackButtonHandler.HandleBack();
            }
            else
            {
                game.Host.Click(popup.okButton);
            }

            game.Settle();

            Assert.Equal(WeeklyEventType.LevelFinish, game.Data.GetWeeklyEventData().eventType);
            Assert.IsType<LevelFinishEventPopup>(game.Popups.GetActivePopup());
            // The old event's currency is kept when the next one starts.
            Assert.Equal(35, game.Data.GetInventoryValue(InventoryType.Candy));
        }
    }

    [Fact]
    public void Play_starts_the_next_level_from_home_but_only_closes_the_popup_during_a_level()
    {
        var (game, _) = Home(r => Event(r, WeeklyEventType.LevelFinish, Wednesday.AddHours(9), InventoryType.Flower, 3));
        using (game)
        {
            // During a level the play button has nothing to start, so it closes the popup, keeps
            // the state at Playing and logs no play event.
            game.Enter(GameState.Playing);
            var popup = Open<LevelFinishEventPopup>(game);
            game.Host.Click(popup.playButton);
            game.Settle();

            Assert.DoesNotContain(popup, game.Popups!.visiblePopups);
            Assert.Equal(GameState.Playing, game.State!.GetState());
            Assert.DoesNotContain(game.Events, e => e.StartsWith("LevelFinishEventPlay", StringComparison.Ordinal));

            game.State.BackToIntro();
            game.Settle();
            // Three flowers reach no gift, so play is available immediately without a claim.
            popup = Open<LevelFinishEventPopup>(game);
            Assert.Equal(GameState.Intro, game.State.GetState());
            game.Host.Click(popup.playButton);
            Assert.Contains("LevelFinishEventPlayPlayButtonClicked level=90", game.Events);
        }
    }

    [Fact]
    public void The_tile_counts_down_to_the_end_of_the_window_then_shows_the_ended_badge_and_the_event_popup()
    {
        var (game, intro) = Home(r => Event(r, WeeklyEventType.LevelFinish, Wednesday.AddHours(9), InventoryType.Flower, 3));
        using (game)
        {
            game.State!.ShowIntro();
            game.Host.Step();
            WeeklyEventButton tile = intro.WeeklyEventButton!;
            Assert.True(tile.timeArea.Active);
            Assert.True(tile.IsCountdownRunning);
            Assert.False(tile.EndedBadge.Active);
            // Nothing is due and the event still runs, so coming home opens no popup on its own.
            Assert.Empty(game.Popups!.visiblePopups);

            // The window ends on Friday at 00:00, two days after Wednesday. The kind is set to
            // local because the event windows are in local time and these dates carry no kind.
            game.Host.Clock.SetNow(DateTime.SpecifyKind(Wednesday.AddDays(2).AddSeconds(-10), DateTimeKind.Local));
            game.Host.StepSeconds(0.3f);
            Assert.Equal("00:00:09", tile.timeText.Text); // 9.7 s left, shown in whole seconds

            game.Host.Clock.SetNow(DateTime.SpecifyKind(Wednesday.AddDays(2), DateTimeKind.Local));
            game.Settle();

            Assert.True(tile.EndedBadge.Active);
            Assert.False(tile.timeArea.Active);
            // The end of the window opens the event popup without a click, even though three
            // flowers earn no gift.
            Assert.IsType<LevelFinishEventPopup>(game.Popups.GetActivePopup());
        }
    }
}
