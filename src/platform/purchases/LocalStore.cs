/*
 * Plays a purchase from order to confirmation over a ledger on disk. InitiatePurchase sets
 * Checkout, Buy writes a ledger entry, and Offer hands it to the listener, whose answer closes it
 * or leaves it open for ConfirmPendingPurchase. Initialize has to succeed first, because it loads
 * the ledger and fills the product list that lookups use. Answers to the listener go through the
 * queue, not straight out of the call that caused them.
 */
using System.Globalization;

namespace DeepDrill.Platform;

/// <summary>A test store that charges nothing. Its dialog shows the <see cref="Checkout"/> and calls Buy or Cancel.</summary>
public sealed class LocalStore(AnswerQueue answers, string ledgerPath, string ledgerCopyPath) : IPurchaseService
{
    private readonly PurchaseLedger ledger = new(ledgerPath, ledgerCopyPath);
    private List<Product> products = [];
    private IStoreListener? listener;

    public enum EPayment
    {
        /// <summary>
        /// Has to stay the first value: Buy gets the default when NextPayments is empty, and that
        /// means a paid purchase.
        /// </summary>
        Paid,
        Declined,
        Deferred,
    }

    public EAppStore Store { get; set; } = EAppStore.GooglePlay;

    /// <summary>The product that the player is being asked to buy.</summary>
    public Product? Checkout { get; private set; }

    /// <summary>The product whose purchase went wrong after Buy, which the player is being told of.</summary>
    public Product? Failure { get; private set; }

    /// <summary>For tests: each entry fails one attempt to connect.</summary>
    public Queue<EInitializationFailureReason> InitFailures { get; } = [];

    /// <summary>For tests: each entry is the outcome of one <see cref="Buy"/>.</summary>
    public Queue<EPayment> NextPayments { get; } = [];

    /// <summary>The products whose purchase is paid and waits for the game's confirmation.</summary>
    public IEnumerable<string> Unfinished =>
        ledger.Entries.Where(entry => entry.State == ELedgerState.Unfinished).Select(entry => entry.ProductId);

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        this.listener = listener;
        answers.Post(() =>
        {
            // The ledger is loaded only once there are products to sell, and Open runs only after
            // that load, because receipts and repeated offers come from the ledger.
            if (InitFailures.TryDequeue(out var reason))
                listener.OnInitializeFailed(reason);
            else if (products.Count == 0)
                listener.OnInitializeFailed(EInitializationFailureReason.NoProductsAvailable);
            else if (!ledger.Load())
                listener.OnInitializeFailed(EInitializationFailureReason.PurchasingUnavailable);
            else
                Open(products, listener);
        });
    }

    public void InitiatePurchase(string productId) => answers.Post(() =>
    {
        var product = FindProduct(productId);
        // Deferred is tested before the receipt, as a deferred order also sets HasReceipt and
        // would be answered as a duplicate. A consumable that is paid but unconfirmed can be
        // bought again, and gets a second ledger entry.
        if (product is null)
            listener?.OnPurchaseFailed(productId, EPurchaseFailureReason.ProductUnavailable);
        else if (Checkout is not null || IsPurchaseDeferred(product))
            listener?.OnPurchaseFailed(productId, EPurchaseFailureReason.ExistingPurchasePending);
        else if (product is { Type: not EProductType.Consumable, HasReceipt: true })
            listener?.OnPurchaseFailed(productId, EPurchaseFailureReason.DuplicateTransaction);
        else
            Checkout = product;
    });

    public bool IsPurchaseDeferred(Product product) => ledger.Find(product.Id) is { State: ELedgerState.Deferred };

    public bool IsTransactionOpen(string transactionId) =>
        ledger.Entries.Any(entry => entry.TransactionId == transactionId && entry.State != ELedgerState.Owned);

    public bool ConfirmPendingPurchase(Purchase purchase)
    {
        var product = purchase.Product;
        // A consumable has to leave the ledger so that it is not offered again; another type keeps
        // its entry, under the same transaction id, as Owned. When the write fails, the entry
        // stays as it was and the caller gets false.
        var isClosed = product.Type == EProductType.Consumable
            ? ledger.Remove(purchase.TransactionId)
            : ledger.Put(new LedgerEntry(purchase.TransactionId, product.Id, ELedgerState.Owned));
        UpdateReceipt(product);
        return isClosed;
    }

    public void Buy() => EndCheckout(product =>
    {
        NextPayments.TryDequeue(out var payment);
        var state = payment == EPayment.Deferred ? ELedgerState.Deferred : ELedgerState.Unfinished;
        var entry = new LedgerEntry($"test-{Guid.NewGuid():N}", product.Id, state);
        if (payment == EPayment.Declined)
        {
            listener?.OnPurchaseFailed(product.Id, EPurchaseFailureReason.PaymentDeclined);
        }
        else if (!ledger.Put(entry))
        {
            // Nothing was taken, but the player pressed Buy and must not be left guessing.
            Failure = product;
            listener?.OnPurchaseFailed(product.Id, EPurchaseFailureReason.Unknown);
        }
        else if (payment == EPayment.Deferred)
        {
            UpdateReceipt(product);
            listener?.OnPurchaseDeferred(product);
        }
        else
        {
            Offer(entry);
        }
    });

    public void CloseFailure() => Failure = null;

    public void Cancel() => EndCheckout(product => listener?.OnPurchaseFailed(product.Id, EPurchaseFailureReason.UserCancelled));

    /// <summary>For tests: the payment of a deferred purchase arrives.</summary>
    public void PayDeferred(string productId) => answers.Post(() =>
    {
        if (ledger.Find(productId) is not { State: ELedgerState.Deferred } order)
            return;

        // The transaction id is kept, so Put replaces the deferred entry instead of adding a
        // second one.
        var paid = order with { State = ELedgerState.Unfinished };
        if (ledger.Put(paid))
            Offer(paid);
    });

    private void Open(IReadOnlyList<ProductDefinition> definitions, IStoreListener listener)
    {
        products = [.. definitions.DistinctBy(definition => definition.Id).Select(List)];
        // Receipts are set before OnInitialized, so the listener already sees what is owned.
        products.ForEach(UpdateReceipt);
        listener.OnInitialized(products);
        // Deferred orders are offered here as well as paid ones; IsPurchaseDeferred tells them
        // apart.
        foreach (var entry in ledger.Entries.Where(entry => entry.State != ELedgerState.Owned).ToList())
            Offer(entry);
    }

    /// <summary>
    /// A price of 5 shows as "$5.00" whatever the system's language, because the culture is fixed.
    /// </summary>
    private static Product List(ProductDefinition definition) => new()
    {
        Id = definition.Id,
        Type = definition.Type,
        Title = definition.Title,
        LocalizedPrice = definition.Price,
        LocalizedPriceString = string.Create(CultureInfo.InvariantCulture, $"${definition.Price:0.00}"),
        IsoCurrencyCode = "USD",
    };

    private void EndCheckout(Action<Product> answer)
    {
        if (Checkout is not { } product)
            return;

        // Cleared at once, so a second press of Buy or Cancel before the queue runs finds no
        // checkout and does nothing.
        Checkout = null;
        answers.Post(() => answer(product));
    }

    private void Offer(LedgerEntry entry)
    {
        // An entry whose product is not listed stays in the ledger, and can be offered once a
        // later Initialize lists it.
        if (FindProduct(entry.ProductId) is not { } product)
            return;

        UpdateReceipt(product);
        var purchase = new Purchase(product, entry.TransactionId);
        if (listener?.ProcessPurchase(purchase) == EPurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(purchase);
    }

    private Product? FindProduct(string id) => products.Find(product => product.Id == id);

    /// <summary>
    /// Reads the product's newest entry in any state, so a deferred order counts as a receipt too.
    /// </summary>
    private void UpdateReceipt(Product product)
    {
        var entry = ledger.Find(product.Id);
        product.HasReceipt = entry is not null;
        product.TransactionId = entry?.TransactionId ?? "";
    }
}
