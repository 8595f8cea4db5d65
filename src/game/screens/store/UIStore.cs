/*
 * Drives pairs of cards, each a regular product and its discounted twin. Cards are wired up and
 * reset on creation; on start the panel subscribes to the store and to the game's loading. From
 * then on, store events bring prices and purchase results, while the discount pools decide which
 * twin is visible. A click raises a waiting cover that comes down on an answer or after a time
 * limit.
 */
namespace DeepDrill.Screens;

/// <summary>The store panel: keeps each product's place in step with the store's prices, its offers and what is owned.</summary>
public sealed class UIStore : Component
{
    internal readonly List<IAPPairs> pairs = [];
    internal UISlidingPanelBase slidingPanel = null!;
    internal SceneObject disconnectObj = null!;
    internal SceneObject waitingObj = null!;
    internal SceneObject deferredObj = null!;

    /// <summary>Seconds after which the player may click again, even though the store has not answered.</summary>
    internal float waitingObjMaxTime = 5;

    /// <summary>
    /// In the clock's seconds. A click at 12 with a limit of 5 gives 17, and the first frame after
    /// that hides the cover.
    /// </summary>
    private double waitingObjCloseTime;

    public bool IsPanelVisible => slidingPanel.IsVisible;

    public void OpenStore()
    {
        UpdatePurchased();
        UpdateDiscounts();
    }

    public void OnIAPClicked(string productId)
    {
        Log.Warning("IAP Clicked");
        // The cover goes up before the purchase starts, so that an answer arriving during the call
        // can still take it down.
        waitingObj.SetActive(true);
        waitingObjCloseTime = Clock.Time + waitingObjMaxTime;
        StoreHandler.Instance.MakePurchase(productId);
    }

    public void CloseDeferredObj() => deferredObj.SetActive(false);

    public void OnBackClicked() => HUD.Instance.CloseActivePanel();

    protected override void OnCreate()
    {
        foreach (var pair in pairs)
            pair.Init(this);
        waitingObj.SetActive(false);
        deferredObj.SetActive(false);
    }

    protected override void OnStart()
    {
        // A catalogue that can't be read leaves no store, and the game on its splash.
        if (Singleton<StoreHandler>.Current is not { } store)
            return;

        store.OnStoreInit.Subscribe(OnStoreInit);
        store.OnPurchaseFinished += OnPurchaseFinished;
        store.OnDeferredPurchase += OnDeferredPurchase;
        Launcher.Instance.OnGameLoaded.Subscribe(OnGameLoaded);
    }

    protected override void OnFrame()
    {
        if (IsPanelVisible)
            disconnectObj.SetActive(!StoreHandler.Instance.IsReady);
        if (waitingObjCloseTime < Clock.Time)
            waitingObj.SetActive(false);
    }

    private void OnStoreInit(bool success)
    {
        if (!success)
            return;

        foreach (var pair in pairs)
            pair.UpdateDataFromStore();
        // Prices can arrive while the player is already looking at the panel, so ownership and
        // offers are brought up to date at once.
        if (Game.IsReady && IsPanelVisible)
            OpenStore();
    }

    private void OnGameLoaded(bool loaded)
    {
        if (loaded)
        {
            // Subscribed on load and removed on unload, so the two must stay paired. The direct
            // call after it shows offers that were active before the subscription.
            GameData.storeDiscounts.OnOffersUpdated += UpdateDiscounts;
            UpdateDiscounts();
            return;
        }

        GameData.storeDiscounts.OnOffersUpdated -= UpdateDiscounts;
        // With no game loaded there are no offers, so every pair goes back to its regular card.
        foreach (var pair in pairs)
            pair.SetOffer(null);
    }

    private void OnPurchaseFinished(string id, bool success, string transactionId)
    {
        // Comes down on failure as well as success. Ownership is then read from the purchase
        // handler for all pairs, not taken from the arguments.
        waitingObj.SetActive(false);
        UpdatePurchased();
    }

    private void OnDeferredPurchase()
    {
        waitingObj.SetActive(false);
        deferredObj.SetActive(true);
    }

    private void UpdatePurchased()
    {
        // Only ever marks cards as purchased; the mark is cleared in Init alone.
        foreach (var pair in pairs.Where(pair => pair.IsOwned))
            pair.SetPurchased();
    }

    private void UpdateDiscounts()
    {
        // The panel can be opened before the game data is loaded, when there are no discounts to
        // read.
        if (!GameData.IsLoaded)
            return;

        // Pools are looked up by the regular product's id, not by that of the discounted twin.
        foreach (var pair in pairs)
            pair.SetOffer(GameData.storeDiscounts.GetPoolForActiveDiscount(pair.regularButon.ProductId));
    }

    /// <summary>A product and its discounted twin, of which one is shown.</summary>
    internal sealed record IAPPairs(UIIAPItem regularButon, UIIAPItem discountButton)
    {
        /// <summary>
        /// Buying either twin counts as owning both, so neither can be offered again at the other
        /// price.
        /// </summary>
        public bool IsOwned =>
            PurchaseHandler.Instance.DidPurchaseNCIAP(regularButon.ProductId)
            || PurchaseHandler.Instance.DidPurchaseNCIAP(discountButton.ProductId);

        public void Init(UIStore store)
        {
            regularButon.SetUIStore(store);
            discountButton.SetUIStore(store);
            SetPurchased(false);
            SetOffer(null);
        }

        public void UpdateDataFromStore()
        {
            regularButon.UpdateDataFromStore();
            discountButton.UpdateDataFromStore();
            // Must follow the regular card's update, which fetches the product whose price is
            // shown here as the one before the discount. An unknown product leaves it blank.
            discountButton.SetNonDiscountPrice(regularButon.Product?.LocalizedPriceString ?? "");
        }

        public void SetPurchased(bool purchased = true)
        {
            regularButon.SetPurchased(purchased);
            discountButton.SetPurchased(purchased);
        }

        public void SetOffer(OfferPool? pool)
        {
            // The two conditions are opposites, so exactly one twin is active at a time.
            regularButon.Owner.SetActive(pool is null);
            discountButton.Owner.SetActive(pool is not null);
            discountButton.SetOffer(pool);
        }
    }
}
