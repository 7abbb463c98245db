namespace Quillet.Platform.Ads;

/// <summary>An advert of the house network: loads after a delay unless its kind is set to fail.</summary>
public sealed class HouseAd : IAd
{
    private readonly HouseAdNetwork _network;
    private double _loadLeft = -1;

    internal HouseAd(HouseAdNetwork network, AdKind kind, string unitId)
    {
        _network = network;
        Kind = kind;
        UnitId = unitId;
    }

    /// <inheritdoc />
    public AdKind Kind { get; }

    /// <inheritdoc />
    public string UnitId { get; }

    /// <inheritdoc />
    public bool IsLoaded { get; private set; }

    /// <inheritdoc />
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the last load failed.</summary>
    public bool LoadFailed { get; private set; }

    /// <summary>Whether the advert is loading.</summary>
    public bool IsLoading => _loadLeft >= 0;

    /// <inheritdoc />
    public event Action? RewardEarned;

    /// <inheritdoc />
    public event Action? Closed;

    /// <inheritdoc />
    public void Load()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsLoaded = false;
        LoadFailed = false;
        _loadLeft = _network.Options.LoadSeconds;
    }

    /// <inheritdoc />
    public void Show()
    {
        if (IsDestroyed || !IsLoaded || Kind == AdKind.Banner)
        {
            return;
        }

        // One load shows once.
        IsLoaded = false;
        _network.BeginShowing(this);
    }

    /// <inheritdoc />
    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        _loadLeft = -1;
        _network.Forget(this);
    }

    internal void Advance(double seconds)
    {
        if (_loadLeft < 0)
        {
            return;
        }

        _loadLeft -= seconds;
        if (_loadLeft > 0)
        {
            return;
        }

        _loadLeft = -1;
        LoadFailed = _network.Options.FailingKinds.Contains(Kind);
        IsLoaded = !LoadFailed;
    }

    internal void RaiseRewardEarned() => RewardEarned?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();
}
