/*
 * Checks the daily puzzle button, the puzzle-complete popup and the daily gift popup as a player
 * meets them, through clicks and elapsed frames. Tests prepare the record, show the screen, then
 * advance time with Host.StepSeconds, which runs frames and also moves the game clock. Expected
 * texts and claim times therefore include the seconds already stepped. In the gift popup the saved
 * record receives the reward at the pick, and the shown inventory follows when the claim button is
 * pressed.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Text;

namespace Quillet.Tests.Features;

public sealed class DailyScreensTests
{
    private static readonly DateTime Wednesday = new(2026, 12, 30, 0, 0, 0);

    /// <summary>
    /// Gives the record puzzle 7, begun on Tuesday at 15:00. Its window ends on Wednesday at 14:00,
    /// so it is still current for tests that start on Wednesday before two.
    /// </summary>
    private static void TodaysPuzzle(DataModel record, bool finished = false)
    {
        record.dailyPuzzleData.puzzleLevel = 7;
        record.dailyPuzzleData.isStarted = true;
        record.dailyPuzzleData.isFinished = finished;
        record.dailyPuzzleData.beginTime = Utils.ToStoredTime(new DateTime(2026, 12, 29, 15, 0, 0));
    }

    /// <summary>
    /// At 08:00:00 exactly six hours remain and the countdown stays hidden. One second later
    /// 05:59:59 remain and it shows.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 0, false)]
    [InlineData(8, 0, 1, true)]
    public void The_countdown_shows_only_in_the_last_six_hours(int hour, int minute, int second, bool shown)
    {
        using var game = new FeatureTestGame(Wednesday.AddHours(hour).AddMinutes(minute).AddSeconds(second), record: r => TodaysPuzzle(r));
        var button = game.Host.Context.Scene.AddChild(new DailyPuzzleButton());
        button.Refresh();
        Assert.Equal(shown, button.timeArea.Active);
        Assert.Equal(shown, button.IsCountdownRunning);
    }

    [Fact]
    public void The_countdown_counts_to_two_oclock_then_rolls_the_puzzle_over_and_hides()
    {
        using var game = new FeatureTestGame(Wednesday.AddHours(13), record: r => TodaysPuzzle(r));
        var button = game.Host.Context.Scene.AddChild(new DailyPuzzleButton());
        button.Refresh();
        game.Host.Step();
        Assert.Equal("01:00:00", button.timeText.Text);
        Assert.False(button.dailyPuzzleNewBadge.Active);

        game.SetNow(Wednesday.AddHours(14).AddSeconds(-1));
        game.Host.StepSeconds(0.2f);
        // The frames stepped since the clock was set use up part of the last second, so the final
        // digit is left open.
        Assert.StartsWith("00:00:0", button.timeText.Text, StringComparison.Ordinal);
        Assert.Equal(7, game.Data.GetDailyPuzzleLevel());

        // Stepping 0.2 and then 1.5 seconds from 13:59:59 takes the clock past 14:00, and the
        // running countdown itself must trigger the roll-over.
        game.Host.StepSeconds(1.5f);
        Assert.Equal(8, game.Data.GetDailyPuzzleLevel());
        // The new window has almost 24 hours left, far more than six, so the countdown hides
        // again.
        Assert.False(button.timeArea.Active);
        Assert.False(button.IsCountdownRunning);
        // Puzzle 7 had been started and showed no badge, while puzzle 8 has not been opened yet.
        Assert.True(button.dailyPuzzleNewBadge.Active);
    }

    [Fact]
    public void A_finished_puzzle_shows_the_complete_badge_and_the_popup_counts_down_to_the_next()
    {
        using var game = new FeatureTestGame(Wednesday.AddHours(11).AddMinutes(30), record: r => TodaysPuzzle(r, finished: true));
        var button = game.Host.Context.Scene.AddChild(new DailyPuzzleButton());
        button.Refresh();
        Assert.True(button.dailyPuzzleCompleteBadge.Active);
        // Two and a half hours remain, which is inside the six-hour limit, so it is the finished
        // state that hides the countdown.
        Assert.False(button.timeArea.Active);

        var popup = game.Popups.Register(new DailyPuzzleCompletePopup());
        Assert.True(game.Popups.ShowPopup(nameof(DailyPuzzleCompletePopup)));
        Assert.Equal("Next puzzle in 02:30:00", popup.remainingTimeText.Text);
        game.Host.StepSeconds(1f);
        Assert.StartsWith("Next puzzle in 02:29:5", popup.remainingTimeText.Text, StringComparison.Ordinal);

        game.Host.Click(popup.outsideButton);
        game.Host.StepSeconds(1f);
        Assert.False(game.Popups.IsPopupVisible(popup));
        // Hiding must detach the handler, because the popup is shown a second time below and would
        // otherwise collect one more with each showing.
        Assert.Equal(0, popup.backButton.ListenerCount);

        // With the puzzle no longer finished there is nothing to wait for, so the popup shows the
        // ready text in place of a time.
        game.Data.SetDailyPuzzleFinished(false);
        game.Popups.ShowPopup(nameof(DailyPuzzleCompletePopup));
        Assert.Equal("Ready!", popup.remainingTimeText.Text);
        game.Host.StepSeconds(1f);
        game.Host.Click(popup.backButton);
        game.Host.StepSeconds(1f);
        Assert.False(game.Popups.IsPopupVisible(popup));
    }

    [Fact]
    public void Picking_a_box_records_the_claim_and_commits_the_reward_which_the_claim_button_shows()
    {
        // 40 coins lies in the lowest band, where the gift is a certain 45 coins, so the expected
        // total is 85.
        using var game = new FeatureTestGame(Wednesday.AddHours(18), record: r => r.SetInventoryValue(InventoryType.Coin, 40));
        var popup = game.Popups.Register(new DailyGiftUI());
        game.Popups.ShowPopup(nameof(DailyGiftUI));
        game.Host.StepSeconds(0.5f);
        Assert.False(popup.claimButton.Active);

        game.Host.Click(popup.giftboxes[1].button);
        // The half second stepped while the popup opened has moved the clock, and the claim time
        // includes it.
        Assert.Equal(Utils.ToStoredTime(Wednesday.AddHours(18).AddSeconds(0.5)), game.Record.lastDailyGiftClaimTime);
        Assert.Equal(85, game.Record.GetInventoryValue(InventoryType.Coin));
        // The record already holds 85 while the shown count waits at 40 for the claim button, so
        // leaving between the two steps does not lose the reward.
        Assert.Equal(40, game.Data.GetInventoryValue(InventoryType.Coin));
        // The other boxes are locked as well, so one gift cannot be picked twice.
        Assert.All(popup.giftboxes, b => Assert.False(b.button.Interactable));
        Assert.Equal((InventoryType.Coin, 45, "x45"), (popup.rewardItem.type, popup.rewardItem.amount, popup.rewardItem.amountText.Text));

        // Three seconds cover the reveal, in which the picked box shrinks to nothing, the reward
        // grows to full size and the claim button becomes usable.
        game.Host.StepSeconds(3f);
        Assert.True(popup.claimButton.Active && popup.claimButton.Interactable);
        Assert.Equal(0f, popup.giftboxes[1].LocalScale.X);
        Assert.Equal(1f, popup.rewardItem.LocalScale.X, 3);

        game.Host.Click(popup.claimButton);
        game.Host.StepSeconds(1f);
        Assert.Equal(85, game.Data.GetInventoryValue(InventoryType.Coin));
        // The pending commit is cleared once applied, which leaves nothing to add a second time.
        Assert.Null(popup.commit);
        Assert.False(game.Popups.IsPopupVisible(popup));
        Assert.False(game.Gift.IsDailyGiftAvailable());
    }

    [Fact]
    public void Closing_the_gift_before_a_pick_leaves_it_on_offer()
    {
        using var game = new FeatureTestGame(Wednesday.AddHours(18));
        var popup = game.Popups.Register(new DailyGiftUI());
        game.Popups.ShowPopup(nameof(DailyGiftUI));
        game.Host.StepSeconds(0.5f);
        game.Popups.AnimateHidePopup(popup, null);
        game.Host.StepSeconds(0.5f);

        Assert.False(game.Popups.IsPopupVisible(popup));
        // A claim time of 0 means never claimed. Showing the popup must not write it; that belongs
        // to the pick.
        Assert.Equal(0, game.Record.lastDailyGiftClaimTime);
        Assert.True(game.Gift.IsDailyGiftAvailable());
    }
}
