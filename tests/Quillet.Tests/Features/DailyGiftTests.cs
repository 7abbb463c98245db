/*
 * Checks when the daily gift is on offer, what it holds and which pictures its boxes use. Tests
 * set the clock, level, coins and chapters through FeatureTestGame and then question its gift
 * manager directly. The game's random source has a fixed seed there, so the share measured over
 * many draws comes out the same on each run.
 */
using Quillet.Data;
using Quillet.Level;
using Quillet.Tests.Level;
using Quillet.Text;

namespace Quillet.Tests.Features;

public sealed class DailyGiftTests
{
    private static readonly DateTime Evening = new(2026, 12, 29, 18, 0, 0);

    [Fact]
    public void A_gift_claimed_at_six_is_offered_again_one_second_after_six_the_next_day()
    {
        using var game = new FeatureTestGame(Evening, level: 9);
        Assert.False(game.Gift.IsDailyGiftAvailable());

        game.SetLevel(10);
        Assert.True(game.Gift.IsDailyGiftAvailable());
        int saves = game.Saver.Saves;
        game.Gift.ClaimDailyGift();
        Assert.Equal(Utils.ToStoredTime(Evening), game.Record.lastDailyGiftClaimTime);
        // A claim writes the record exactly once and at once, so the claim time does not wait for
        // a later save.
        Assert.Equal(saves + 1, game.Saver.Saves);

        game.SetNow(Evening.AddDays(1));
        // Exactly 24 hours after the claim is still too early, because the wait must be strictly
        // longer than a day.
        Assert.False(game.Gift.IsDailyGiftAvailable());
        game.SetNow(Evening.AddDays(1).AddSeconds(1));
        Assert.True(game.Gift.IsDailyGiftAvailable());
    }

    /// <summary>
    /// The rows sit on both sides of each limit: up to 50 coins gives 45, 51 to 160 gives 35, and
    /// 161 to 565 gives 30.
    /// </summary>
    [Theory]
    [InlineData(0, 45)]
    [InlineData(50, 45)]
    [InlineData(51, 35)]
    [InlineData(160, 35)]
    [InlineData(161, 30)]
    [InlineData(565, 30)]
    public void The_gift_leans_to_coins_for_players_with_few(int coins, int reward)
    {
        using var game = new FeatureTestGame(Evening, record: r => r.SetInventoryValue(InventoryType.Coin, coins));
        // Repeated draws show that chance plays no part in these bands.
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal((InventoryType.Coin, reward), (game.Gift.GetDailyGiftReward().type, game.Gift.GetDailyGiftReward().amount));
        }
    }

    [Theory]
    [InlineData(20, 0.15)]
    [InlineData(1, 0.0)]
    public void Above_565_coins_the_gift_is_a_hint_15_percent_of_the_time_except_at_level_1(int level, double hintShare)
    {
        using var game = new FeatureTestGame(Evening, level: level, record: r => r.SetInventoryValue(InventoryType.Coin, 566));
        var rewards = Enumerable.Range(0, 4000).Select(_ => game.Gift.GetDailyGiftReward()).ToList();
        Assert.All(rewards, r => Assert.Contains((r.type, r.amount), new[] { (InventoryType.Hint, 1), (InventoryType.Coin, 25) }));
        // Of 4000 draws, 15 percent is 600 hints, and the margin of 0.03 accepts 480 to 720.
        Assert.InRange(rewards.Count(r => r.type == InventoryType.Hint) / 4000.0, hintShare - 0.03, hintShare + 0.03);
    }

    [Fact]
    public void Boxes_seen_together_never_share_a_picture()
    {
        // Levels 1 to 10 form a level set with background 3; daily level 9 of 7 other pictures is index 2.
        using var game = new FeatureTestGame(Evening, level: 10, record: r => r.dailyPuzzleData.puzzleLevel = 9, chapters: ChapterCatalogueTests.TwoChapters());

        Assert.Equal(3, game.Gift.GetLevelSetGiftBoxSpriteIndex(8));
        // Without picture 3 the choices are 0, 1, 2, 4, 5, 6, 7, and 9 mod 7 = 2 selects picture
        // 2.
        Assert.Equal(2, game.Gift.GetDailyPuzzleGiftBoxSpriteIndex(8));
        for (int i = 0; i < 20; i++)
        {
            List<int> boxes = game.Gift.GetGiftBoxSpriteIndexes(8);
            // Pictures 2 and 3 are taken by the other two boxes. Sorting keeps the check
            // independent of the order in which the rest are returned.
            Assert.Equal([0, 1, 4, 5, 6, 7], boxes.Order());
        }

        game.Record.dailyPuzzleData.puzzleLevel = 10;
        // 10 mod 7 = 3, and the entry at index 3 is picture 4 because picture 3 is left out of the
        // choices.
        Assert.Equal(4, game.Gift.GetDailyPuzzleGiftBoxSpriteIndex(8));
        // With no pictures to choose from, the single lookups answer -1 and the list is empty.
        Assert.Equal((-1, -1), (game.Gift.GetLevelSetGiftBoxSpriteIndex(0), game.Gift.GetDailyPuzzleGiftBoxSpriteIndex(0)));
        Assert.Empty(game.Gift.GetGiftBoxSpriteIndexes(0));
    }
}
