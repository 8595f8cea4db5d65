/*
 * Holds the two balances and changes them through purchases, sales and grants. A purchase needs
 * both a sufficient balance and the item's own consent, and the item is told of it before the
 * listeners are. Load sets the starting balances, whereas a save is applied in two steps:
 * CreateDataFromSave parses into the saved fields, and SetDataFromSave copies those over the
 * balances.
 */
namespace DeepDrill.Core;

/// <summary>The wallet: the player's money and gems, and the only place where they change hands.</summary>
public sealed class TransactionManager(string filePath, string debugKey) : LoadableData(filePath, debugKey), ISaveable
{
    private BigInteger savedCurrency;
    private long savedCurrencyPremium;

    public delegate void DelSell(ISellableItem item, BigInteger amount, BigInteger sellValue);

    public delegate void DelPurchase(IPurchasable item);

    /// <summary>Carries the amount that was asked for, and the value of what the stock could supply.</summary>
    public event DelSell? OnSell;

    public event DelPurchase? OnPurchase;

    public event DelPurchase? OnPurchasePremium;

    public BigInteger Currency { get; private set; }

    public long CurrencyPremium { get; private set; }

    public string SaveKey => "TransactionManager";

    public bool CanPurchase(IPurchasable item) => item.PurchaseCost <= Currency;

    public bool CanPurchasePremium(IPurchasable item) => item.PurchaseCost <= CurrencyPremium;

    public bool Purchase(IPurchasable item)
    {
        if (!CanPurchase(item) || !item.AllowPurchase())
            return false;
        // Taken before the item is told, because that can change the price: with slots at 100 and
        // 250, a SlotCostData costs 100 here and 250 after OnSuccessfulPurchase.
        Currency -= item.PurchaseCost;
        item.OnSuccessfulPurchase();
        OnPurchase?.Invoke(item);
        return true;
    }

    public bool PurchasePremium(IPurchasable item)
    {
        if (!CanPurchasePremium(item) || !item.AllowPurchase())
            return false;
        CurrencyPremium -= (long)item.PurchaseCost;
        item.OnSuccessfulPurchase();
        OnPurchasePremium?.Invoke(item);
        Analytics.SpendPremiumCurrency(item.Id, (long)item.PurchaseCost);
        return true;
    }

    public void Sell(ISellableItem item, BigInteger amount)
    {
        // A StockItem with 30 units that is asked for 50 gives up 30; listeners then get the
        // amount 50 with the value of 30.
        var value = item.RemoveAndGetValue(amount);
        Currency += value;
        OnSell?.Invoke(item, amount, value);
    }

    /// <summary>Grants gems; <paramref name="id"/> is the reason that analytics are given.</summary>
    public void AddPremiumCurrency(long amount, string id)
    {
        Analytics.EarnPremiumCurrency(id, amount);
        // Adding in Int128 keeps the sum from wrapping, and the result is then held within the
        // range of long.
        CurrencyPremium = long.CreateSaturating((Int128)CurrencyPremium + amount);
    }

    /// <summary>Takes money without a check: the caller has made sure that it is there.</summary>
    public void ConsumeCurrency(BigInteger cost) => Currency -= cost;

    public override bool Load(out string message)
    {
        if (!TryReadJson("ERROR! ConfigData: File not found at=", out var json, out message))
            return false;
        // Both amounts are parsed before either is assigned, so a bad file leaves the balances as
        // they were.
        if (!json.ParseBigInt("initCurrency", DebugKey, out var initCurrency))
            return Reject("failed to parse bigInt keyInitCurrency", out message);
        if (!json.ParseLong("initPremiumCurrency", DebugKey, out var initPremiumCurrency))
            return Reject("failed to parse long keyInitPremiumCurrency", out message);
        (Currency, CurrencyPremium) = (initCurrency, initPremiumCurrency);
        return Ok(out message);
    }

    public JsonNode GetSaveJson() => new JsonObject
    {
        ["curr"] = Fields.Write(Currency),
        ["currP"] = Fields.Write(CurrencyPremium),
    };

    /// <summary>
    /// The single &amp; reads the second field even when the first one fails.
    /// </summary>
    public bool CreateDataFromSave(JsonNode node) =>
        SaveReader.ReadCount(node, "curr", DebugKey, out savedCurrency)
        & node.ParseLong("currP", DebugKey, out savedCurrencyPremium);

    public void SetDataFromSave() => (Currency, CurrencyPremium) = (savedCurrency, savedCurrencyPremium);

    /// <summary>
    /// Gems survive a prestige, and money drops to zero rather than to the configured starting
    /// amount.
    /// </summary>
    public void ResetForPrestige() => Currency = 0;
}
