namespace DeepDrill.Core;

/// <summary>One family of items: its table, its sell multiplier and its save section.</summary>
public abstract class StockManager<T>(string filePath, string debugKey) : LoadableData(filePath, debugKey), ISaveable
    where T : StockItem
{
    private readonly List<T> data = [];
    private readonly Dictionary<string, T> dataDict = [];
    private readonly List<StockItem.SaveData> saveItems = [];
    private float priceIncrTechs;

    /// <summary>The items in the order of the data file.</summary>
    public IReadOnlyList<T> Data => data;

    public float PriceModifierFinal => (1 + priceIncrTechs) * (1 + PrestigeIncrease);

    public abstract string SaveKey { get; }

    protected abstract float PrestigeIncrease { get; }

    /// <summary>Precedes the id in the message of a load that met an invalid item.</summary>
    protected abstract string InvalidItemMessage { get; }

    protected override bool LogsFailedStep => true;

    public bool ContaintsItem(string id) => dataDict.ContainsKey(id);

    public T? GetItemById(string id) => dataDict.GetValueOrDefault(id);

    public List<T> GetUnlockedItemsList() => data.FindAll(item => item.IsUnlocked);

    /// <summary>Takes in the sum of the techs that raise this family's sell value.</summary>
    public void OnUpdatePriceMod(float incrTechs)
    {
        priceIncrTechs = incrTechs;
        var multiplier = PriceModifierFinal;
        foreach (var item in data)
            item.OnUpdatePriceMod(multiplier);
    }

    public override bool Validate(out string message)
    {
        if (data.Find(item => !item.IsValidData()) is { } invalid)
            return Reject(InvalidItemMessage + invalid.Id, out message);
        if (data.Find(item => dataDict[item.Id] != item) is { } repeated)
            return Fail($"ERROR! {DebugKey}: Validation: Duplicate id: {repeated.Id}", out message);
        return Ok(out message);
    }

    public JsonNode GetSaveJson()
    {
        var json = new JsonObject();
        foreach (var item in data)
            json[item.Id] = (item.IsUnlocked ? "1," : "0,") + Fields.Write(item.Amount);
        return json;
    }

    public bool CreateDataFromSave(JsonNode node)
    {
        saveItems.Clear();
        return SaveReader.ReadMembers(node, SaveKey, StageItem);
    }

    public void SetDataFromSave()
    {
        foreach (var saved in saveItems)
            dataDict[saved.id].LoadFromSaveData(saved);
        saveItems.Clear();

        // The prestige level came with the same save.
        OnUpdatePriceMod(priceIncrTechs);
    }

    public void ResetForPrestige() => data.ForEach(item => item.Reset());

    public override void Dispose() => Clear();

    /// <summary>A repeated id is let in, for <see cref="Validate"/> to report.</summary>
    protected void Add(T item)
    {
        data.Add(item);
        dataDict.TryAdd(item.Id, item);
    }

    protected virtual void Clear()
    {
        data.Clear();
        dataDict.Clear();
        saveItems.Clear();
    }

    private bool StageItem(string id, JsonNode? value)
    {
        if (Fields.Split(value) is not [var flag, var amountText, ..])
            return SaveReader.Refuse($"ERROR! JsonLoad: {SaveKey} bad split length ({Fields.Json(value)}) for key={id}");
        if (!ContaintsItem(id))
            return SaveReader.Refuse($"ERROR! JsonLoad: {SaveKey} item key not found: {id}");
        if (!Fields.TryCount(amountText, out BigInteger amount))
            return SaveReader.Refuse($"ERROR! JsonLoad: {SaveKey} Parse failed for key={id}, (Amount)value={amountText}");
        saveItems.Add(new(id, flag != "0", amount));
        return true;
    }
}
