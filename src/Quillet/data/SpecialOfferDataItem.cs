namespace Quillet.Data;

/// <summary>One special offer that was shown or bought.</summary>
public sealed class SpecialOfferDataItem
{
    /// <summary>Platform store product id of the offer.</summary>
    public string productId = "";

    /// <summary>When the offer was first shown, in seconds.</summary>
    public int beginTime;

    /// <summary>How often it was bought.</summary>
    public int purchaseAmount;

    /// <summary>How often it was shown.</summary>
    public int shownAmount;
}
