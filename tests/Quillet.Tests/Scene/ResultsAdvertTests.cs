/*
 * Finishes a level with a scripted ad network in place and counts the interstitials shown on the
 * way from the results to the next level. Level 30 shows one and level 8 shows none, though both
 * reach the next level.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Features;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Platform.Ads;
using Quillet.Platform.Fakes;

namespace Quillet.Tests.Scene;

public sealed class ResultsAdvertTests
{
    [Theory]
    [InlineData(30, 1)]
    [InlineData(8, 0)]
    public void MovingOnFromTheResultsOffersAnInterstitialFromItsLevel(int levelNo, int shown)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, levelNo);
        using var game = new SceneTestGame(record);
        var ads = new ScriptedAdNetwork();
        // The scripted network has to be in place before the ad manager's Init, and its
        // initialisation is completed before the level starts.
        game.Host.Context.Get<PlatformServices>().Ads = ads;
        game.Host.Context.Get<AdMobManager>().Init();
        ads.CompleteInitialization();
        game.Host.Step();
        game.AddLevel(SceneFixtures.Pair(levelNo));
        game.AddLevel(SceneFixtures.Pair(levelNo + 1));
        game.Start(levelNo);

        game.SwipeWord("SEAT");
        game.SwipeWord("SAT");
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Results, 600));
        game.Host.Click(game.Screen.Results.playButton);
        Assert.True(game.Host.StepUntil(() => game.Flow.GetLevelModel()?.levelNo == levelNo + 1, 600));

        Assert.Equal(shown, ads.OfKind(AdKind.Interstitial).Sum(a => a.ShowCount));
    }
}
