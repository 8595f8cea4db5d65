namespace DeepDrill.Core;

/// <summary>A gift of regular currency. It is paid by selling it, so that it counts as revenue.</summary>
public sealed class ImperishableSellableItem(string id, BigInteger price) : ISellableItem
{
    public event ISellableItem.DelBigInt? OnNewAmountAdded;

    public string DisplayName => id;

    public string Id => id;

    public BigInteger Amount => BigInteger.One;

    public BigInteger Price => price;

    public float PriceMutliplier => 1;

    public string AmountString => Amount.ToStringShort();

    public string PriceString => price.ToStringShort();

    public bool IsUnlocked => true;

    public BigInteger GetSellValue(BigInteger sellAmount) => price;

    public BigInteger RemoveAndGetValue(BigInteger amount) => price;

    public void AddAmount(BigInteger amount, bool newlyGenerated)
    {
        if (newlyGenerated)
            OnNewAmountAdded?.Invoke(amount);
    }
}
