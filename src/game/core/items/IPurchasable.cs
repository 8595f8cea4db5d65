namespace DeepDrill.Core;

/// <summary>Something that the wallet can buy, with either currency.</summary>
public interface IPurchasable
{
    string Id { get; }

    BigInteger PurchaseCost { get; }

    /// <summary>The item's own condition, asked once the wallet has found the price affordable.</summary>
    bool AllowPurchase();

    /// <summary>Called after the price was taken.</summary>
    void OnSuccessfulPurchase();
}
