namespace DeepDrill.Progression;

/// <summary>A regular product with the discounted twin that replaces it while the offer runs.</summary>
public sealed class OfferItem(string id, string discountId, int weight)
{
    /// <summary>The id of the item that fills its pool's turn with no discount.</summary>
    public const string NoOffer = "no_offer";

    public string Id => id;
    public string DiscountId => discountId;
    public int Weight => weight;
    public bool IsNoOfferItem => id == NoOffer;
    public bool IsActive { get; private set; }

    /// <summary>Null for an entry that is unreadable, discounts nothing or could never be picked.</summary>
    public static OfferItem? Parse(JsonNode? node, string debugKey) =>
        node.LoadString("id", debugKey, out var id)
        && node.LoadString("discountId", debugKey, out var discountId)
        && node.ParseInt("weight", debugKey, out var weight)
        && id != discountId && weight > 0
            ? new OfferItem(id, discountId, weight)
            : null;

    public void SetActive(bool active) => IsActive = active;
}
