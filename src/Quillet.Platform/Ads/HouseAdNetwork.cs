namespace Quillet.Platform.Ads;

/// <summary>
/// The desktop's ad network: house adverts that the game draws from this state (the banner strip,
/// the full-screen card with its close delay or reward countdown). Time moves only through
/// <see cref="Advance"/>, which the game calls once per frame; every callback is raised from it
/// or from <see cref="CloseShowing"/>.
/// </summary>
public sealed class HouseAdNetwork(HouseAdOptions? options = null) : IAdNetwork
{
    private readonly List<HouseAd> _ads = [];
    private Action? _initialized;
    private double _initializeLeft = -1;
    private bool _rewardGiven;

    /// <summary>Timings and failures.</summary>
    public HouseAdOptions Options { get; } = options ?? new HouseAdOptions();

    /// <summary>Whether the initialisation callback has run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen advert on screen, or null.</summary>
    public HouseAd? Showing { get; private set; }

    /// <summary>Seconds the full-screen advert has been on screen.</summary>
    public double ShowingSeconds { get; private set; }

    /// <summary>The loaded banner on screen, or null.</summary>
    public HouseAd? VisibleBanner => _ads.Find(a => a.Kind == AdKind.Banner && a.IsLoaded && !a.IsDestroyed);

    /// <summary>Whether the full-screen advert on screen may be closed now.</summary>
    public bool CanClose => Showing is { } ad && (ad.Kind == AdKind.Rewarded || ShowingSeconds >= Options.InterstitialCloseDelaySeconds);

    /// <summary>Seconds before the close button appears (interstitial) or the reward is earned (rewarded); 0 when due.</summary>
    public double SecondsLeft => Showing is not { } ad
        ? 0
        : Math.Max(0, (ad.Kind == AdKind.Rewarded ? Options.RewardedSeconds : Options.InterstitialCloseDelaySeconds) - ShowingSeconds);

    /// <inheritdoc />
    public void Initialize(Action initialized)
    {
        ArgumentNullException.ThrowIfNull(initialized);
        _initialized = initialized;
        _initializeLeft = Options.InitializeSeconds;
        if (_initializeLeft <= 0)
        {
            Advance(0);
        }
    }

    /// <inheritdoc />
    public IAd Create(AdKind kind, string unitId)
    {
        var ad = new HouseAd(this, kind, unitId);
        _ads.Add(ad);
        return ad;
    }

    /// <summary>Moves the network's time on: loads finish, the reward countdown runs.</summary>
    public void Advance(double seconds)
    {
        if (_initializeLeft >= 0)
        {
            _initializeLeft -= seconds;
            if (_initializeLeft <= 0)
            {
                _initializeLeft = -1;
                IsInitialized = true;
                Action? callback = _initialized;
                _initialized = null;
                callback?.Invoke();
            }
        }

        foreach (HouseAd ad in _ads.ToArray())
        {
            ad.Advance(seconds);
        }

        if (Showing is { } showing)
        {
            ShowingSeconds += seconds;
            if (showing.Kind == AdKind.Rewarded && !_rewardGiven && ShowingSeconds >= Options.RewardedSeconds)
            {
                _rewardGiven = true;
                showing.RaiseRewardEarned();
            }
        }
    }

    /// <summary>The player closes the full-screen advert: an interstitial only after its delay; a rewarded one at any time (before the countdown ends it pays nothing).</summary>
    public bool CloseShowing()
    {
        if (Showing is not { } ad || !CanClose)
        {
            return false;
        }

        Showing = null;
        ShowingSeconds = 0;
        ad.RaiseClosed();
        return true;
    }

    internal void BeginShowing(HouseAd ad)
    {
        if (Showing is not null)
        {
            return;
        }

        Showing = ad;
        ShowingSeconds = 0;
        _rewardGiven = false;
    }

    internal void Forget(HouseAd ad)
    {
        _ads.Remove(ad);
        if (Showing == ad)
        {
            Showing = null;
        }
    }
}
