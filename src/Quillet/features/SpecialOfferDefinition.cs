namespace Quillet.Features;

/// <summary>A special offer: its store product, the progress level at which it starts, and how long it runs.</summary>
public sealed class SpecialOfferDefinition
{
    /// <summary>The store product sold.</summary>
    public string productId = "";

    /// <summary>The player's level value at which the offer starts.</summary>
    public int level;

    /// <summary>Seconds the offer stays on sale.</summary>
    public int duration;
}
