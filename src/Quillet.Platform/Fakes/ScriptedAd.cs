using Quillet.Platform.Ads;

namespace Quillet.Platform.Fakes;

/// <summary>An advert of <see cref="ScriptedAdNetwork"/>.</summary>
public sealed class ScriptedAd : IAd
{
    private readonly ScriptedAdNetwork _network;

    internal ScriptedAd(ScriptedAdNetwork network, AdKind kind, string unitId)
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

    /// <summary>How many loads were started.</summary>
    public int LoadCount { get; private set; }

    /// <summary>How many times it was shown.</summary>
    public int ShowCount { get; private set; }

    /// <inheritdoc />
    public event Action? RewardEarned;

    /// <inheritdoc />
    public event Action? Closed;

    /// <inheritdoc />
    public void Load()
    {
        LoadCount++;
        if (_network.LoadAtOnce)
        {
            FinishLoad(!_network.FailingKinds.Contains(Kind));
        }
    }

    /// <summary>Ends the load as loaded or failed.</summary>
    public void FinishLoad(bool loaded) => IsLoaded = loaded && !IsDestroyed;

    /// <inheritdoc />
    public void Show()
    {
        if (!IsLoaded || IsDestroyed)
        {
            return;
        }

        IsLoaded = false;
        ShowCount++;
    }

    /// <inheritdoc />
    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }

    /// <summary>Raises the reward event.</summary>
    public void EarnReward() => RewardEarned?.Invoke();

    /// <summary>Raises the closed event.</summary>
    public void Close() => Closed?.Invoke();
}
