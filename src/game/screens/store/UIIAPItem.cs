/*
 * Shows one product's title, price and payout, and passes clicks on to the store panel with the
 * product's id. The panel must hand itself over through SetUIStore first, since clicks and the
 * countdown do nothing without it. Parts that only some cards have are nullable and are skipped
 * where they are absent.
 */
namespace DeepDrill.Screens;

/// <summary>The card of one real-money product. It can't be clicked until the store has named a price for it.</summary>
public sealed class UIIAPItem(string productId) : Component
{
    internal Label textTitle = null!;
    internal Label textPrice = null!;
    internal Label? textPriceNonDiscount;
    internal Label? textAmount;
    internal Label? discountTime;
    internal Button button = null!;
    internal SceneObject buttonsObj = null!;
    internal SceneObject? purchasedObj;

    /// <summary>What marks the card as an offer.</summary>
    internal SceneObject? offerObj;

    private UIStore? uiStore;
    private OfferPool? offerPool;
    private Countdown countdown;

    public string ProductId => productId;

    /// <summary>Null until the store has connected, and for a product that it does not know.</summary>
    public Product? Product { get; private set; }

    public void SetUIStore(UIStore store) => uiStore = store;

    public void UpdateDataFromStore()
    {
        StoreHandler.Instance.GetPayout(productId, out var payout);
        Product = StoreHandler.Instance.GetProduct(productId);
        button.Interactable = Product is { AvailableToPurchase: true };
        // A product that the store does not know keeps the title already on the card.
        textTitle.Text = Product?.Title ?? textTitle.Text;
        // The button was enabled just above only for a product that exists, which is why the price
        // can be read here without a null check.
        SetData(button.Interactable ? Product!.LocalizedPriceString : "Unavailable", payout);
    }

    public void SetData(string currencyString, long payoutAmount)
    {
        textPrice.Text = currencyString;
        textAmount?.Text = payoutAmount.Digits();
    }

    public void SetPurchased(bool purchased)
    {
        // A card without a purchased mark ignores ownership and keeps its buttons.
        if (purchasedObj is null)
            return;

        buttonsObj.SetActive(!purchased);
        offerObj?.SetActive(!purchased);
        purchasedObj.SetActive(purchased);
    }

    public void SetNonDiscountPrice(string currencyString) => textPriceNonDiscount?.Text = currencyString;

    public void SetOffer(OfferPool? pool)
    {
        offerPool = pool;
        UpdateDiscountTime();
    }

    public void OnClicked() => uiStore?.OnIAPClicked(productId);

    protected override void OnFrame()
    {
        if (uiStore is { IsPanelVisible: true })
            UpdateDiscountTime();
    }

    private void UpdateDiscountTime()
    {
        // Without a pool the countdown's text stays as it was.
        if (offerPool is not null)
            countdown.Show(discountTime, offerPool.ExpiryDate - Clock.Now);
    }
}
