namespace Quillet.Content.Catalogues;

/// <summary>
/// The product catalogue of the sandbox store, written to "Store/ProductCatalog". Each product
/// has an id, a kind ("Consumable" or "NonConsumable"), a price in US dollars with its display
/// text, and payouts: subtype (an inventory type name), quantity, and a free data text (for coin
/// packs "bonus[,tag]"; for the special offers "bonus,discount").
/// </summary>
internal sealed class StoreCatalogue
{
    /// <summary>Resource path of the catalogue.</summary>
    public const string ResourcePath = "Store/ProductCatalog";

    /// <summary>Id of the first special offer.</summary>
    public const string SpecialPack1 = "special_pack1";

    /// <summary>Id of the second special offer.</summary>
    public const string SpecialPack2 = "special_pack2";

    /// <summary>Every product, in shop order.</summary>
    public List<StoreProduct> products = [];

    /// <summary>The catalogue the game ships with.</summary>
    public static StoreCatalogue Default() => new()
    {
        products =
        [
            Coins("coins_500", 1.99m, 500, "0"),
            Coins("coins_1200", 3.99m, 1200, "20"),
            Coins("coins_3000", 7.99m, 3000, "50,Most Popular"),
            Coins("coins_8000", 17.99m, 8000, "100,Best Value"),
            Pack("pack_starter", 2.99m, ("Coin", 600, "0"), ("Hint", 3, ""), ("Dart", 1, "")),
            Pack("pack_explorer", 6.99m, ("Coin", 1500, "0"), ("Hint", 5, ""), ("MultipleHint", 2, ""), ("Dart", 3, "")),
            Pack("pack_master", 14.99m, ("Coin", 4000, "0"), ("Hint", 10, ""), ("MultipleHint", 5, ""), ("Dart", 6, "")),
            new StoreProduct { id = "no_ads", type = "NonConsumable", price = 3.99m, priceText = "$3.99" },
            Pack(SpecialPack1, 1.99m, ("Coin", 1000, "0,60"), ("Hint", 3, ""), ("Dart", 2, "")),
            Pack(SpecialPack2, 4.99m, ("Coin", 2500, "0,70"), ("Hint", 6, ""), ("MultipleHint", 3, ""), ("Dart", 4, "")),
        ],
    };

    private static StoreProduct Coins(string id, decimal price, int amount, string data) => new()
    {
        id = id,
        type = "Consumable",
        price = price,
        priceText = "$" + price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
        payouts = [new StorePayout { subtype = "Coin", quantity = amount, data = data }],
    };

    private static StoreProduct Pack(string id, decimal price, params (string Subtype, int Quantity, string Data)[] payouts) => new()
    {
        id = id,
        type = "Consumable",
        price = price,
        priceText = "$" + price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
        payouts = payouts.Select(p => new StorePayout { subtype = p.Subtype, quantity = p.Quantity, data = p.Data }).ToList(),
    };
}

/// <summary>One product of the store.</summary>
internal sealed class StoreProduct
{
    /// <summary>Product id the shop entries are bound to.</summary>
    public string id = "";

    /// <summary>"Consumable" or "NonConsumable".</summary>
    public string type = "Consumable";

    /// <summary>Price in US dollars.</summary>
    public decimal price;

    /// <summary>The localised price text shown on the buttons.</summary>
    public string priceText = "";

    /// <summary>What a purchase pays, in order.</summary>
    public List<StorePayout> payouts = [];
}

/// <summary>One payout of a product.</summary>
internal sealed class StorePayout
{
    /// <summary>Name of the inventory type credited ("Coin", "Hint", "MultipleHint", "Dart").</summary>
    public string subtype = "";

    /// <summary>Amount credited.</summary>
    public double quantity;

    /// <summary>Free text: for coins "bonus[,tag]"; for special offers "bonus,discount".</summary>
    public string data = "";
}
