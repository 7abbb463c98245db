namespace Quillet.Platform.Store;

/// <summary>Why a purchase failed; the names are what the game logs.</summary>
public enum StoreFailureReason
{
    /// <summary>The store is not initialised or purchasing is switched off.</summary>
    PurchasingUnavailable = 0,

    /// <summary>Another purchase is waiting for its answer.</summary>
    ExistingPurchasePending = 1,

    /// <summary>The product is not in the catalogue.</summary>
    ProductUnavailable = 2,

    /// <summary>The receipt did not verify.</summary>
    SignatureInvalid = 3,

    /// <summary>The player cancelled at the confirm step.</summary>
    UserCancelled = 4,

    /// <summary>The payment was declined.</summary>
    PaymentDeclined = 5,

    /// <summary>The product is a one-time purchase that is already owned.</summary>
    DuplicateTransaction = 6,

    /// <summary>Any other failure.</summary>
    Unknown = 7,
}
