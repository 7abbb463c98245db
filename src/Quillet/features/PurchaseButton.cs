using Quillet.Engine.UI;
using Quillet.Platform.Store;

namespace Quillet.Features;

/// <summary>
/// Binds a button to a store product: a click starts its purchase. Only the first answer of a
/// purchase is passed on, and no second purchase starts while one waits, so a store that answers
/// twice never credits twice.
/// </summary>
public sealed class PurchaseButton
{
    private readonly Action<StoreProduct> _succeeded;
    private readonly Action<StoreProduct?, StoreFailureReason> _failed;
    private object? _inFlight;

    /// <summary>A binding of <paramref name="button"/> to <paramref name="productId"/>.</summary>
    public PurchaseButton(Button button, string productId, Action<StoreProduct> succeeded, Action<StoreProduct?, StoreFailureReason> failed)
    {
        ArgumentNullException.ThrowIfNull(button);
        Button = button;
        ProductId = productId;
        _succeeded = succeeded;
        _failed = failed;
    }

    /// <summary>The button.</summary>
    public Button Button { get; }

    /// <summary>The product a click buys.</summary>
    public string ProductId { get; set; }

    /// <summary>Whether a purchase waits for its answer.</summary>
    public bool IsPurchasing => _inFlight is not null;

    /// <summary>Makes clicks buy.</summary>
    public void Wire() => Button.AddListener(Buy);

    /// <summary>Stops clicks buying.</summary>
    public void Unwire() => Button.RemoveListener(Buy);

    /// <summary>Starts the purchase of the product unless one is waiting.</summary>
    public void Buy()
    {
        if (_inFlight is not null)
        {
            return;
        }

        if (StoreAccess.GetStore() is not { } store)
        {
            _failed(null, StoreFailureReason.PurchasingUnavailable);
            return;
        }

        object token = new();
        _inFlight = token;
        store.Purchase(ProductId, product => Answer(token, () => _succeeded(product)), (product, reason) => Answer(token, () => _failed(product, reason)));
    }

    private void Answer(object token, Action pass)
    {
        if (!ReferenceEquals(_inFlight, token))
        {
            return;
        }

        _inFlight = null;
        pass();
    }
}
