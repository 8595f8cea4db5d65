/*
 * Holds one tech's price, its value and whether it is on. Parse is the only way to make one, and
 * it looks item costs up in the item managers, so those must be filled first. An AggregateTech
 * subscribes to the tech and sums its value again when the state changes. Paying and switching on
 * are separate steps: TechTree.ActivateTech takes the costs and then calls Activate, while
 * restoring a save calls Activate alone.
 */
namespace DeepDrill.Progression;

/// <summary>One tech: while it is active, its value is part of the effect sum that its type names.</summary>
public sealed class BaseTech : IDisposable
{
    private const string keyType = "type";
    private const string keyIsPremium = "isPremium";
    private const string keyValue = "value";
    private const string keyCostCurrency = "cost_reg";
    private const string keyCostCurrPrem = "cost_prem";
    private const string keyCostItems = "cost_items";

    private readonly List<SellableItemQuantity<BaseItem>> costBaseItems = [];
    private readonly List<SellableItemQuantity<ManufacturedItem>> costManufactureItems = [];
    private readonly PurchaseableItem? purchaseableItem;
    private readonly PurchaseableItem? purchaseablePremiumItem;
    private Action<BaseTech>? subscribers;

    private BaseTech(string id, string techType, long cost, long premiumCost)
    {
        (Id, TechType, CostCurrency, CostPremiumCurrency) = (id, techType, cost, premiumCost);
        // A cost of zero or less makes no purchase object, and ConsumeCosts then skips that
        // currency.
        purchaseableItem = cost > 0 ? new(id, cost) : null;
        purchaseablePremiumItem = premiumCost > 0 ? new(id, premiumCost) : null;
    }

    public string Id { get; }

    public string TechType { get; }

    /// <summary>A premium tech survives a prestige.</summary>
    public bool IsPremium { get; private init; }

    public float Value { get; private init; }

    public long CostCurrency { get; }

    public long CostPremiumCurrency { get; }

    public IReadOnlyList<SellableItemQuantity<BaseItem>> CostBaseItems => costBaseItems;

    public IReadOnlyList<SellableItemQuantity<ManufacturedItem>> CostManufactureItems => costManufactureItems;

    public bool IsActive { get; private set; }

    /// <summary>Reads one entry of the data file. Logs why and gives null when it is unusable.</summary>
    public static BaseTech? Parse(string key, JsonNode? jsonNode)
    {
        var debugId = $"BaseTech+{key}";
        // Type and value are required. The flag and the two currency costs below are optional:
        // their results are ignored and their errors not logged.
        if (!jsonNode.LoadString(keyType, debugId, out var type) || !jsonNode.ParseFloat(keyValue, debugId, out var value))
            return null;
        jsonNode.ParseBool(keyIsPremium, debugId, out var isPremium, logErrors: false);
        jsonNode.ParseLong(keyCostCurrency, debugId, out var cost, logErrors: false);
        jsonNode.ParseLong(keyCostCurrPrem, debugId, out var premiumCost, logErrors: false);

        var tech = new BaseTech(key, type, cost, premiumCost) { IsPremium = isPremium, Value = value };
        // A missing or null list means no item costs; any other value that is not an array refuses
        // the tech.
        if ((jsonNode?[keyCostItems] ?? new JsonArray()) is not JsonArray itemCosts)
            return Refuse($"{keyCostItems} is not an array");
        foreach (var itemCost in itemCosts)
        {
            // One bad cost refuses the whole tech, which would otherwise be cheaper than its data
            // says.
            if (tech.AddItemCost(Fields.Text(itemCost)) is { } error)
                return Refuse(error);
        }
        return tech;

        BaseTech? Refuse(string reason)
        {
            Log.Error($"ERROR! {debugId} [{key}] {reason}");
            return null;
        }
    }

    /// <summary>Switches the tech on free of charge. False when it was on already.</summary>
    public bool Activate()
    {
        // An active tech does not notify again, so callers can repeat the call without setting off
        // another round of sums.
        if (IsActive)
            return false;
        IsActive = true;
        subscribers?.Invoke(this);
        return true;
    }

    /// <summary>
    /// Without callbacks the owning AggregateTech keeps a sum that still includes this tech, until
    /// something else makes it add up again.
    /// </summary>
    public void Reset(bool triggerCallbacks)
    {
        if (!IsActive)
            return;
        IsActive = false;
        if (triggerCallbacks)
            subscribers?.Invoke(this);
    }

    /// <summary>Follows the tech's state. An active tech calls back at once.</summary>
    public void SubScribe(Action<BaseTech> callback)
    {
        subscribers += callback;
        // An inactive tech makes no call here, so a subscriber must start from the inactive state
        // by itself, as AggregateTech does with its sum of 0.
        if (IsActive)
            callback(this);
    }

    /// <summary>
    /// Only looks and takes nothing. A balance equal to the price is enough: 500 pays for 500.
    /// </summary>
    public bool CanConsumeCosts() =>
        CostCurrency <= GameData.transactionManager.Currency
        && CostPremiumCurrency <= GameData.transactionManager.CurrencyPremium
        && costBaseItems.TrueForAll(static cost => cost.ItemHasQuantity())
        && costManufactureItems.TrueForAll(static cost => cost.ItemHasQuantity());

    /// <summary>Takes all of the costs, or none of them.</summary>
    public bool CheckAndConsumeCosts()
    {
        if (!CanConsumeCosts())
            return false;
        ConsumeCosts();
        return true;
    }

    /// <summary>
    /// Does not check the balances itself. Call it only after CanConsumeCosts has returned true, as
    /// CheckAndConsumeCosts does.
    /// </summary>
    public void ConsumeCosts()
    {
        if (purchaseableItem is not null)
            GameData.transactionManager.Purchase(purchaseableItem);
        if (purchaseablePremiumItem is not null)
            GameData.transactionManager.PurchasePremium(purchaseablePremiumItem);
        foreach (var cost in costBaseItems)
            cost.ConsumeQuantity();
        foreach (var cost in costManufactureItems)
            cost.ConsumeQuantity();
    }

    /// <summary>What the tech costs in regular currency, with its items at their base prices.</summary>
    public BigInteger GetExpenditure()
    {
        // The premium cost is left out. A regular cost of 1000 with items priced at 250 in all
        // gives 1250. BigInteger keeps the sum from overflowing a long.
        BigInteger total = CostCurrency;
        foreach (var cost in costBaseItems)
            total += cost.GetSellPrice();
        foreach (var cost in costManufactureItems)
            total += cost.GetSellPrice();
        return total;
    }

    /// <summary>
    /// Called by the AggregateTech that owns the tech. It drops the callbacks but leaves the active
    /// state alone.
    /// </summary>
    public void Dispose() => subscribers = null;

    /// <summary>
    /// TechTree.GetSaveJson joins techs through this method, so its result is part of the save
    /// format: other text here would make saved techs unknown on loading.
    /// </summary>
    public override string ToString() => Id;

    /// <summary>Reads "item id,quantity". Gives what is wrong with it, or null.</summary>
    private string? AddItemCost(string text)
    {
        // Parts after the second are ignored.
        if (Fields.Split(text) is not [var itemId, var quantityText, ..])
            return "itemCost pair count < 2";
        if (!Fields.TryCount(quantityText, out long quantity))
            return $"Failed to parse itemCost: {text}";

        // Raw items are tried first, so an id known to both kinds counts as raw.
        if (GameData.baseItemManager.GetItemById(itemId) is { } raw)
            costBaseItems.Add(new(raw, quantity));
        else if (ManufacturedItem.GetItemById(itemId) is { } manufactured)
            costManufactureItems.Add(new(manufactured, quantity));
        else
            return $"Failed to find item with id: {itemId}";
        return null;
    }
}
