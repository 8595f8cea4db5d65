namespace DeepDrill.Progression;

/// <summary>A group of offers that take turns: one at a time is active, until its expiry date.</summary>
public sealed class OfferPool(string poolId, List<OfferItem> items)
{
    public string PoolId => poolId;
    public IReadOnlyList<OfferItem> Items => items;
    public OfferItem? ActiveItem { get; private set; }

    /// <summary>The local time at which the active item's turn ends.</summary>
    public DateTime ExpiryDate { get; private set; }

    public bool IsOfferValid => ActiveItem is not null && ExpiryDate > Clock.Now;

    /// <summary>Drops the items whose products can't be offered, and tells whether the pool still has a use.</summary>
    public bool ValidateItems(Func<string, bool> canOffer)
    {
        items.RemoveAll(item => !item.IsNoOfferItem && !(canOffer(item.Id) && canOffer(item.DiscountId)));
        return items is not ([] or [{ IsNoOfferItem: true }]);
    }

    /// <summary>Starts the next turn. An item follows itself only when it is alone in the pool.</summary>
    public void UpdateOffer(TimeSpan validitySpan)
    {
        var candidates = items.Count > 1 ? items.FindAll(item => item != ActiveItem) : items;
        Activate(WeightedPick.From(candidates, item => item.Weight), Clock.Now + validitySpan);
    }

    public void LoadFromSave(SaveData data) => Activate(items.FindLast(item => item.Id == data.ActiveItemId), data.ExpiryDate);

    public SaveData? GetSaveData() => ActiveItem is null ? null : new SaveData(poolId, ActiveItem.Id, ExpiryDate);

    private void Activate(OfferItem? item, DateTime expiryDate)
    {
        ActiveItem?.SetActive(false);
        (ActiveItem, ExpiryDate) = (item, expiryDate);
        ActiveItem?.SetActive(true);
    }

    /// <summary>A pool's running offer, as the save keeps it.</summary>
    public sealed record SaveData(string PoolId, string ActiveItemId, DateTime ExpiryDate);
}
