namespace DeepDrill.Progression;

/// <summary>The game's side of the purchase service: starts it, starts purchases and relays its answers as events.</summary>
/// <remarks>It grants nothing. A paid purchase stays open with the store until <see cref="ConfirmPurchase"/> is called.</remarks>
public sealed class StoreHandler : IStoreListener
{
    private const double CheckDelay = 5;
    private static readonly string[] supportedStores = ["GooglePlay", "AppleAppStore", "AmazonApps", "UDP"];

    private readonly IPurchaseService service = PlatformServices.Current.Purchases;
    private readonly ProductDefinition[] definitions;
    private readonly Dictionary<string, long> payoutAmounts = [];
    private readonly SubscriptionEvent<bool> initEvent = new();
    private readonly List<Purchase> unconfirmed = [];
    private IReadOnlyList<Product> products = [];
    private bool checkForReInit;
    private double nextCheckTime;
    private bool didFireIAPFailed;
    private bool deferredPurchaseTriggered;

    private StoreHandler(ProductCatalog catalog)
    {
        initEvent.GetValue = () => IsReady;
        definitions = [.. catalog.ValidProducts.Select(Define)];
        foreach (var product in catalog.ValidProducts)
        {
            if (product.Payouts is [var payout, ..])
                payoutAmounts.TryAdd(product.Id, (long)payout.Quantity);
        }

        ReInit();
    }

    /// <param name="transactionId">The store's id of the paid transaction; empty when the purchase failed.</param>
    public delegate void DelPurchase(string id, bool success, string transactionId);

    public event DelPurchase? OnPurchaseFinished;

    /// <summary>An order was placed whose payment will come later.</summary>
    public event Action? OnDeferredPurchase;

    /// <summary>Carries the non-consumable products that the store says the player owns.</summary>
    public event Action<IReadOnlyList<string>>? OnInitVerifiedNCIAP;

    public static StoreHandler Instance => Singleton<StoreHandler>.Instance;

    /// <summary>True when the store has connected, false each time it fails to.</summary>
    public IReadOnlySubscription<bool> OnStoreInit => initEvent;

    public bool IsReady { get; private set; }
    public IReadOnlyList<string> ProductIdList { get; private set; } = [];

    /// <summary>A purchase was started and has not been answered.</summary>
    public bool IsMakingPurchase { get; private set; }

    /// <summary>The engine time at which the last purchase was started.</summary>
    public double MakePurchaseBeginTime { get; private set; }

    public string LastPurchaseRequest { get; private set; } = "";

    /// <summary>Makes the one handler from the catalogue's JSON text, and starts the store.</summary>
    public static void CreateInstance(string productDatalogAsset) =>
        Singleton<StoreHandler>.Current ??= new StoreHandler(ProductCatalog.Parse(productDatalogAsset));

    public EAppStore GetStoreEnum() => service.Store;

    /// <summary>The store's product; null for an unknown id and until the store has connected.</summary>
    public Product? GetProduct(string id) => products.FirstOrDefault(product => product.Id == id);

    /// <summary>The gems that the catalogue lists for a product.</summary>
    public bool GetPayout(string id, out long payoutAmount) => payoutAmounts.TryGetValue(id, out payoutAmount);

    public void ReInit()
    {
        checkForReInit = false;
        Log.Info($"IAP: STORE: {service.Store}");
        service.Initialize(definitions, this);
    }

    public void Update()
    {
        if (checkForReInit && nextCheckTime < Clock.Time)
            ReInit();
        if (Interlocked.Exchange(ref deferredPurchaseTriggered, false))
            OnDeferredPurchase?.Invoke();
    }

    public void MakePurchase(string id)
    {
        Log.Info($"IAP: PurchaseRequest [{id}] IsReady?{IsReady}");
        if (!IsReady)
            return;

        Analytics.PurchaseRequest(id);
        IsMakingPurchase = true;
        LastPurchaseRequest = id;
        MakePurchaseBeginTime = Clock.Time;
        service.InitiatePurchase(id);
    }

    /// <summary>Closes an open purchase. To be called once its grant is saved.</summary>
    /// <returns>False when the store could not close it, and so will offer it again when it next connects.</returns>
    public bool ConfirmPurchase(string transactionId)
    {
        if (unconfirmed.Find(open => open.TransactionId == transactionId) is not { } purchase)
            return false;

        unconfirmed.Remove(purchase);
        return service.ConfirmPendingPurchase(purchase);
    }

    /// <summary>Whether the store holds the transaction open, and so will offer it again. False until it connects.</summary>
    public bool IsOpen(string transactionId) => IsReady && service.IsTransactionOpen(transactionId);

    void IStoreListener.OnInitialized(IReadOnlyList<Product> products)
    {
        this.products = products;
        Log.Info("=== IAP INIT ===");
        ProductIdList = [.. products.Select(product => product.Id)];
        if (!Launcher.Instance.FirstLaunch)
            OnInitVerifiedNCIAP?.Invoke([.. products.Where(IsOwned).Select(product => product.Id)]);

        IsReady = true;
        initEvent.FireCallbacks(true);
        initEvent.fireOnSubscribe = true;
    }

    void IStoreListener.OnInitializeFailed(EInitializationFailureReason reason)
    {
        Log.Error($"ERROR! IAP Init Failed. {reason}");
        if (!didFireIAPFailed)
            Analytics.IAPInitFailed();
        didFireIAPFailed = true;

        IsReady = false;
        (checkForReInit, nextCheckTime) = (true, Clock.Time + CheckDelay);
        initEvent.FireCallbacks(false);
        initEvent.fireOnSubscribe = false;
    }

    EPurchaseProcessingResult IStoreListener.ProcessPurchase(Purchase purchase)
    {
        var id = purchase.Product.Id;
        Log.Info($"IAP: ProcessPurchase [{id}]");
        IsMakingPurchase = false;
        if (IsUnpaid(purchase.Product))
        {
            Log.Info($"IAP: ProcessPurchase: Google-PaymentPending [{id}]");
            return EPurchaseProcessingResult.Pending;
        }

        // A purchase on its way to the save is not relayed twice. One that the store offers again because it could not close
        // it is, and the purchase handler knows it by its transaction.
        if (!unconfirmed.Exists(open => open.TransactionId == purchase.TransactionId))
            Relay(purchase);
        return EPurchaseProcessingResult.Pending;
    }

    void IStoreListener.OnPurchaseDeferred(Product product) => DeferredGooglePurchaseListener(product);

    void IStoreListener.OnPurchaseFailed(string productId, EPurchaseFailureReason reason)
    {
        Log.Error($"ERROR! IAP. failed purchase [{productId}] Reason={reason}");
        Analytics.PurchasedFailed(productId);
        OnPurchaseFinished?.Invoke(productId, false, "");
        IsMakingPurchase = false;
    }

    private static ProductDefinition Define(CatalogProduct product)
    {
        var storeIds = supportedStores
            .Where(store => !string.IsNullOrWhiteSpace(product.StoreIds?.GetValueOrDefault(store)))
            .ToDictionary(store => store, store => product.StoreIds![store]);
        return new ProductDefinition(product.Id, product.Type, product.Title, product.Price, storeIds);
    }

    private void Relay(Purchase purchase)
    {
        unconfirmed.Add(purchase);
        try
        {
            OnPurchaseFinished?.Invoke(purchase.Product.Id, true, purchase.TransactionId);
        }
        catch (Exception error)
        {
            // A fault in a grant is the game's own, and must not stop the store's answer.
            Log.Error(error);
        }
    }

    private void DeferredGooglePurchaseListener(Product product)
    {
        Log.Info($"IAP: Google DeferredPurchase [{product.Id}]");
        IsMakingPurchase = false;
        Volatile.Write(ref deferredPurchaseTriggered, true);
    }

    // An order carries its receipt before it is paid.
    private bool IsOwned(Product product) =>
        product is { Type: EProductType.NonConsumable, HasReceipt: true } && !IsUnpaid(product);

    private bool IsUnpaid(Product product) => service.Store == EAppStore.GooglePlay && service.IsPurchaseDeferred(product);
}
