namespace DeepDrill.Core;

/// <summary>The prices of one family's production slots, and how many of them are bought. Buying it buys the next slot.</summary>
public sealed class SlotCostData(string filePath, string id, string debugKey)
    : LoadableData(filePath, string.IsNullOrWhiteSpace(debugKey) ? nameof(SlotCostData) : debugKey), IPurchasable, ISaveable
{
    public const string RefineryId = "RefinerySlotCosts";
    public const string CrafterId = "CrafterSlotCosts";

    private static readonly Registry<SlotCostData> all = new();

    private readonly List<BigInteger> slotCosts = [];
    private int savedLockIndex;

    public delegate void DelVoid();

    public event DelVoid? OnPurchase;

    public static IReadOnlyList<SlotCostData> AllTypes => all.InOrder;

    public static IReadOnlyDictionary<string, SlotCostData> AllTypesByTypeId => all.ByKey;

    public string Id => id;

    public string TypeId { get; private set; } = "";

    public IReadOnlyList<BigInteger> SlotCosts => slotCosts;

    /// <summary>The index of the first slot that is not bought, and so the number of bought ones.</summary>
    public int CurrentLockIndex { get; private set; }

    /// <summary>The next slot's price; the last slot's once all are bought.</summary>
    public BigInteger PurchaseCost => slotCosts.Count == 0 ? 0 : slotCosts[Math.Min(CurrentLockIndex, slotCosts.Count - 1)];

    public string SaveKey => nameof(SlotCostData) + TypeId;

    protected override bool LogsFailedStep => true;

    public bool HasPurchased(int index) => index < CurrentLockIndex;

    /// <summary>Whether the slot is still for sale and affordable, be it the next one or not.</summary>
    public bool CanPurchseSlot(int index) =>
        index >= CurrentLockIndex && index < slotCosts.Count && slotCosts[index] <= GameData.transactionManager.Currency;

    public bool AllowPurchase() => CanPurchseSlot(CurrentLockIndex);

    public void OnSuccessfulPurchase()
    {
        CurrentLockIndex++;
        if (id == RefineryId)
            Analytics.RefineryUnlocked(CurrentLockIndex);
        else if (id == CrafterId)
            Analytics.CrafterUnlocked(CurrentLockIndex);
        OnPurchase?.Invoke();
    }

    public override bool Load(out string message)
    {
        if (!TryReadLines(FilePath, $"ERROR! {DebugKey}: File not found at: ", out var lines, out message))
            return false;

        TypeId = Fields.TypeId(lines[0]);
        if (!all.TryAdd(TypeId, this))
            return Fail($"ERROR! {DebugKey}: Parse failed. Slotcost with typeid={TypeId} already exists", out message);

        for (var i = 1; i < lines.Length; i++)
        {
            var text = Fields.Split(lines[i])[0];
            if (!Fields.TryInteger(text, out BigInteger price))
                return Fail($"ERROR! {DebugKey}: Parse failed at line: + {i + 1}, subIndex 0, Value={text}", out message);
            slotCosts.Add(price);
        }
        return Ok(out message);
    }

    /// <summary>Slots without recipes would leave a family's runner with nothing to pair.</summary>
    public override bool Validate(out string message) =>
        ManufacturedItemManager.AllManagersByType.ContainsKey(TypeId)
            ? Ok(out message)
            : Fail($"ERROR! {DebugKey}: Validation: No recipe file has the typeid={TypeId} of line 1", out message);

    public JsonNode GetSaveJson() => CurrentLockIndex;

    public bool CreateDataFromSave(JsonNode node)
    {
        var text = Fields.Text(node);
        return Fields.TryCount(text, out savedLockIndex)
            || SaveReader.Refuse($"ERROR! JsonLoad: {SaveKey} Failed to parse lockIndex value {text}");
    }

    public void SetDataFromSave() => CurrentLockIndex = savedLockIndex;

    public void ResetForPrestige() => CurrentLockIndex = 0;

    public override void Dispose()
    {
        all.Remove(TypeId, this);
        slotCosts.Clear();
    }
}
