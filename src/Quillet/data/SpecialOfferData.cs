namespace Quillet.Data;

/// <summary>Shown and bought special offers.</summary>
public sealed class SpecialOfferData
{
    /// <summary>One entry per offer.</summary>
    public List<SpecialOfferDataItem> offerDataItems = [];
}
