namespace DeepDrill.Core;

/// <summary>An item that the player unlocks, keeps a stock of and sells: raw, refined or crafted.</summary>
public abstract class StockItem : ISellableItem
{
    public event ISellableItem.DelBigInt? OnNewAmountAdded;

    public string Id { get; protected set; } = "";

    public string DisplayName { get; protected set; } = "";

    public BigInteger Price { get; protected set; }

    public float PriceMutliplier { get; private set; }

    public BigInteger Amount { get; private set; }

    public bool IsUnlocked { get; private set; }

    public string AmountString => Amount.ToStringShort();

    public string PriceString => Price.ToStringShort();

    protected bool IsLoadingFromSave { get; private set; }

    /// <summary>Reads the item from its line of the data file, and logs why when it can't.</summary>
    public abstract bool InitFromStringData(string strData, int line);

    /// <summary>Logs the item's id when it is not valid.</summary>
    public abstract bool IsValidData();

    public BigInteger GetSellValue(BigInteger sellAmount) => RationalMultiply.MulBint(sellAmount * Price, PriceMutliplier);

    public BigInteger RemoveAndGetValue(BigInteger amount) => GetSellValue(RemoveAmount(amount));

    /// <summary>Takes at most the whole stock, and returns how much that was.</summary>
    public BigInteger RemoveAmount(BigInteger removeAmount)
    {
        var taken = BigInteger.Min(removeAmount, Amount);
        Amount -= taken;
        return taken;
    }

    public void AddAmount(BigInteger amount, bool newlyGenerated)
    {
        if (!amount.IsZero)
            Amount += amount;
        if (newlyGenerated)
            OnNewAmountAdded?.Invoke(amount);
    }

    /// <summary>False when the item was unlocked already.</summary>
    public bool Unlock()
    {
        if (IsUnlocked)
            return false;
        IsUnlocked = true;
        AnnounceUnlock();
        return true;
    }

    /// <summary>Locks and empties the item without raising any event.</summary>
    public virtual void Reset()
    {
        IsUnlocked = false;
        Amount = 0;
    }

    public void OnUpdatePriceMod(float incr) => PriceMutliplier = incr;

    /// <summary>A record that says locked never locks an unlocked item.</summary>
    public void LoadFromSaveData(SaveData data)
    {
        IsLoadingFromSave = true;
        Amount = data.amount;
        if (data.isUnlocked)
            Unlock();
        IsLoadingFromSave = false;
    }

    protected abstract void AnnounceUnlock();

    /// <summary>One item of a parsed save, waiting to be applied.</summary>
    public sealed record SaveData(string id, bool isUnlocked, BigInteger amount);
}
