namespace DeepDrill.Core;

/// <summary>A refined or crafted item: a recipe that is bought once, and the stock made from it.</summary>
public sealed class ManufacturedItem(ManufacturedItemManager manager) : StockItem, IPurchasable, IDisposable
{
    // A line holds the name, the id, six pairs of an input's id and its quantity, and then these.
    private const int FirstInputField = 2;
    private const int PriceField = 14;
    private const int BuildTimeField = 15;
    private const int PurchaseCostField = 16;

    private static readonly Registry<ManufacturedItem> all = new();

    private readonly List<(string Id, long Quantity)> requirements = [];
    private readonly List<SellableItemQuantity<ISellableItem>> reqItems = [];

    public delegate void DelManfItem(ManufacturedItem item);

    public event DelManfItem? OnItemUnlocked;

    public event DelManfItem? OnItemAvaliable;

    /// <summary>The items of both families.</summary>
    public static IReadOnlyDictionary<string, ManufacturedItem> AllById => all.ByKey;

    /// <summary>The family's type id.</summary>
    public string type { get; } = manager.TypeId;

    /// <summary>The inputs of one cycle: raw items in the order of their table, then manufactured ones.</summary>
    public IReadOnlyList<SellableItemQuantity<ISellableItem>> ReqItems => reqItems;

    /// <summary>Seconds for one cycle at speed 1.</summary>
    public float BuildTime { get; private set; }

    /// <summary>The price of unlocking the recipe.</summary>
    public BigInteger PurchaseCost { get; private set; }

    /// <summary>Whether the recipe is on offer: from the moment all its inputs are unlocked until the next prestige.</summary>
    public bool IsAvaliable { get; private set; }

    public static ManufacturedItem? GetItemById(string id) => AllById.GetValueOrDefault(id);

    public static void UpdateAvaliabilityAll()
    {
        foreach (var item in all.InOrder)
            item.UpdateAvaliability();
    }

    public override bool InitFromStringData(string strData, int line)
    {
        var badLine = $"ERROR! ManufactureItem {type}: Parse: Bad line: {line}";
        var fields = Fields.Split(strData);
        if (fields.Length <= PurchaseCostField)
            return SaveReader.Refuse(badLine);

        (DisplayName, Id) = (fields[0], fields[1]);
        requirements.Clear();
        for (var i = FirstInputField; i < PriceField; i += 2)
        {
            if (Fields.IsNoItem(fields[i]) || string.IsNullOrWhiteSpace(fields[i + 1]))
                continue;
            if (!Fields.TryInteger(fields[i + 1], out long quantity))
                return SaveReader.Refuse($"{badLine}, subIndex: {i + 1}, Value={fields[i + 1]}");
            requirements.Add((fields[i], quantity));
        }

        if (!Fields.TryInteger(fields[PriceField], out BigInteger price))
            return RefuseField("Price", PriceField);
        if (!Fields.TryFinite(fields[BuildTimeField], out float buildTime) || buildTime <= 0)
            return RefuseField("buildTime", BuildTimeField);
        if (!Fields.TryInteger(fields[PurchaseCostField], out BigInteger purchaseCost))
            return RefuseField("purchaseCost", PurchaseCostField);
        (Price, BuildTime, PurchaseCost) = (price, buildTime, purchaseCost);

        if (!all.TryAdd(Id, this))
            Log.Error($"ERROR! ManufactureItem: Item already exists id={Id}");
        return true;

        bool RefuseField(string name, int index) =>
            SaveReader.Refuse($"{badLine}, ({name}) subIndex: {index}, value={fields[index]}");
    }

    public override bool IsValidData() =>
        (!string.IsNullOrWhiteSpace(Id) && requirements.Count > 0 && Price >= 1)
        || SaveReader.Refuse($"ERROR! ManufactureItem {type}: Validation: Item: {Id}");

    /// <summary>Turns the input ids into items, which has to wait until every family is loaded.</summary>
    public void SetupAndSortRequirments()
    {
        var rawItems = GameData.baseItemManager;
        reqItems.Clear();
        foreach (var (id, quantity) in requirements.OrderBy(RawItemsFirst))
        {
            if ((rawItems.GetItemById(id) ?? (StockItem?)GetItemById(id)) is { } input)
                reqItems.Add(new(input, quantity));
            else
                Log.Error($"ERROR! ManufactureItem[{Id}] Bad requirment item={id}");
        }

        int RawItemsFirst((string Id, long) input) =>
            rawItems.ContaintsItem(input.Id) ? rawItems.GetIndex(input.Id) : int.MaxValue;
    }

    public void UpdateAvaliability()
    {
        if (IsAvaliable || !(IsUnlocked || reqItems.TrueForAll(input => input.item.IsUnlocked)))
            return;
        IsAvaliable = true;
        OnItemAvaliable?.Invoke(this);
    }

    public bool AllowPurchase() => !IsUnlocked && GameData.transactionManager.CanPurchase(this);

    public void OnSuccessfulPurchase() => Unlock();

    public override void Reset()
    {
        base.Reset();
        IsAvaliable = false;
    }

    public void Dispose() => all.Remove(Id, this);

    protected override void AnnounceUnlock()
    {
        if (!IsLoadingFromSave)
        {
            if (manager == GameData.refinedItemManager)
                Analytics.RefinedItemUnlocked(Id);
            else
                Analytics.CraftedItemUnlocked(Id);
        }
        OnItemUnlocked?.Invoke(this);
    }
}
