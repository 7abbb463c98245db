/*
 * Follows the wisdom number on the results screen through two gains: the words of the finished
 * level, then the reward of the set that the level completes. The second is added only after the
 * claim button is clicked and the reward has landed.
 */
using Quillet.Data;
using Quillet.Level;

namespace Quillet.Tests.Scene;

public sealed class ResultsWisdomTests
{
    [Fact]
    public void The_results_wisdom_counter_counts_the_level_and_then_a_set_reward_when_it_lands()
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, 10);
        record.SetInventoryValue(InventoryType.Wisdom, 100);
        using var game = new SceneTestGame(record);
        var collection = new ChapterCollection
        {
            chapters =
            {
                new ChapterData
                {
                    levelSets =
                    {
                        new LevelSetData { levelCount = 10, rewards = { new InventoryData(InventoryType.Coin, 40), new InventoryData(InventoryType.Wisdom, 25) } },
                        new LevelSetData { levelCount = 10 },
                    },
                },
            },
        };
        collection.ComputeCache();
        game.Host.Context.Get<ChapterManager>().SetCollection(collection);
        game.AddLevel(SceneFixtures.Pair(10));
        game.AddLevel(SceneFixtures.Pair(11));
        game.Start(10);

        game.SwipeWord("SEAT");
        game.SwipeWord("SAT");
        var results = game.Screen.Results;
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Results, 600));
        // The record starts at 100 and the two board words add 2. The set's 25 must not show yet,
        // as nothing has been claimed.
        game.Host.StepSeconds(2f);
        Assert.Equal("102", results.wisdomView.amountText.Text);

        game.Host.Click(results.rewardClaimButton);
        // After 1.6 s the claimed wisdom has arrived: 102 + 25 = 127. The 40 coins of the same
        // reward do not touch this counter.
        game.Host.StepSeconds(1.6f);
        Assert.Equal("127", results.wisdomView.amountText.Text);
    }
}
