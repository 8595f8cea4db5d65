namespace DeepDrill.Core;

/// <summary>A bare price to hand to the wallet, for things that are not purchasable themselves.</summary>
public class PurchaseableItem(string id, BigInteger cost) : IPurchasable
{
    public Action? OnPurchase { get; set; }

    public string Id => id;

    public BigInteger PurchaseCost => cost;

    public bool AllowPurchase() => true;

    public void OnSuccessfulPurchase() => OnPurchase?.Invoke();
}
