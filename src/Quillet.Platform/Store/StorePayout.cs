namespace Quillet.Platform.Store;

/// <summary>One payout of a store product: what a purchase credits.</summary>
public sealed class StorePayout
{
    /// <summary>Name of what is credited (an inventory type name such as "Coin").</summary>
    public string subtype = "";

    /// <summary>How much is credited.</summary>
    public double quantity;

    /// <summary>Free text the game reads (bonus, tag, discount).</summary>
    public string data = "";
}
