namespace Quillet.Platform.Ads;

/// <summary>Timings and failures of the house ad network.</summary>
public sealed class HouseAdOptions
{
    /// <summary>Seconds from <see cref="HouseAdNetwork.Initialize"/> to its callback.</summary>
    public double InitializeSeconds { get; set; } = 0.5;

    /// <summary>Seconds an advert takes to load.</summary>
    public double LoadSeconds { get; set; } = 1.0;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public double InterstitialCloseDelaySeconds { get; set; } = 3.0;

    /// <summary>Seconds a rewarded advert must run before its reward is earned.</summary>
    public double RewardedSeconds { get; set; } = 5.0;

    /// <summary>Kinds whose loads fail (none load while offline).</summary>
    public HashSet<AdKind> FailingKinds { get; } = [];
}
