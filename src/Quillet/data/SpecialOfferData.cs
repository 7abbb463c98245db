using System.Text.Json.Serialization;

namespace Quillet.Data;

/// <summary>Shown and bought special offers.</summary>
public sealed class SpecialOfferData
{
    /// <summary>One entry per offer.</summary>
    [JsonConverter(typeof(NullAsEmptyListConverter<SpecialOfferDataItem>))]
    public List<SpecialOfferDataItem> offerDataItems = [];
}
