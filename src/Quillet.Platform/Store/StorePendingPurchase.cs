namespace Quillet.Platform.Store;

/// <summary>
/// A sandbox purchase waiting at its confirm step. Exactly one of its answers takes effect; later
/// answers are ignored.
/// </summary>
public sealed class StorePendingPurchase
{
    private readonly Action<StorePendingPurchase, StoreFailureReason?> _answer;

    internal StorePendingPurchase(StoreProduct product, Action<StorePendingPurchase, StoreFailureReason?> answer)
    {
        Product = product;
        _answer = answer;
    }

    /// <summary>The product being bought.</summary>
    public StoreProduct Product { get; }

    /// <summary>Whether the purchase has been answered.</summary>
    public bool IsAnswered { get; private set; }

    /// <summary>The player pays: the purchase completes (or fails with the store's scripted failure).</summary>
    public void Confirm() => Answer(null);

    /// <summary>The player backs out: the purchase fails as cancelled.</summary>
    public void Cancel() => Answer(StoreFailureReason.UserCancelled);

    /// <summary>The purchase fails for the given reason (the sandbox's "decline" choices).</summary>
    public void Fail(StoreFailureReason reason) => Answer(reason);

    private void Answer(StoreFailureReason? reason)
    {
        if (IsAnswered)
        {
            return;
        }

        IsAnswered = true;
        _answer(this, reason);
    }
}
