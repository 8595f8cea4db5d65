namespace DeepDrill.Core;

/// <summary>
/// One mine: what it yields, and its way from hidden to bought. The upgrade tracks, the digging and hauling, and the
/// save record each have a file of their own.
/// </summary>
public sealed partial class Mine(MineManager manager) : IPurchasable, IDisposable
{
    // A line holds the name, the id, three pairs of an item's id and its weight, and the price.
    private const int FirstItemField = 2;
    private const int PurchaseCostField = 8;

    private BaseItem[] items = [];
    private float[] itemPercent = [];

    public delegate void DelMine(Mine mine);

    public event DelMine? OnStateChanged;

    /// <summary>Raised when a level or a multiplier has changed.</summary>
    public event DelMine? OnUpdated;

    public string Id { get; private set; } = "";

    public string DisplayName { get; private set; } = "";

    public BigInteger PurchaseCost { get; private set; }

    public EMineState MineState { get; private set; }

    /// <summary>The ids of the raw items it yields, in the order of their table, as in every per-item list.</summary>
    public IReadOnlyList<string> ItemTypes { get; private set; } = [];

    /// <summary>Each item's share of what is dug, from 0 to 1.</summary>
    public IReadOnlyList<float> ItemPercent => itemPercent;

    /// <summary>Each item's share of the yield, as in "25%".</summary>
    public IReadOnlyList<string> ItemPercentDisplay { get; private set; } = [];

    /// <summary>The scene object that shows this mine.</summary>
    public WorldMineObject MineObj
    {
        get;
        set
        {
            field = value;
            DistToDeposit = Vector3.Distance(value.Owner.Position, Game.Instance.DepositPos);
        }
    } = null!;

    public float DistToDeposit { get; private set; }

    /// <summary>Reads the mine from its line of the data file, and logs why when it can't. The levels stay at 0.</summary>
    public bool InitFromStringData(string strData, int line)
    {
        var fields = Fields.Split(strData);
        if (fields.Length <= PurchaseCostField)
            return SaveReader.Refuse($"ERROR! MineData: MineFile: Parse: Bad length. line: {line}");

        (DisplayName, Id) = (fields[0], fields[1]);
        var yields = new List<(BaseItem Item, float Weight)>();
        for (var i = FirstItemField; i < PurchaseCostField; i += 2)
        {
            if (Fields.IsNoItem(fields[i]))
                continue;
            if (!Fields.TryFinite(fields[i + 1], out float weight) || weight < 0)
                return RefuseLine($"Could not parse value at subindex {i + 1}: {fields[i + 1]}");
            if (GameData.baseItemManager.GetItemById(fields[i]) is not { } item)
                return RefuseLine($"Unknown item at subindex {i}: {fields[i]}");
            yields.Add((item, weight));
        }

        if (!Fields.TryInteger(fields[PurchaseCostField], out BigInteger purchaseCost))
            return RefuseLine($"Could not Parse purchase cost: {fields[PurchaseCostField]}");
        if (yields.TrueForAll(entry => entry.Weight == 0))
            return RefuseLine("The item weights sum to 0");

        PurchaseCost = purchaseCost;
        ProcessItemWeights(SortItems(yields));
        SetupMiningLists();
        return true;

        bool RefuseLine(string reason) => SaveReader.Refuse($"ERROR! MineData: MineFile: Parse: Bad Line: {line}, {reason}");
    }

    /// <summary>Puts a locked mine up for sale.</summary>
    public void UnlockMine(bool callEvents)
    {
        if (MineState != EMineState.Locked)
        {
            Log.Info($"Mine: {Id} UnlockMine called: Exptected current state = Locked, current: {MineState}");
            return;
        }
        MineState = EMineState.UnLocked;
        if (callEvents)
            OnStateChanged?.Invoke(this);
    }

    public void ActivateMine(bool resetLevels, bool fromSave)
    {
        if (MineState == EMineState.Active)
        {
            Log.Info($"Mine: {Id} ActivateMine called: Exptected current state = Unlocked, current: {MineState}");
            return;
        }
        MineState = EMineState.Active;
        if (resetLevels)
            SetLevels(1, 1, 1);
        if (fromSave)
            return;
        Analytics.ActivatedMine(Id);
        OnStateChanged?.Invoke(this);
    }

    public bool AllowPurchase() => MineState == EMineState.UnLocked && GameData.transactionManager.CanPurchase(this);

    public void OnSuccessfulPurchase() => manager.Activate(this);

    /// <summary>Locks and empties the mine for a prestige, without announcing the change of state.</summary>
    public void Reset()
    {
        RemovePlugin();
        MineState = EMineState.Locked;
        SetupMiningLists();
        SetLevels(1, 1, 1);
    }

    public void Dispose()
    {
        ProcessItemWeights([]);
        SetupMiningLists();
    }

    private static (BaseItem Item, float Weight)[] SortItems(List<(BaseItem Item, float Weight)> yields) =>
        [.. yields.OrderBy(entry => GameData.baseItemManager.GetIndex(entry.Item.Id))];

    private void ProcessItemWeights((BaseItem Item, float Weight)[] yields)
    {
        var itemWeights = Array.ConvertAll(yields, entry => entry.Weight);
        var total = itemWeights.Sum();
        items = Array.ConvertAll(yields, entry => entry.Item);
        itemPercent = Array.ConvertAll(itemWeights, weight => weight / total);
        ItemTypes = Array.ConvertAll(items, item => item.Id);
        ItemPercentDisplay = Array.ConvertAll(itemPercent, share => share.ToString("0%", CultureInfo.InvariantCulture));
    }
}
