namespace DeepDrill.Screens;

/// <summary>One offer of the boosters page: what it does, and either its price in gems or the time it has left.</summary>
public class UIBoostersItem : UIComponent
{
    public Action? clickCallback;

    internal Label descText = null!;
    internal Label priceText = null!;
    internal Label timerText = null!;

    /// <summary>The buy button's face. The price and its icon stand on it.</summary>
    internal PayFace buyFace = null!;

    /// <summary>Takes the buy button's place while a timed booster runs. The other offers have none.</summary>
    internal SceneObject? timerObj;

    private BigInteger price;
    private Countdown countdown;

    public void Set(string description, BigInteger cost, Action onClick)
    {
        descText.Text = description;
        priceText.Text = cost.Digits();
        (price, clickCallback) = (cost, onClick);
    }

    public void OnItemClicked() => clickCallback?.Invoke();

    public void ShowPrice() => ShowFace(isTimer: false);

    public void ShowTimer(TimeSpan timeLeft)
    {
        ShowFace(isTimer: true);
        countdown.Show(timerText, timeLeft);
    }

    /// <param name="isForSale">False while buying would give nothing, whatever the player can pay.</param>
    public void UpdatePriceColor(bool isForSale = true)
    {
        var canPay = price <= GameData.transactionManager.CurrencyPremium;
        priceText.Color = UIBoostersPage.GetTextColor(canPay);
        buyFace.Show(canPay && isForSale);
        buyFace.Owner.Require<Button>().Interactable = isForSale;
    }

    private void ShowFace(bool isTimer)
    {
        buyFace.Owner.SetActive(!isTimer);
        timerObj?.SetActive(isTimer);
    }
}
