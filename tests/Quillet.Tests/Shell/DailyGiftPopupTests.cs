/*
 * Plays the daily gift popup in a headless game, from the home screen that offers it to the coins
 * on the counter. The balance lives in two places: the saved text in game.Store, which has the
 * reward as soon as a box is picked, and the live counters in game.Data, which get it when the
 * reward is claimed or the popup closes. The tests start with 40 coins at level 12 and a claim two
 * days old, so the gift is due; the reward is 45, which makes 85. They differ in when the popup is
 * closed: after claiming, before a pick, or at some moment after it.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Shell;

namespace Quillet.Tests.Shell;

public sealed class DailyGiftPopupTests
{
    // The test game's clock reads 2026-12-30 18:00 local time.
    private static readonly DateTime Now = new(2026, 12, 30, 18, 0, 0);

    private static TestGame Game(int level, int coins, DateTime lastClaim)
    {
        // The record is complete before the game is built from it, claim time included, so the
        // first ShowIntro already decides on these values.
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, level);
        record.SetInventoryValue(InventoryType.Coin, coins);
        record.lastDailyGiftClaimTime = Quillet.Text.Utils.ToStoredTime(lastClaim);
        return new TestGame(record: record).WithShell();
    }

    [Fact]
    public void Picking_a_box_records_the_claim_before_the_reward_and_claiming_sends_it_to_the_counters()
    {
        using TestGame game = Game(12, 40, Now.AddDays(-2));
        IntroSceneController intro = HomeScreenBuilder.Build(game.Host.Context.Scene);
        game.State!.ShowIntro();
        DailyGiftUI popup = game.Popups!.GetPopup<DailyGiftUI>()!;
        Assert.True(game.Popups.IsPopupVisible(popup));
        game.Settle();
        Assert.False(popup.claimButton.Active);

        // Counted just before the click, so that a higher count afterwards can only come from the
        // pick.
        int saves = game.Store.SaveCount;
        game.Host.Click(popup.giftboxes[1].button);
        Assert.True(game.Store.SaveCount > saves);
        // The claim is stamped with the game's clock at the pick. A difference of 0 to 2 is
        // accepted; the old claim, two days back, would be far outside it.
        Assert.InRange(Quillet.Text.Utils.ToStoredTime(game.Host.Clock.Now) - game.Data.GetLastDailyGiftClaimTime(), 0, 2);
        Assert.Equal(40, game.Data.GetInventoryValue(InventoryType.Coin)); // committed, not yet shown
        Assert.Equal(85, RecordText.ReadDataModel(game.Store.Text!).GetInventoryValue(InventoryType.Coin)); // but already saved
        Assert.All(popup.giftboxes, b => Assert.False(b.button.Interactable));

        // The claim button is not there at once: it was inactive before the pick and has to be
        // usable three seconds after it.
        game.Host.StepSeconds(3f);
        Assert.True(popup.claimButton.Interactable);
        Assert.Equal("x45", popup.rewardItem.amountText.Text);
        game.Host.Click(popup.claimButton);
        game.Settle();
        Assert.Equal(85, game.Data.GetInventoryValue(InventoryType.Coin));
        Assert.False(game.Popups.IsAnyPopupVisible());
        Assert.False(game.Host.Context.Find<DailyGiftManager>()!.IsDailyGiftAvailable());

        // Shown again, the gift is not offered.
        game.State.ShowIntro();
        Assert.False(game.Popups.IsAnyPopupVisible());
        Assert.True(intro.IntroUI!.Active);
    }

    [Fact]
    public void Closing_the_gift_before_picking_keeps_it_for_the_next_show()
    {
        using TestGame game = Game(12, 40, Now.AddDays(-2));
        HomeScreenBuilder.Build(game.Host.Context.Scene);
        game.State!.ShowIntro();
        game.Settle();
        // Leaving without a pick must not stamp a claim time, or the second ShowIntro would find
        // the gift already taken.
        game.Host.Back();
        game.Settle();
        Assert.False(game.Popups!.IsAnyPopupVisible());

        game.State.ShowIntro();
        Assert.True(game.Popups.IsPopupVisible(game.Popups.GetPopup<DailyGiftUI>()!));
    }

    // The reward is saved at the pick; the back key may close the popup at any moment after it.
    [Theory]
    [InlineData(0f)]   // the box still moving
    [InlineData(1.5f)] // the reward shown, no claim button yet
    [InlineData(3f)]   // the claim button waiting
    public void Closing_the_gift_after_picking_still_brings_the_reward_to_the_counter(float secondsAfterPick)
    {
        using TestGame game = Game(12, 40, Now.AddDays(-2));
        HomeScreenBuilder.Build(game.Host.Context.Scene);
        game.State!.ShowIntro();
        DailyGiftUI popup = game.Popups!.GetPopup<DailyGiftUI>()!;
        game.Settle();
        game.Host.Click(popup.giftboxes[1].button);
        // The click on a second box must have no effect. Only one reward may be added: 40 + 45 =
        // 85, both in the saved record and on the counter.
        game.Host.Click(popup.giftboxes[2].button);
        game.Host.StepSeconds(secondsAfterPick);

        game.Host.Back();
        // Stepping on after the close gives anything still running time to end, so a reward
        // brought twice would show as more than 85.
        game.Host.StepSeconds(3f);
        game.Settle();

        Assert.False(game.Popups.IsAnyPopupVisible());
        Assert.Equal(85, RecordText.ReadDataModel(game.Store.Text!).GetInventoryValue(InventoryType.Coin));
        Assert.Equal(85, game.Data.GetInventoryValue(InventoryType.Coin));
        // A null commit means no reward is left waiting to be brought to the counters.
        Assert.Null(popup.commit);
    }
}
