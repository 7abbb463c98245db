using Quillet.Shell;

namespace Quillet.Features;

/// <summary>Banner, interstitial and rewarded adverts. Every operation does nothing until the ad network is ready.</summary>
public sealed class AdMobManager : SingletonManager<AdMobManager>
{
    /// <inheritdoc />
    public override void Init()
    {
        // Ready only once the ad network reports its initialisation.
    }

    /// <summary>Shows the banner when allowed; nothing until ready.</summary>
    public void ShowBanner()
    {
    }

    /// <summary>Loads an interstitial when allowed; nothing until ready.</summary>
    public void RequestInterstitial()
    {
    }
}
