namespace DeepDrill.Progression;

/// <summary>Grants what was bought with real money, records what is owned for good and restores it after each load.</summary>
/// <remarks>
/// "NCIAP" is a non-consumable in-app purchase. The store's list of them, once known, outranks the save's. Each transaction is
/// granted once: the save that holds a grant also names its transaction, so that a store which offers it again, after a
/// crash or a close that failed, is answered without a second grant. The store closes it only once the backup holds the
/// grant too, so that neither a crash nor one damaged file loses a purchase.
/// </remarks>
public sealed partial class PurchaseHandler : ISaveable
{
    // Marks the transactions among the save's entries, which are otherwise ids of owned products.
    private const string TransactionMark = "transaction:";

    private readonly SubscriptionEvent<string> onPurchaseProcessed = new();
    private readonly List<string> purchasedNonConsumableIaps = [];

    // Owned products that the store reported, or that were bought in this run.
    private readonly List<string> verifiedNCIAP = [];
    private bool hasVerifiedPurchases;

    // Purchases that the store holds open: waiting for a game state, or granted and waiting for a save.
    private readonly List<PaidPurchase> openPurchases = [];

    // The transactions whose grants the game state holds, until the store has closed them.
    private List<string> grantedTransactions = [];

    // The records of the file being parsed, and of the file that was applied.
    private (List<string> Iaps, List<string> Transactions) staged = ([], []);
    private List<string> saveRestoreIaps = [];
    private List<string> restoredTransactions = [];

    private PurchaseHandler()
    {
        if (Singleton<StoreHandler>.Current is not { } store)
        {
            Log.Error("ERROR! PurchaseHandler: Create  a StoreHandler instance first.");
            return;
        }

        store.OnPurchaseFinished += OnPurchaseFinished;
        store.OnInitVerifiedNCIAP += OnInitVerifiedNCIAP;
        store.OnStoreInit.Subscribe(OnStoreInit);
        Game.OnPostSaveLoad.Subscribe(OnPostGameSaveLoad);
        SaveManager.OnSaved += ConfirmSavedPurchases;
    }

    public static PurchaseHandler Instance => Singleton<PurchaseHandler>.Instance;

    public static bool IsGameReadyForIAP => Game.IsSaveLoaded;

    public bool NoAdsPurchased { get; private set; }

    /// <summary>The next save closes a purchase with the store.</summary>
    public bool HasUnsavedGrants => openPurchases.Count > 0;

    public string SaveKey => "PurchaseHandler";

    public static void CreateInstance() => Singleton<PurchaseHandler>.Current = new PurchaseHandler();

    public bool DidPurchaseNCIAP(string id) => purchasedNonConsumableIaps.Contains(id);

    /// <summary>
    /// The owned products, then the granted transactions. All are strings, so that an older version of the game still reads
    /// the section: it takes a transaction for a product that it does not know, and grants nothing for it.
    /// </summary>
    public JsonNode GetSaveJson()
    {
        var transactions = grantedTransactions.Select(transaction => TransactionMark + transaction);
        return new JsonArray([.. purchasedNonConsumableIaps.Concat(transactions).Select(entry => JsonValue.Create(entry))]);
    }

    public bool CreateDataFromSave(JsonNode node)
    {
        var entries = (node as JsonArray ?? []).OfType<JsonNode>().Select(Fields.Text);
        var lookup = entries.Where(entry => !string.IsNullOrWhiteSpace(entry)).Distinct()
            .ToLookup(entry => entry.StartsWith(TransactionMark, StringComparison.Ordinal));
        staged = ([.. lookup[false]], [.. lookup[true].Select(entry => entry[TransactionMark.Length..])]);
        return true;
    }

    public void SetDataFromSave()
    {
        (saveRestoreIaps, restoredTransactions) = staged;
        staged = ([], []);
    }

    public void ResetForPrestige()
    {
    }

    private void OnPurchaseFinished(string id, bool success, string transactionId)
    {
        if (!success)
            return;

        var purchase = new PaidPurchase(id, transactionId);
        openPurchases.Add(purchase);
        if (!IsGameReadyForIAP)
        {
            Log.Info($"IAP-PH: Pending IAP added: {id}");
            return;
        }

        Grant(purchase);
        SaveGrants();
    }

    private void OnInitVerifiedNCIAP(IReadOnlyList<string> ids)
    {
        hasVerifiedPurchases = true;
        verifiedNCIAP.AddRange([.. ids.Except(verifiedNCIAP)]);
        if (!IsGameReadyForIAP)
        {
            Log.Info("IAP-PH: VerifiedPurchase Init: Pre-GameSave_Load");
            return;
        }

        NoAdsPurchased = false;
        if (Restore(granted: [.. purchasedNonConsumableIaps]))
            SaveGrants();
        Log.Info("IAP-PH: VerifiedPurchase Init: Post-GameSave_Load");
    }

    private void OnPostGameSaveLoad()
    {
        Log.Info(hasVerifiedPurchases
            ? "IAP-PH: SaveRestoreIAP: Restoring from verified purchases."
            : "IAP-PH: SaveRestoreIAP: Restoring from save file.");

        // A new game holds no grant. An open purchase that this game state lacks is granted, be it one that waited for the
        // load or one whose grant went, unsaved, with the model that the load has replaced.
        (grantedTransactions, restoredTransactions) = (restoredTransactions, []);
        var needsSave = Restore(granted: saveRestoreIaps) || openPurchases.Count > 0;
        saveRestoreIaps = [];

        openPurchases.ForEach(Grant);
        ForgetClosedTransactions();
        if (needsSave)
            SaveGrants();
        Log.Info("IAP-PH: [RESTORED-ALL]");
    }

    private void OnStoreInit(bool isReady)
    {
        if (isReady)
            ForgetClosedTransactions();
    }

    /// <summary>
    /// Drops the record of each transaction that the store has closed, which it will never offer again. Such a record is left
    /// when the game ends after the close and before the save that would have dropped it.
    /// </summary>
    private void ForgetClosedTransactions()
    {
        if (!IsGameReadyForIAP || !StoreHandler.Instance.IsReady)
            return;

        foreach (var transaction in grantedTransactions.Where(open => !StoreHandler.Instance.IsOpen(open)).ToList())
        {
            grantedTransactions.Remove(transaction);
            Log.Info($"IAP-PH: Transaction [{transaction}] is closed, and its record goes");
        }
    }

    /// <summary>Records and applies everything owned. What the game state has not been granted yet is granted in full.</summary>
    /// <returns>Whether there was any such product.</returns>
    private bool Restore(List<string> granted)
    {
        RemoveAllIAPTechs();
        if (hasVerifiedPurchases)
            TransferVerfiedIAPToRecords();
        else
            ReplaceRecords(granted.Union(verifiedNCIAP));

        foreach (var id in purchasedNonConsumableIaps)
            ProcessSuccessfulPurchase(id, fromSave: granted.Contains(id));
        return !purchasedNonConsumableIaps.TrueForAll(granted.Contains);
    }

    private void TransferVerfiedIAPToRecords()
    {
        Log.Info("IAP-PH: Transfering verified purchases to recorded transactions.");
        ReplaceRecords(verifiedNCIAP);
    }

    private void ReplaceRecords(IEnumerable<string> ids)
    {
        purchasedNonConsumableIaps.Clear();
        foreach (var id in ids)
            AddPurchasedNCIAPRecord(id);
    }

    private void Grant(PaidPurchase purchase)
    {
        if (grantedTransactions.Contains(purchase.TransactionId))
        {
            Log.Info($"IAP-PH: Transaction [{purchase.TransactionId}] of [{purchase.ProductId}] was granted before");
            return;
        }

        GrantPurchase(purchase.ProductId);
        if (!string.IsNullOrEmpty(purchase.TransactionId))
            grantedTransactions.Add(purchase.TransactionId);
    }

    private void GrantPurchase(string id)
    {
        if (DidPurchaseNCIAP(id) && IsNonConsumable(id))
        {
            Log.Info($"IAP-PH: NCIAP ProcessPurchase of already processed item(FromSave/Current Runtime) id[{id}]");
        }
        else
        {
            if (IsNonConsumable(id))
            {
                Log.Info($"IAP-PH: Purchased NCIAP: {id}");
                AddPurchasedNCIAPRecord(id);
                if (!verifiedNCIAP.Contains(id))
                    verifiedNCIAP.Add(id);
            }

            ProcessSuccessfulPurchase(id, fromSave: false);
        }
    }

    private static bool IsNonConsumable(string id) =>
        StoreHandler.Instance.GetProduct(id) is { Type: EProductType.NonConsumable };

    private void AddPurchasedNCIAPRecord(string id)
    {
        purchasedNonConsumableIaps.Add(id);
        Log.Info($"IAP-PH: Adding purchase record: {id}");
    }

    // A game that is still being set up saves at the end of that.
    private static void SaveGrants()
    {
        if (Game.Current is { IsInitialized: true })
            SaveManager.Instance.TrySave();
    }

    /// <summary>
    /// Closes the purchases whose grants are saved in the save and in its backup alike, which the load falls back to. One
    /// that the store fails to close stays granted. Without the backup they stay open, and the next save tries again.
    /// </summary>
    private void ConfirmSavedPurchases(bool isBackedUp)
    {
        if (!isBackedUp)
            return;

        var saved = openPurchases.ToArray();
        openPurchases.Clear();
        foreach (var (_, transaction) in saved)
        {
            if (StoreHandler.Instance.ConfirmPurchase(transaction))
                grantedTransactions.Remove(transaction);
        }
    }

    /// <summary>A purchase that the store has reported paid.</summary>
    private readonly record struct PaidPurchase(string ProductId, string TransactionId);
}
