using Quillet.Platform.Store;

namespace Quillet.Platform.Fakes;

/// <summary>
/// A store for tests: products are given, purchases wait until the test answers them, and the
/// test may answer one purchase any number of times (as a misbehaving store could).
/// </summary>
public sealed class ScriptedPlatformStore : IPlatformStore
{
    private readonly List<StoreProduct> _products = [];
    private readonly List<(StoreProduct? Product, Action<StoreProduct> Succeeded, Action<StoreProduct?, StoreFailureReason> Failed)> _requests = [];

    /// <inheritdoc />
    public bool IsInitialized { get; set; } = true;

    /// <inheritdoc />
    public IReadOnlyList<StoreProduct> Products => _products;

    /// <summary>Product ids of every purchase started, in order.</summary>
    public List<string> PurchaseRequests { get; } = [];

    /// <summary>Adds a product.</summary>
    public ScriptedPlatformStore With(StoreProduct product)
    {
        _products.Add(product);
        return this;
    }

    /// <inheritdoc />
    public void Initialize() => IsInitialized = true;

    /// <inheritdoc />
    public StoreProduct? GetProduct(string productId) =>
        IsInitialized ? _products.Find(p => string.Equals(p.id, productId, StringComparison.Ordinal)) : null;

    /// <inheritdoc />
    public void Purchase(string productId, Action<StoreProduct> succeeded, Action<StoreProduct?, StoreFailureReason> failed)
    {
        PurchaseRequests.Add(productId);
        _requests.Add((GetProduct(productId), succeeded, failed));
    }

    /// <summary>Answers the last purchase started as completed.</summary>
    public void Succeed() => Succeed(_requests.Count - 1);

    /// <summary>Answers a purchase started (by its index) as completed.</summary>
    public void Succeed(int index)
    {
        var request = _requests[index];
        request.Succeeded(request.Product ?? throw new InvalidOperationException("The purchase was of an unknown product."));
    }

    /// <summary>Answers the last purchase started as failed.</summary>
    public void Fail(StoreFailureReason reason)
    {
        var request = _requests[^1];
        request.Failed(request.Product, reason);
    }
}
