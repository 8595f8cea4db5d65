namespace DeepDrill.Core;

/// <summary>Stock that can be sold for the regular currency.</summary>
public interface ISellableItem
{
    delegate void DelBigInt(BigInteger amount);

    /// <summary>Raised for units that were produced or granted; never for refunds or a restored save.</summary>
    event DelBigInt? OnNewAmountAdded;

    string DisplayName { get; }

    string Id { get; }

    BigInteger Amount { get; }

    /// <summary>The price of one unit, without any multiplier.</summary>
    BigInteger Price { get; }

    float PriceMutliplier { get; }

    string AmountString { get; }

    string PriceString { get; }

    bool IsUnlocked { get; }

    /// <summary>What selling that many units would pay now.</summary>
    BigInteger GetSellValue(BigInteger sellAmount);

    /// <summary>Takes at most the whole stock, and returns the value of what was taken.</summary>
    BigInteger RemoveAndGetValue(BigInteger amount);

    /// <summary>A negative amount takes away.</summary>
    void AddAmount(BigInteger amount, bool newlyGenerated);
}
