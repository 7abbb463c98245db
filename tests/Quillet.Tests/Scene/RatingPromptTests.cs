/*
 * Finishes a level that ends a set, claims the set's reward on the results screen and checks
 * whether the rating prompt appears. The prompt holds back the next level until it is closed, by
 * its button or the back key; without it the next level starts straight after the claim.
 * Visibility and the recorded analytics event are checked together.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Platform.Fakes;
using Quillet.Shell;

namespace Quillet.Tests.Scene;

public sealed class RatingPromptTests
{
    // One set ends at the rating level and pays coins; the next set starts right after it.
    private static ChapterCollection SetEndingAt(int lastLevel)
    {
        var collection = new ChapterCollection
        {
            chapters =
            {
                new ChapterData
                {
                    levelSets =
                    {
                        new LevelSetData { levelCount = lastLevel, rewards = { new InventoryData(InventoryType.Coin, 40) } },
                        new LevelSetData { levelCount = 10 },
                    },
                },
            },
        };
        // The cache is computed after the sets are filled in and before ChapterManager gets the
        // collection. With lastLevel 25 the first set covers levels 1 to 25 and the second 26 to
        // 35.
        collection.ComputeCache();
        return collection;
    }

    /// <summary>
    /// Level 24 ends a set and pays the same reward, yet asks nothing, so the level number decides
    /// and not the claim.
    /// </summary>
    [Theory]
    [InlineData(25, true, false)]
    [InlineData(25, true, true)]
    [InlineData(24, false, false)]
    public void ClaimingTheSetRewardAtTheRatingLevelAsksForARatingOnce(int lastLevel, bool asked, bool closedByBackKey)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, lastLevel);
        using var game = new SceneTestGame(record);
        game.Host.Context.Get<ChapterManager>().SetCollection(SetEndingAt(lastLevel));
        var rate = PopupManager.Instance.Register(new RatePopup());
        game.AddLevel(SceneFixtures.Pair(lastLevel));
        // The following level needs a file too, because both outcomes end by starting it.
        game.AddLevel(SceneFixtures.Pair(lastLevel + 1));
        game.Start(lastLevel);

        game.SwipeWord("SEAT");
        game.SwipeWord("SAT");
        var results = game.Screen.Results;
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Results, 600));
        Assert.True(results.rewardClaimButton.Interactable);
        game.Host.Click(results.rewardClaimButton);
        game.Host.StepSeconds(3f);

        var analytics = (RecordingAnalyticsService)game.Host.Context.Get<PlatformServices>().Analytics;
        Assert.Equal(asked, PopupManager.Instance.IsPopupVisible(rate));
        Assert.Equal(asked, analytics.Events.Any(e => e.Name == "RatePopupShown"));
        // Without the prompt the next level starts at once; with it, after the prompt closes.
        Assert.Equal(!asked, game.Flow.GetLevelModel()?.levelNo == lastLevel + 1);
        if (asked)
        {
            if (closedByBackKey)
            {
                BackButtonHandler.HandleBack();
            }
            else
            {
                game.Host.Click(rate.closeButton);
            }

            Assert.True(game.Host.StepUntil(() => game.Flow.GetLevelModel()?.levelNo == lastLevel + 1, 600));
        }
    }
}
