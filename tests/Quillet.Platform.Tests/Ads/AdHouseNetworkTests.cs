/*
 * Checks a house advert network whose initialising, loading and countdowns run on simulated time.
 * Nothing happens until Advance is called, so each test places itself just before or just after a
 * delay set in the options. An advert goes from created to loaded to showing to closed, and the
 * network exposes the one on screen. xUnit builds the class anew per test, so no test sees
 * another's adverts.
 */
using Quillet.Platform.Ads;

namespace Quillet.Platform.Tests.Ads;

public sealed class AdHouseNetworkTests
{
    private readonly HouseAdNetwork _network = new(new HouseAdOptions { InitializeSeconds = 0.5, LoadSeconds = 1, InterstitialCloseDelaySeconds = 3, RewardedSeconds = 5 });

    [Fact]
    public void Initialisation_and_loads_finish_after_their_delays_and_a_failing_kind_never_loads()
    {
        int initialized = 0;
        _network.Initialize(() => initialized++);
        _network.Advance(0.4);
        Assert.Equal(0, initialized);
        // The total is now 0.6 s, past the 0.5 s delay; the further 5 s show that the callback
        // doesn't repeat.
        _network.Advance(0.2);
        _network.Advance(5);
        Assert.Equal(1, initialized);

        // Changed after the network was built, so the options must be read when a load runs and
        // not copied at construction.
        _network.Options.FailingKinds.Add(AdKind.Interstitial);
        IAd banner = _network.Create(AdKind.Banner, "b");
        var interstitial = (HouseAd)_network.Create(AdKind.Interstitial, "i");
        banner.Load();
        interstitial.Load();
        _network.Advance(0.9);
        // At 0.9 s of the 1 s load there is no banner yet; at 1.1 s it is visible without any call
        // to Show.
        Assert.Null(_network.VisibleBanner);
        _network.Advance(0.2);

        Assert.Same(banner, _network.VisibleBanner);
        Assert.True(interstitial.LoadFailed);
        Assert.False(interstitial.IsLoaded);
        // Showing an advert whose load failed must be a harmless no-op, not an exception.
        interstitial.Show();
        Assert.Null(_network.Showing);

        banner.Destroy();
        Assert.Null(_network.VisibleBanner);
    }

    [Fact]
    public void An_interstitial_can_close_only_after_its_delay_and_shows_once_per_load()
    {
        IAd ad = Loaded(AdKind.Interstitial);
        int closed = 0;
        ad.Closed += () => closed++;

        ad.Show();
        _network.Advance(2.5);
        // After 2.5 of 3 s the close is refused, and the advert stays up with 0.5 s left.
        Assert.False(_network.CloseShowing());
        Assert.Equal(0.5, _network.SecondsLeft, 3);
        _network.Advance(0.6);
        Assert.True(_network.CloseShowing());

        Assert.Equal(1, closed);
        // Closing uses up the load, so the second Show does nothing until Load is called again.
        Assert.False(ad.IsLoaded);
        ad.Show();
        Assert.Null(_network.Showing);
    }

    /// <summary>
    /// The countdown is 5 s: watching 5.1 s pays once, leaving at 4 s pays nothing.
    /// </summary>
    [Theory]
    [InlineData(5.1, 1)]
    [InlineData(4.0, 0)]
    public void A_rewarded_advert_pays_only_when_its_countdown_ends(double watched, int rewards)
    {
        IAd ad = Loaded(AdKind.Rewarded);
        int earned = 0;
        int closed = 0;
        ad.RewardEarned += () => earned++;
        ad.Closed += () => closed++;

        ad.Show();
        _network.Advance(watched);
        // Staying on after the reward pays nothing more.
        _network.Advance(rewards > 0 ? 10 : 0);
        // Unlike an interstitial, a rewarded advert may be closed early; Closed fires either way
        // and only the reward is lost.
        Assert.True(_network.CloseShowing());

        Assert.Equal((rewards, 1), (earned, closed));
    }

    /// <summary>
    /// Creates an advert and takes it through loading. It advances by exactly LoadSeconds, so a
    /// load must count as finished when its delay is reached, not only once it is exceeded.
    /// </summary>
    private IAd Loaded(AdKind kind)
    {
        IAd ad = _network.Create(kind, kind.ToString());
        ad.Load();
        _network.Advance(1);
        Assert.True(ad.IsLoaded);
        return ad;
    }
}
