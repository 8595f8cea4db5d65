namespace DeepDrill.Progression;

/// <summary>
/// Measures the player's economy. The net worth and the figures it is made of are snapshots: working them out walks the
/// whole model, so they change only in <see cref="CalculateAll"/>.
/// </summary>
public sealed class GameStatistics : ISaveable, IDisposable
{
    private const string StartDateKey = "startDateTicks";
    private const string GameTimeKey = "gameTime";
    private const string RevenueKey = "totalRevenue";

    // Ten thousand years of seconds: beyond all play, and still well within what a time span can show.
    private const double LongestGameTime = 10_000 * 365.0 * TimeSpan.SecondsPerDay;

    private static readonly DateTime earliestStart = new(2021, 7, 1);

    private readonly TransactionManager wallet = GameData.transactionManager;
    private readonly NetWorthMilestones milestones = new();
    private DateTime savedStartDate;
    private double savedGameTime;
    private BigInteger savedTotalRevenue;

    public GameStatistics() => wallet.OnSell += OnSellItem;

    /// <summary>The expenditure, the cash and all stock at base prices.</summary>
    public BigInteger NetWorth { get; private set; }

    /// <summary>What the active mines, their levels, the slots and the active techs have cost.</summary>
    public BigInteger Expenditure { get; private set; }

    public BigInteger BaseItemsValue { get; private set; }

    public BigInteger RefinedItemsValue { get; private set; }

    public BigInteger CraftedItemsValue { get; private set; }

    public DateTime StartDate { get; private set; } = Clock.Now;

    /// <summary>All simulated seconds, time skips and offline time included.</summary>
    public double GameTime { get; private set; }

    /// <summary>The value of all sales since the last prestige.</summary>
    public BigInteger TotalRevenue { get; private set; }

    public string SaveKey => "gameStats";

    public void AddGameTime(float time) => GameTime = Math.Min(GameTime + time, LongestGameTime);

    public void RecordGameStart() => StartDate = Clock.Now;

    public void CalculateAll()
    {
        CalculateSpends();
        CalculateItemsValueNow();
        NetWorth = Expenditure + wallet.Currency + BaseItemsValue + RefinedItemsValue + CraftedItemsValue;
    }

    /// <summary>A share of the present net worth, in whole thousandths, and never less than <paramref name="min"/>.</summary>
    public BigInteger GetCashRewardFromNetWorth(double factor, int min)
    {
        CalculateAll();
        return BigInteger.Max(RationalMultiply.MulBint(NetWorth, factor), min);
    }

    public void CheckNetWorthAnalytic()
    {
        CalculateAll();
        milestones.ReportNext(NetWorth);
    }

    public JsonNode GetSaveJson()
    {
        var json = new JsonObject
        {
            [StartDateKey] = Fields.Write(StartDate),
            [GameTimeKey] = Fields.Write(GameTime),
            [RevenueKey] = Fields.Write(TotalRevenue),
        };
        milestones.WriteTo(json);
        return json;
    }

    public bool CreateDataFromSave(JsonNode node)
    {
        milestones.Stage(node);
        return SaveReader.ReadDate(node, StartDateKey, SaveKey, out savedStartDate)
            & node.ParseDouble(GameTimeKey, SaveKey, out savedGameTime)
            & SaveReader.ReadCount(node, RevenueKey, SaveKey, out savedTotalRevenue);
    }

    public void SetDataFromSave()
    {
        var now = Clock.Now;
        StartDate = savedStartDate < earliestStart ? earliestStart : savedStartDate > now ? now : savedStartDate;
        GameTime = Math.Clamp(savedGameTime, 0, LongestGameTime);
        TotalRevenue = savedTotalRevenue;
        milestones.ApplyStaged();
    }

    public void ResetForPrestige() => TotalRevenue = 0;

    public void Dispose() => wallet.OnSell -= OnSellItem;

    private static BigInteger SpentOn(Mine mine) =>
        mine.PurchaseCost + SpentOnTrack(mine, mine.LevelMining) + SpentOnTrack(mine, mine.LevelCargoSpeed)
        + SpentOnTrack(mine, mine.LevelCargoAmount);

    private static BigInteger SpentOnTrack(Mine mine, int level) => GameData.mineManager.GetTotalUpgradeCost(mine, level);

    private static BigInteger SpentOn(SlotCostData slots) => Sum(slots.SlotCosts.Take(slots.CurrentLockIndex), price => price);

    private static BigInteger StockValue(IEnumerable<ISellableItem> items) => Sum(items, item => item.Amount * item.Price);

    private static BigInteger Sum<T>(IEnumerable<T> items, Func<T, BigInteger> valueOf)
    {
        var total = BigInteger.Zero;
        foreach (var item in items)
            total += valueOf(item);
        return total;
    }

    private void CalculateSpends() =>
        Expenditure = Sum(GameData.mineManager.Data, mine => mine.MineState == EMineState.Active ? SpentOn(mine) : 0)
            + SpentOn(GameData.refineryManager.SlotCost)
            + SpentOn(GameData.crafterManager.SlotCost)
            + Sum(GameData.techTree.BaseTechs, tech => tech.IsActive ? tech.GetExpenditure() : 0);

    private void CalculateItemsValueNow()
    {
        BaseItemsValue = StockValue(GameData.baseItemManager.Data);
        RefinedItemsValue = StockValue(GameData.refinedItemManager.Data);
        CraftedItemsValue = StockValue(GameData.craftedItemManager.Data);
    }

    private void OnSellItem(ISellableItem item, BigInteger amount, BigInteger sellValue) => TotalRevenue += sellValue;
}
