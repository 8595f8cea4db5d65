namespace DeepDrill.Progression;

/// <summary>Grants what was bought with real money, records what is owned for good and restores it after each load.</summary>
/// <remarks>"NCIAP" is a non-consumable in-app purchase. The store's list of them, once known, outranks the save's.</remarks>
public sealed partial class PurchaseHandler : ISaveable
{
    private readonly SubscriptionEvent<string> onPurchaseProcessed = new();
    private readonly List<string> purchasedNonConsumableIaps = [];

    // Owned products that the store reported, or that were bought in this run.
    private readonly List<string> verifiedNCIAP = [];
    private bool hasVerifiedPurchases;

    // Purchases that wait for a game state, and purchases that are granted and wait for a save.
    private readonly List<string> pendingIaps = [];
    private readonly List<string> unsavedIaps = [];

    // The records of the file being parsed, and of the file that was applied.
    private List<string> stagedIaps = [];
    private List<string> saveRestoreIaps = [];

    private PurchaseHandler()
    {
        if (Singleton<StoreHandler>.Current is not { } store)
        {
            Log.Error("ERROR! PurchaseHandler: Create  a StoreHandler instance first.");
            return;
        }

        store.OnPurchaseFinished += OnPurchaseFinished;
        store.OnInitVerifiedNCIAP += OnInitVerifiedNCIAP;
        Game.OnPostSaveLoad.Subscribe(OnPostGameSaveLoad);
        SaveManager.OnSaved += ConfirmSavedPurchases;
    }

    public static PurchaseHandler Instance => Singleton<PurchaseHandler>.Instance;

    public static bool IsGameReadyForIAP => Game.IsSaveLoaded;

    public bool NoAdsPurchased { get; private set; }

    /// <summary>The next save closes a purchase with the store.</summary>
    public bool HasUnsavedGrants => unsavedIaps.Count > 0;

    public string SaveKey => "PurchaseHandler";

    public static void CreateInstance() => Singleton<PurchaseHandler>.Current = new PurchaseHandler();

    public bool DidPurchaseNCIAP(string id) => purchasedNonConsumableIaps.Contains(id);

    public JsonNode GetSaveJson() => new JsonArray([.. purchasedNonConsumableIaps.Select(id => JsonValue.Create(id))]);

    public bool CreateDataFromSave(JsonNode node)
    {
        var ids = (node as JsonArray ?? []).OfType<JsonNode>().Select(Fields.Text);
        stagedIaps = [.. ids.Where(id => !string.IsNullOrWhiteSpace(id)).Distinct()];
        return true;
    }

    public void SetDataFromSave() => (saveRestoreIaps, stagedIaps) = (stagedIaps, []);

    public void ResetForPrestige()
    {
    }

    private void OnPurchaseFinished(string id, bool success)
    {
        if (!success)
            return;

        if (!IsGameReadyForIAP)
        {
            pendingIaps.Add(id);
            Log.Info($"IAP-PH: Pending IAP added: {id}");
            return;
        }

        GrantPurchase(id);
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

        // A grant that never reached a save went with the model that this load has replaced.
        pendingIaps.InsertRange(0, unsavedIaps);
        unsavedIaps.Clear();

        var needsSave = Restore(granted: saveRestoreIaps) || pendingIaps.Count > 0;
        saveRestoreIaps = [];

        pendingIaps.ForEach(GrantPurchase);
        pendingIaps.Clear();
        if (needsSave)
            SaveGrants();
        Log.Info("IAP-PH: [RESTORED-ALL]");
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

        unsavedIaps.Add(id);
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

    private void ConfirmSavedPurchases()
    {
        foreach (var id in unsavedIaps)
            StoreHandler.Instance.ConfirmPurchase(id);
        unsavedIaps.Clear();
    }
}
