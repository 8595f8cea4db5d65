namespace DeepDrill.Platform;

/// <summary>Receives the answers of an <see cref="IPurchaseService"/>.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<Product> products);

    void OnInitializeFailed(EInitializationFailureReason reason);

    EPurchaseProcessingResult ProcessPurchase(Purchase purchase);

    /// <summary>The order stands but will be paid later. The only answer that may come on another thread.</summary>
    void OnPurchaseDeferred(Product product);

    void OnPurchaseFailed(string productId, EPurchaseFailureReason reason);
}

public enum EPurchaseProcessingResult
{
    /// <summary>The grant is safe: the store may forget the purchase.</summary>
    Complete,

    /// <summary>The store keeps the purchase, and offers it at every start until it is confirmed.</summary>
    Pending,
}

public enum EInitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum EPurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
