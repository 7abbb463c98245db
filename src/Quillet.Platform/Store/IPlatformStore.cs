namespace Quillet.Platform.Store;

/// <summary>
/// The platform store of in-app purchases. Every answer of a purchase arrives on the game's
/// thread; a store may answer more than once, so callers must credit at most once per purchase.
/// </summary>
public interface IPlatformStore
{
    /// <summary>Whether the store has finished initialising and knows its products.</summary>
    bool IsInitialized { get; }

    /// <summary>Every product, in catalogue order; empty until initialised.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Starts initialising; a store that cannot initialise stays uninitialised.</summary>
    void Initialize();

    /// <summary>The product with this id, or null when unknown or not initialised.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>
    /// Starts the purchase of a product. <paramref name="succeeded"/> runs when it completes,
    /// <paramref name="failed"/> with the reason when it does not (the product is null when unknown).
    /// </summary>
    void Purchase(string productId, Action<StoreProduct> succeeded, Action<StoreProduct?, StoreFailureReason> failed);
}
