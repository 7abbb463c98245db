using System.Text.Json;

namespace Quillet.Platform.Store;

/// <summary>
/// The desktop's stand-in for a platform store: the catalogue comes from the content folder, and
/// every purchase waits at a confirm step (<see cref="Pending"/>) that the game shows to the player.
/// <see cref="NextFailure"/> makes the next confirmed purchase fail, so every failure can be tried.
/// One-time products are remembered for the life of the store.
/// </summary>
public sealed class SandboxStore : IPlatformStore
{
    private readonly Func<string?> _readCatalog;
    private readonly HashSet<string> _owned = new(StringComparer.Ordinal);
    private List<StoreProduct> _products = [];
    private Action<StoreProduct>? _succeeded;
    private Action<StoreProduct?, StoreFailureReason>? _failed;

    /// <summary>A store whose catalogue is the text <paramref name="readCatalog"/> returns (null: none).</summary>
    public SandboxStore(Func<string?> readCatalog)
    {
        ArgumentNullException.ThrowIfNull(readCatalog);
        _readCatalog = readCatalog;
    }

    /// <summary>A store reading "Store/ProductCatalog.json" under a content folder.</summary>
    public static SandboxStore FromContentFolder(string contentRoot, bool testControls = false)
    {
        string path = Path.Combine(contentRoot, StoreCatalog.ResourcePath + ".json");
        return new SandboxStore(() => File.Exists(path) ? File.ReadAllText(path) : null) { TestControls = testControls };
    }

    /// <summary>
    /// Whether the confirm step offers the tester's controls (answer with a failure of one's choice).
    /// Off for players, who only buy or cancel.
    /// </summary>
    public bool TestControls { get; init; }

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public IReadOnlyList<StoreProduct> Products => _products;

    /// <summary>While true, purchasing is switched off (as on a device without a store account).</summary>
    public bool PurchasingDisabled { get; set; }

    /// <summary>When set, the next confirmed purchase fails with this reason instead of completing.</summary>
    public StoreFailureReason? NextFailure { get; set; }

    /// <summary>The purchase waiting at its confirm step, or null.</summary>
    public StorePendingPurchase? Pending { get; private set; }

    /// <summary>Raised when a purchase reaches its confirm step.</summary>
    public event Action<StorePendingPurchase>? ConfirmRequested;

    /// <summary>Why the last initialisation failed, or null.</summary>
    public string? InitializationError { get; private set; }

    /// <inheritdoc />
    public void Initialize() => Apply(Read());

    /// <summary>
    /// Reads and parses the catalogue on a worker thread and applies it through <paramref name="post"/>
    /// (the game's main-thread queue): the shop is not needed for the first frames.
    /// </summary>
    public Task InitializeInBackground(Action<Action> post)
    {
        ArgumentNullException.ThrowIfNull(post);
        return Task.Run(() =>
        {
            var read = Read();
            post(() => Apply(read));
        });
    }

    private (List<StoreProduct>? Products, string? Error) Read()
    {
        try
        {
            string? text = _readCatalog();
            return text is null ? (null, "no product catalogue") : (StoreCatalog.Parse(text).products, null);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            return (null, ex.Message);
        }
    }

    private void Apply((List<StoreProduct>? Products, string? Error) read)
    {
        InitializationError = read.Error;
        if (read.Products is { } products)
        {
            _products = products;
            IsInitialized = true;
        }
    }

    /// <inheritdoc />
    public StoreProduct? GetProduct(string productId) =>
        IsInitialized ? _products.Find(p => string.Equals(p.id, productId, StringComparison.Ordinal)) : null;

    /// <inheritdoc />
    public void Purchase(string productId, Action<StoreProduct> succeeded, Action<StoreProduct?, StoreFailureReason> failed)
    {
        ArgumentNullException.ThrowIfNull(succeeded);
        ArgumentNullException.ThrowIfNull(failed);
        if (!IsInitialized || PurchasingDisabled)
        {
            failed(GetProduct(productId), StoreFailureReason.PurchasingUnavailable);
            return;
        }

        if (GetProduct(productId) is not { } product)
        {
            failed(null, StoreFailureReason.ProductUnavailable);
            return;
        }

        if (Pending is not null)
        {
            failed(product, StoreFailureReason.ExistingPurchasePending);
            return;
        }

        if (product.IsNonConsumable && _owned.Contains(product.id))
        {
            failed(product, StoreFailureReason.DuplicateTransaction);
            return;
        }

        _succeeded = succeeded;
        _failed = failed;
        Pending = new StorePendingPurchase(product, OnAnswered);
        ConfirmRequested?.Invoke(Pending);
    }

    private void OnAnswered(StorePendingPurchase purchase, StoreFailureReason? reason)
    {
        Action<StoreProduct>? succeeded = _succeeded;
        Action<StoreProduct?, StoreFailureReason>? failed = _failed;
        Pending = null;
        _succeeded = null;
        _failed = null;
        if (reason is null && NextFailure is { } scripted)
        {
            NextFailure = null;
            reason = scripted;
        }

        if (reason is { } why)
        {
            failed?.Invoke(purchase.Product, why);
            return;
        }

        if (purchase.Product.IsNonConsumable)
        {
            _owned.Add(purchase.Product.id);
        }

        succeeded?.Invoke(purchase.Product);
    }
}
