namespace DeepDrill.Platform;

/// <summary>The store that sells the real-money products. It answers through the listener, on the main thread.</summary>
public interface IPurchaseService
{
    EAppStore Store { get; }

    /// <summary>Connects to the store. After a success, every purchase not yet confirmed is offered again.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);

    void InitiatePurchase(string productId);

    /// <summary>Whether the product was ordered but its payment has not arrived yet.</summary>
    bool IsPurchaseDeferred(Product product);

    /// <summary>Whether a transaction is paid or ordered, and not yet confirmed. Known once the store has connected.</summary>
    bool IsTransactionOpen(string transactionId);

    /// <summary>
    /// Closes a purchase that was answered <see cref="EPurchaseProcessingResult.Pending"/>, also while that answer is being
    /// given.
    /// </summary>
    /// <returns>False when the store could not close it, and so will offer it again.</returns>
    bool ConfirmPendingPurchase(Purchase purchase);
}

public enum EAppStore
{
    NotSpecified,
    GooglePlay,
    AmazonAppStore,
    UDP,
    MacAppStore,
    AppleAppStore,
}
