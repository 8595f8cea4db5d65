using System.Text.Json;
using System.Text.Json.Serialization;

namespace DeepDrill.Platform;

/// <summary>The products that the game sells, and what each pays out.</summary>
public sealed record ProductCatalog(IReadOnlyList<CatalogProduct> Products)
{
    /// <summary>The products that have an id.</summary>
    [JsonIgnore]
    public IEnumerable<CatalogProduct> ValidProducts => Products.Where(product => !string.IsNullOrWhiteSpace(product?.Id));

    /// <exception cref="JsonException">The text is not a catalogue.</exception>
    public static ProductCatalog Parse(string json)
    {
        var catalog = JsonSerializer.Deserialize(json, PlatformJson.Default.ProductCatalog)
            ?? throw new JsonException("Empty catalogue.");
        return catalog.ValidProducts.FirstOrDefault(product => product.Payouts?.Contains(null) == true) is { } broken
            ? throw new JsonException($"A payout of {broken.Id} is null.")
            : catalog;
    }
}

/// <summary>One entry of the <see cref="ProductCatalog"/>.</summary>
public sealed record CatalogProduct(
    string Id,
    EProductType Type,
    string Title,
    decimal Price,
    IReadOnlyList<CatalogPayout>? Payouts = null,
    IReadOnlyDictionary<string, string>? StoreIds = null);

/// <summary>An amount of the premium currency that a product pays.</summary>
public sealed record CatalogPayout(double Quantity);
