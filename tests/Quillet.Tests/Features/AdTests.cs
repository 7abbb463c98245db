/*
 * Drives the advert manager inside a ShopTestGame at a chosen player level and checks which
 * adverts are created, shown and paid for. A test calls the manager or clicks a button, then reads
 * the scripted adverts that game.Ads lists by kind. Readiness and reward events raised by an
 * advert reach the game during Host.Step, so the tests step a frame before they look at coins,
 * quests or readiness. Saved coins change first and shown coins catch up over later frames.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Platform.Ads;

namespace Quillet.Tests.Features;

public sealed class AdTests
{
    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void Banner_starts_at_level_thirteen_and_is_created_once(int level, bool created)
    {
        using var game = new ShopTestGame(level: level);
        game.AdManager.ShowBanner();
        // The second call must find the banner of the first. At level 13 the count stays 1, and at
        // level 12 neither call creates one.
        game.AdManager.ShowBanner();
        Assert.Equal(created ? 1 : 0, game.Ads.OfKind(AdKind.Banner).Count);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Interstitial_shows_from_level_ten_once_per_load(int level, bool shown)
    {
        using var game = new ShopTestGame(level: level);
        game.AdManager.RequestInterstitial();
        Assert.Equal(shown, game.AdManager.ShowInterstitial());
        // Showing uses up the loaded advert, so without a new request the second call returns
        // false at level 10 as well.
        Assert.False(game.AdManager.ShowInterstitial());
        // Single also demands one created advert at level 9, with a show count of 0. The level
        // therefore gates the showing and not the loading.
        Assert.Equal(shown ? 1 : 0, game.Ads.OfKind(AdKind.Interstitial).Single().ShowCount);
    }

    [Fact]
    public void Each_level_start_replaces_the_interstitial_and_a_failed_load_shows_nothing()
    {
        using var game = new ShopTestGame(level: 20);
        game.AdManager.RequestInterstitial();
        // The failure is set after the first request, so the first advert loads and its
        // replacement fails.
        game.Ads.FailingKinds.Add(AdKind.Interstitial);
        game.AdManager.RequestInterstitial();

        // Index 0 is the advert that did load. The second request destroys it before the outcome
        // of the new load matters, which leaves nothing to fall back on.
        Assert.True(game.Ads.OfKind(AdKind.Interstitial)[0].IsDestroyed);
        Assert.False(game.AdManager.ShowInterstitial());
    }

    [Fact]
    public void No_ads_stops_banner_and_interstitials_but_not_rewarded_adverts()
    {
        // Level 40 is above both starting levels, 13 and 10, so the empty lists below can come
        // from noAds alone.
        using var game = new ShopTestGame(level: 40, record: r => r.noAds = true);
        game.AdManager.ShowBanner();
        game.AdManager.RequestInterstitial();

        Assert.False(game.AdManager.ShowInterstitial());
        Assert.Empty(game.Ads.OfKind(AdKind.Banner));
        Assert.Empty(game.Ads.OfKind(AdKind.Interstitial));
        Assert.True(game.AdManager.IsRewardedAdAvailable());
    }

    [Fact]
    public void Nothing_happens_before_the_network_reports_ready_and_the_report_runs_on_the_game_thread()
    {
        using var game = new ShopTestGame(level: 20, adsReady: false);
        game.AdManager.ShowBanner();
        game.AdManager.RequestInterstitial();
        Assert.False(game.AdManager.ShowInterstitial());
        Assert.False(game.AdManager.IsRewardedAdAvailable());
        Assert.Empty(game.Ads.Created);

        game.Ads.CompleteInitialization(onOtherThread: true);
        // The report arrived on another thread and waits for a frame. Game state must not change
        // until Step runs it.
        Assert.False(game.AdManager.IsReady());
        game.Host.Step();

        Assert.True(game.AdManager.IsReady());
        // ShowBanner was called before the network was ready and is not called again, so the
        // banner has to appear as a result of the report.
        Assert.Single(game.Ads.OfKind(AdKind.Banner));
        Assert.True(game.AdManager.IsRewardedAdAvailable());
    }

    [Fact]
    public void A_watched_advert_pays_25_coins_and_closes_its_popup()
    {
        using var game = new ShopTestGame(level: 20);
        game.Popups.AnimateShowPopup(game.Rewarded, null);
        game.Settle();

        game.Rewarded.watchButton.Click();
        // The advert is not closed here, so the reward event by itself must pay the coins and hide
        // the popup.
        ScriptedAdWatch(game).EarnReward();
        game.Host.Step();

        Assert.Equal(25, game.Saved(InventoryType.Coin));
        Assert.DoesNotContain(game.Rewarded, game.Popups.visiblePopups);
        Assert.Contains("WatchRewardedAd", game.Events);
        // The shown count climbs to 25 over several frames. Settling and checking again proves
        // that it stops there.
        Assert.True(game.Host.StepUntil(() => game.Shown(InventoryType.Coin) == 25));
        game.Settle();
        Assert.Equal(25, game.Shown(InventoryType.Coin));
    }

    [Fact]
    public void Each_watched_advert_is_one_quest_step()
    {
        using var game = new ShopTestGame(level: 60);
        // The goal of 3 is above the two watches below, so the quest's own 10 coins stay out of
        // the total: 2 x 25 = 50.
        game.Quests.SetDefinitions(new QuestDefinitionCollection { definitions = [new QuestDefinition { id = 1, type = QuestType.WatchXAds, goal = 3, coinReward = 10 }] });
        game.Quests.CheckNewQuests();
        for (int i = 0; i < 2; i++)
        {
            game.AdManager.ShowRewardedAd();
            Platform.Fakes.ScriptedAd ad = ScriptedAdWatch(game);
            ad.EarnReward();
            ad.Close();
            game.Host.Step();
        }

        Assert.Equal(2, game.Quests.GetQuestDataById(1)!.progress);
        Assert.Equal(50, game.Saved(InventoryType.Coin));
    }

    [Fact]
    public void Closing_a_rewarded_advert_early_pays_nothing_and_loads_the_next()
    {
        using var game = new ShopTestGame(level: 20);
        game.AdManager.ShowRewardedAd();
        Platform.Fakes.ScriptedAd first = ScriptedAdWatch(game);
        first.Close();
        game.Host.Step();

        Assert.Equal(0, game.Saved(InventoryType.Coin));
        // The closed advert stays in the list, and the second entry is the one loaded in its
        // place.
        Assert.Equal(2, game.Ads.OfKind(AdKind.Rewarded).Count);
        Assert.True(game.AdManager.IsRewardedAdAvailable());

        // The dropped advert's events no longer pay.
        first.EarnReward();
        game.Host.Step();
        Assert.Equal(0, game.Saved(InventoryType.Coin));
    }

    /// <summary>
    /// Takes the last rewarded advert created. Call it before Close, because closing loads another
    /// advert that then becomes the last.
    /// </summary>
    private static Platform.Fakes.ScriptedAd ScriptedAdWatch(ShopTestGame game) => game.Ads.OfKind(AdKind.Rewarded)[^1];
}
