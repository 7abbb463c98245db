namespace Quillet.Data;

/// <summary>
/// Deployment settings: links, advert units and the support address chosen by whoever ships the game.
/// Read from "Settings/GameSettings.json", or from the file named by QUILLET_SETTINGS.
/// </summary>
public sealed class GameSettingsData
{
    /// <summary>Privacy policy page.</summary>
    public string privacyUrl = "";

    /// <summary>Terms of use page.</summary>
    public string termsUrl = "";

    /// <summary>The app's page in the store, where players rate it; a link this desktop can open (a phone store's app-scheme link would be refused).</summary>
    public string rateUrl = "";

    /// <summary>Public web page of the app, appended to the share-for-help message.</summary>
    public string shareHelpUrl = "";

    /// <summary>Address that support and feedback mails go to.</summary>
    public string supportEmail = "";

    /// <summary>Production banner unit.</summary>
    public string bannerAdUnit = "";

    /// <summary>Production interstitial unit.</summary>
    public string interstitialAdUnit = "";

    /// <summary>Production rewarded unit.</summary>
    public string rewardedAdUnit = "";

    /// <summary>Test banner unit.</summary>
    public string bannerTest = "";

    /// <summary>Test interstitial unit.</summary>
    public string interstitialTest = "";

    /// <summary>Test rewarded unit.</summary>
    public string rewardedTest = "";
}
