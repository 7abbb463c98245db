namespace Quillet.Platform.Ads;

/// <summary>The ad network: initialisation and the creation of adverts.</summary>
public interface IAdNetwork
{
    /// <summary>Starts initialising; <paramref name="initialized"/> runs once it is done, possibly on another thread.</summary>
    void Initialize(Action initialized);

    /// <summary>A new advert of a kind for a unit id, not loaded yet.</summary>
    IAd Create(AdKind kind, string unitId);
}
