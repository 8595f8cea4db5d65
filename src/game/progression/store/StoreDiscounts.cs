/*
 * Runs the timed store offers, one per pool, where each pool comes from a key of the data file.
 * Load builds the pools, while CreateDataFromSave and SetDataFromSave set saved offers aside.
 * Nothing is offered until both the store and the game report ready; InitializeWhenReady then lays
 * the saved offers over the pools, drops pools that fail validation and fills those without a
 * valid offer. From there Update repeats that last check at intervals, and OnOffersUpdated tells
 * listeners of changes.
 */
namespace DeepDrill.Progression;

/// <summary>The store's timed discounts. They start once store and game are ready, and expire in real time.</summary>
public sealed class StoreDiscounts : LoadableData, ISaveable
{
    private const string KeyMaxValidity = "maxValidityHours";
    private const string KeyActiveItem = "activeItemName";
    private const string KeyExpiry = "expiryTicks";
    private const double UpdateDelay = 1;

    // Keeps every expiry date inside the calendar.
    private const int LongestValidityHours = 24 * 365 * 50;

    private readonly List<OfferPool> offerPools = [];
    private TimeSpan maxValidity;
    private bool isGameLoaded;
    /// <summary>
    /// Set once and not reset. It also decides whether GetSaveJson reads the pools or the offers
    /// still waiting.
    /// </summary>
    private bool didInit;
    private double nextUpdateTime;

    // The offers of the file being parsed, and those of the applied save, which wait here for the start.
    private List<OfferPool.SaveData> stagedOffers = [];
    private List<OfferPool.SaveData> restoredOffers = [];

    public StoreDiscounts(string filePath, string debugKey) : base(filePath, debugKey)
    {
        StoreHandler.Instance.OnStoreInit.Subscribe(OnStoreInitialized);
        Launcher.Instance.OnGameLoaded.Subscribe(OnGameLoaded);
    }

    public delegate void DelVoid();

    public event DelVoid? OnOffersUpdated;

    public string SaveKey => "StoreDiscounts";

    public override bool Load(out string message)
    {
        if (!TryReadJson($"ERROR! {DebugKey} File not found at path=", out var json, out message))
            return false;

        offerPools.Clear();
        // Stays -1 when the key is absent, so a missing validity and a negative one fail at the
        // same check below. Zero passes.
        var hours = -1;
        foreach (var (key, value) in json)
        {
            if (key != KeyMaxValidity)
                AddPool(key, value);
            else if (!Fields.TryInteger(Fields.Text(value), out hours))
                return Fail($"ERROR! {DebugKey} Load: Failed to parse (maxValidityHours)int {Fields.Text(value)}", out message);
        }

        if (hours < 0)
            return Fail($"ERROR! {DebugKey} Load: MaxValidity is < 0", out message);
        // The cap is 24 * 365 * 50 = 438000 hours, so a file value of 500000 becomes 438000.
        maxValidity = TimeSpan.FromHours(Math.Min(hours, LongestValidityHours));
        return Ok(out message);
    }

    public override void Dispose()
    {
        StoreHandler.Instance.OnStoreInit.UnSubscribe(OnStoreInitialized);
        Launcher.Instance.OnGameLoaded.UnSubscribe(OnGameLoaded);
    }

    public bool IsDiscounted(string mainId) => GetPoolForActiveDiscount(mainId) is not null;

    public OfferPool? GetPoolForActiveDiscount(string mainId) => offerPools.Find(pool => pool.ActiveItem?.Id == mainId);

    public void Update()
    {
        // After a check at time 12 the next is due at 13, and a call at exactly 13 still returns;
        // the first one past it runs.
        if (!didInit || nextUpdateTime >= Clock.Time)
            return;

        nextUpdateTime = Clock.Time + UpdateDelay;
        CheckAndUpdateOffers();
    }

    public JsonNode GetSaveJson()
    {
        var section = new JsonObject();
        // Until the start, the restored offers are written back as they came, so a save made
        // before the store connects does not lose them.
        foreach (var offer in didInit ? offerPools.Select(pool => pool.GetSaveData()) : restoredOffers)
        {
            if (offer is null)
                continue;
            section[offer.PoolId] = new JsonObject
            {
                [KeyActiveItem] = offer.ActiveItemId,
                [KeyExpiry] = Fields.Write(offer.ExpiryDate),
            };
        }

        return section;
    }

    public bool CreateDataFromSave(JsonNode node)
    {
        // Starts empty, so parsing a second save does not add to the offers of the first.
        stagedOffers = [];
        return SaveReader.ReadMembers(node, DebugKey, StageOffer);
    }

    public void SetDataFromSave()
    {
        (restoredOffers, stagedOffers) = (stagedOffers, []);
        // When the start is already past, nothing else would pick the offers up, so they are
        // applied here.
        if (didInit)
            ApplyRestoredOffers();
    }

    /// <summary>
    /// Clears nothing, so the running offers stay in what GetSaveJson writes.
    /// </summary>
    public void ResetForPrestige()
    {
    }

    private void AddPool(string poolId, JsonNode? entries)
    {
        // A value that is not an array counts as empty, and entries that fail to parse are
        // dropped. A pool left with no items is not added, yet Load still succeeds.
        var items = (entries as JsonArray ?? []).Select(node => OfferItem.Parse(node, DebugKey)).OfType<OfferItem>().ToList();
        if (items.Count > 0)
            offerPools.Add(new OfferPool(poolId, items));
    }

    private bool StageOffer(string poolId, JsonNode? node)
    {
        // An entry lacking either key is skipped without failing the save; only an unreadable date
        // is reported as a failure.
        if (node is not JsonObject offer || !offer.ContainsKey(KeyActiveItem) || !offer.ContainsKey(KeyExpiry))
            return true;
        if (!SaveReader.ReadDate(offer, KeyExpiry, DebugKey, out var expiry))
            return false;

        stagedOffers.Add(new OfferPool.SaveData(poolId, Fields.Text(offer[KeyActiveItem]), expiry));
        return true;
    }

    /// <summary>
    /// The flag can be ignored because InitializeWhenReady asks the store itself, and StoreHandler
    /// sets IsReady before it fires this event.
    /// </summary>
    private void OnStoreInitialized(bool success) => InitializeWhenReady();

    // Game.IsInitialized won't do: it is still set from the last run while a reload builds this manager.
    private void OnGameLoaded(bool loaded)
    {
        isGameLoaded = loaded;
        InitializeWhenReady();
    }

    private void InitializeWhenReady()
    {
        // Both events lead here, and whichever completes the pair does the work. Later
        // reconnections of the store stop at didInit.
        if (didInit || !isGameLoaded || !StoreHandler.Instance.IsReady)
            return;

        // Set before any event is raised: ApplyRestoredOffers empties the waiting list and then
        // calls listeners, and a save made by one of them must read the pools.
        didInit = true;
        ApplyRestoredOffers();
        offerPools.RemoveAll(pool => !pool.ValidateItems(CanOffer));
        CheckAndUpdateOffers();
    }

    private static bool CanOffer(string productId) =>
        StoreHandler.Instance.ProductIdList.Contains(productId) && !PurchaseHandler.Instance.DidPurchaseNCIAP(productId);

    private void ApplyRestoredOffers()
    {
        if (restoredOffers.Count == 0)
            return;

        // A saved offer whose pool is no longer in the list is passed over.
        foreach (var offer in restoredOffers)
            offerPools.Find(pool => pool.PoolId == offer.PoolId)?.LoadFromSave(offer);
        restoredOffers.Clear();
        OnOffersUpdated?.Invoke();
    }

    private void CheckAndUpdateOffers()
    {
        // Gathers the changes of the whole pass, so listeners get one call however many pools were
        // renewed.
        var didUpdate = false;
        foreach (var pool in offerPools)
        {
            if (pool.IsOfferValid)
                continue;
            pool.UpdateOffer(maxValidity);
            didUpdate = true;
        }

        if (didUpdate)
            OnOffersUpdated?.Invoke();
    }
}
