namespace Quillet.Scene;

/// <summary>The full-screen advert the results screen may show on its way out.</summary>
public interface IInterstitialAds
{
    /// <summary>Shows the full-screen advert when one is loaded and allowed; whether it did.</summary>
    bool ShowInterstitial();
}
