namespace DeepDrill.Platform;

/// <summary>Receives the answers of an <see cref="IPurchaseService"/>.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<Product> products);

    void OnInitializeFailed(InitializationFailureReason reason);

    PurchaseProcessingResult ProcessPurchase(Purchase purchase);

    /// <summary>The order stands but will be paid later. The only answer that may come on another thread.</summary>
    void OnPurchaseDeferred(Product product);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);
}

public enum PurchaseProcessingResult
{
    /// <summary>The grant is safe: the store may forget the purchase.</summary>
    Complete,

    /// <summary>The store keeps the purchase, and offers it at every start until it is confirmed.</summary>
    Pending,
}

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum PurchaseFailureReason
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
