using Quillet.Shell;

namespace Quillet.Features;

/// <summary>Timed special offers. Until it is ready no offer falls due.</summary>
public sealed class SpecialOfferManager : SingletonManager<SpecialOfferManager>
{
    /// <inheritdoc />
    public override void Init()
    {
        // Not ready until the store catalogue is known.
    }

    /// <summary>Starts an offer if one is due and says whether it did; false until ready.</summary>
    public bool CheckOffers() => false;

    /// <summary>Whether an offer is on sale; none until the store catalogue is known.</summary>
    public bool IsAnyOfferActive() => false;

    /// <summary>The store id of the offer on sale; empty while none is.</summary>
    public string GetActiveOfferProductId() => "";
}
