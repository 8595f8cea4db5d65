namespace DeepDrill.Screens;

/// <summary>One offer of the boosters page: what it does, and either its price in gems or the time it has left.</summary>
public class UIBoostersItem : UIComponent
{
    public Action? clickCallback;

    internal Label descText = null!;
    internal Label priceText = null!;
    internal Label timerText = null!;

    /// <summary>The buy button's face. The price and its icon stand on it.</summary>
    internal Image buyFace = null!;
    internal Sprite canPayFace = null!;
    internal Sprite cannotPayFace = null!;

    /// <summary>Takes the buy button's place while a timed booster runs. The other offers have none.</summary>
    internal SceneObject? timerObj;

    private BigInteger price;
    private LastValue<int> secondsLeft;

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
        if (secondsLeft.Changed((int)timeLeft.TotalSeconds))
            timerText.Text = DateFormat.FormatNumerical(timeLeft);
    }

    /// <param name="isForSale">False while buying would give nothing, whatever the player can pay.</param>
    public void UpdatePriceColor(bool isForSale = true)
    {
        var canPay = price <= GameData.transactionManager.CurrencyPremium;
        priceText.Color = HUD.Theme.PriceColor(canPay);
        buyFace.Sprite = canPay && isForSale ? canPayFace : cannotPayFace;
        buyFace.Owner.Require<Button>().Interactable = isForSale;
    }

    private void ShowFace(bool isTimer)
    {
        buyFace.Owner.SetActive(!isTimer);
        timerObj?.SetActive(isTimer);
    }
}
