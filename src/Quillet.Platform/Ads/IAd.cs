namespace Quillet.Platform.Ads;

/// <summary>
/// One advert of the ad network. Its events may be raised on any thread; the game hands them to
/// its own thread.
/// </summary>
public interface IAd
{
    /// <summary>What kind of advert this is.</summary>
    AdKind Kind { get; }

    /// <summary>The unit id it was created with.</summary>
    string UnitId { get; }

    /// <summary>Whether an advert has finished loading and can be shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Whether it was destroyed.</summary>
    bool IsDestroyed { get; }

    /// <summary>Raised when the player has earned the reward (rewarded adverts).</summary>
    event Action? RewardEarned;

    /// <summary>Raised when a full-screen advert has closed.</summary>
    event Action? Closed;

    /// <summary>Starts loading an advert (a banner shows itself once loaded).</summary>
    void Load();

    /// <summary>Shows a loaded full-screen advert; nothing when not loaded.</summary>
    void Show();

    /// <summary>Removes the advert; it never shows again.</summary>
    void Destroy();
}
