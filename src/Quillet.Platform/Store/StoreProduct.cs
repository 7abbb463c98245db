namespace Quillet.Platform.Store;

/// <summary>A product of the store catalogue.</summary>
public sealed class StoreProduct
{
    /// <summary>The product id entries are bound to.</summary>
    public string id = "";

    /// <summary>"Consumable" or "NonConsumable".</summary>
    public string type = "Consumable";

    /// <summary>Price in US dollars.</summary>
    public decimal price;

    /// <summary>The localised price text.</summary>
    public string priceText = "";

    /// <summary>What a purchase pays, in order.</summary>
    public List<StorePayout> payouts = [];

    /// <summary>Whether the product can be owned only once.</summary>
    public bool IsNonConsumable => string.Equals(type, "NonConsumable", StringComparison.Ordinal);
}
