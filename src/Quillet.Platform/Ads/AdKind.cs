namespace Quillet.Platform.Ads;

/// <summary>The three kinds of advert.</summary>
public enum AdKind
{
    /// <summary>A strip at the bottom of the screen.</summary>
    Banner = 0,

    /// <summary>A full-screen advert between screens.</summary>
    Interstitial = 1,

    /// <summary>A full-screen advert the player chooses to watch for a reward.</summary>
    Rewarded = 2,
}
