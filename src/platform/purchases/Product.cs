namespace DeepDrill.Platform;

public enum EProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A product that the game asks a store to sell.</summary>
/// <param name="Price">The list price in US dollars, for a store that keeps no prices of its own.</param>
/// <param name="StoreIds">The ids under which some stores know the product, by store name.</param>
public sealed record ProductDefinition(
    string Id, EProductType Type, string Title, decimal Price, IReadOnlyDictionary<string, string> StoreIds);

/// <summary>A product as the store sells it.</summary>
public sealed class Product
{
    public required string Id { get; init; }
    public required EProductType Type { get; init; }
    public required string Title { get; init; }
    public required decimal LocalizedPrice { get; init; }
    public required string LocalizedPriceString { get; init; }
    public required string IsoCurrencyCode { get; init; }
    public bool AvailableToPurchase { get; init; } = true;

    /// <summary>The latest transaction for the product; empty without one.</summary>
    public string TransactionId { get; set; } = "";

    /// <summary>The store holds a purchase of the product for this player.</summary>
    public bool HasReceipt { get; set; }
}

/// <summary>One transaction for one product.</summary>
public sealed record Purchase(Product Product, string TransactionId);
