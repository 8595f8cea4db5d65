/*
 * Runs one family's slots, where each entry in activeItems is a recipe that takes its inputs from
 * the stock and counts its own time. Add starts an entry, Remove gives its held inputs back, and a
 * prestige discards them. The speed and cost handlers store a multiplier and then have the entries
 * recompute from it. Loading takes two steps: CreateDataFromSave checks the saved entries and
 * stages them in saveItems, and SetDataFromSave builds them.
 */
namespace DeepDrill.Core;

/// <summary>The refinery or the crafter: the recipes running in one family's bought slots.</summary>
public sealed class ActiveItemsManager : ISaveable, IDisposable
{
    private static readonly Registry<ActiveItemsManager> all = new();

    private readonly string typeId;
    private readonly ManufacturedItemManager itemManager;
    private readonly List<ActiveManufacturedItem> activeItems = [];
    private readonly List<SaveData> saveItems = [];
    /// <summary>
    /// Both multipliers start at 0, so SpeedMultiplier stays 0 until OnBaseSpeedChanged and
    /// OnBoostSpeedChanged have each run. An entry divides by it, so its build time is infinite
    /// until then and no cycle completes.
    /// </summary>
    private float baseSpeedMultiplier;
    private float boostSpeedMultiplier;

    /// <exception cref="InvalidOperationException">No recipes or no slots are loaded under that type id.</exception>
    public ActiveItemsManager(string typeId)
    {
        this.typeId = typeId;
        itemManager = ManufacturedItemManager.AllManagersByType.GetValueOrDefault(typeId) ?? throw new InvalidOperationException(
            $"ERROR! ActiveItemsManager: Constructor: Cannot fine ManufactureItemsManager with type : {typeId}");
        SlotCost = SlotCostData.AllTypesByTypeId.GetValueOrDefault(typeId) ?? throw new InvalidOperationException(
            $"ERROR! ActiveItemsManager: Constructor: Cannot find SlotCostData with id {typeId}");
        if (!all.TryAdd(typeId, this))
            Log.Error($"ERROR! ActiveItemsManager: AddToAll: Manager with id already Exists. {typeId}");
    }

    public static IReadOnlyList<ActiveItemsManager> AllManagers => all.InOrder;

    public static IReadOnlyDictionary<string, ActiveItemsManager> AllManagersByType => all.ByKey;

    /// <summary>The running entries, in the order the player arranged them.</summary>
    public IReadOnlyList<ActiveManufacturedItem> ActiveItems => activeItems;

    public SlotCostData SlotCost { get; }

    /// <summary>
    /// The two increases multiply rather than add: 0.5 from the base and 1 from the boost give 1.5
    /// * 2 = 3, so a 30 second recipe takes 10.
    /// </summary>
    public float SpeedMultiplier => baseSpeedMultiplier * boostSpeedMultiplier;

    /// <summary>The share of every input that the techs save; 0 is the full cost.</summary>
    public float ResourceCostReduction { get; private set; }

    public string SaveKey => nameof(ActiveItemsManager) + typeId;

    public bool CanAddNewItem() => activeItems.Count < SlotCost.CurrentLockIndex;

    /// <summary>Starts a recipe in a free slot; null when refused. Whether the recipe is unlocked is not checked.</summary>
    public ActiveManufacturedItem? Add(ManufacturedItem? item, bool skipAvaliability)
    {
        if (item is null)
            return Refuse($"ERROR! ActiveItemsManager {typeId}: Add: Null item as arg");
        if (!skipAvaliability && !itemManager.ContaintsItem(item.Id))
            return Refuse($"ERROR! ActiveItemsManager {typeId}: Add: Item not found with id {item.Id}");
        if (!CanAddNewItem())
            return Refuse($"ERROR! ActiveItemsManager{typeId}. Overlimit! cannot add new item {item.Id}");

        // Built only after the checks, because the constructor already puts the entry in the
        // shared list of running ones, and only Dispose takes it out. Init tries to take the first
        // inputs at once; if the stock is short, the entry still holds its slot and waits.
        var entry = new ActiveManufacturedItem(this);
        entry.Init(item, true);
        activeItems.Add(entry);
        if (itemManager == GameData.refinedItemManager)
            Analytics.AddedToRefining(item.Id);
        else
            Analytics.AddedToCrafting(item.Id);
        return entry;

        static ActiveManufacturedItem? Refuse(string reason)
        {
            Log.Error(reason);
            return null;
        }
    }

    /// <summary>Appends an entry that was built elsewhere. One that finds no slot gives its inputs back.</summary>
    public void AddInitialized(ActiveManufacturedItem? item)
    {
        if (item is null)
        {
            Log.Error($"ERROR! ActiveItemsManager{typeId}:  AddInitialized: NULL!");
        }
        else if (CanAddNewItem())
        {
            activeItems.Add(item);
        }
        else
        {
            Log.Error($"ERROR! ActiveItemsManager{typeId}:  AddInitialized: Overlimit!");
            RefundAndDispose(item);
        }
    }

    /// <summary>Frees the slot and returns the held inputs. The time run in the cycle is lost.</summary>
    public void Remove(ActiveManufacturedItem item)
    {
        if (activeItems.Remove(item))
            RefundAndDispose(item);
        else
            Log.Error($"ERROR! ActiveItemManager{typeId}: Remove: Item not in list.");
    }

    /// <summary>Moves the given entries to the front, in that order; the others keep theirs.</summary>
    public void ReorderList(IEnumerable<ActiveManufacturedItem> orderedList)
    {
        var ordered = new List<ActiveManufacturedItem>();
        // Copied first, since the caller may pass ActiveItems itself, and removing from a list
        // while it is enumerated throws. With A, B, C, D active, the order C, A gives C, A, B, D.
        // An entry named twice is logged the second time, as it has already left the list.
        foreach (var (index, entry) in orderedList.ToList().Index())
        {
            if (activeItems.Remove(entry))
            {
                ordered.Add(entry);
                continue;
            }
            Log.Error($"ERROR! ActiveItemsManager {typeId}: ReorderList called with item that is not in active list: "
                + $"index: {index}, itemId: {entry.ItemRef?.Id}");
        }
        activeItems.InsertRange(0, ordered);
    }

    public void OnBaseSpeedChanged(float incrMul)
    {
        // An increase, not a factor: 0.25 means 1.25 times the speed. Entries keep the seconds
        // they have run, so their progress jumps when the build time changes.
        baseSpeedMultiplier = 1 + incrMul;
        UpdateBuildTimes();
    }

    public void OnBoostSpeedChanged(float incrMul)
    {
        boostSpeedMultiplier = 1 + incrMul;
        UpdateBuildTimes();
    }

    public void OnResUsedChanged(float incrMul)
    {
        // A value of 0.2 leaves each input at 0.8 of its quantity, and entries treat values above
        // 1 as free. Inputs already taken are not adjusted, but a later refund uses the new
        // quantities.
        ResourceCostReduction = incrMul;
        activeItems.ForEach(entry => entry.OnResUseMutliplierUpdated());
    }

    public JsonNode GetSaveJson()
    {
        var json = new JsonObject();
        foreach (var (index, entry) in activeItems.Index())
            json[Fields.Write(index)] = $"{entry.ItemRef.Id},{Fields.Write(entry.CurrentTime)},{(entry.ConsumedReq ? "1" : "0")}";
        return json;
    }

    public bool CreateDataFromSave(JsonNode node)
    {
        saveItems.Clear();
        return SaveReader.ReadMembers(node, SaveKey, StageEntry);
    }

    public void SetDataFromSave()
    {
        foreach (var saved in saveItems)
        {
            // The slot count and the stock must be restored before this. An entry without a free
            // slot is refunded and dropped, and one saved while waiting tries to take its inputs
            // right here. One saved with its inputs held does not pay again. The id was checked
            // when it was staged, so the lookup finds its item.
            var entry = new ActiveManufacturedItem(this);
            entry.InitFromSave(itemManager.GetItemById(saved.id)!, saved.currentTime, saved.didConsumeReq);
            AddInitialized(entry);
        }
        saveItems.Clear();
    }

    /// <summary>Held inputs are not returned: the stock is reset as well.</summary>
    public void ResetForPrestige()
    {
        activeItems.ForEach(entry => entry.Dispose());
        activeItems.Clear();
    }

    public void Dispose()
    {
        all.Remove(typeId, this);
        ResetForPrestige();
    }

    private static void RefundAndDispose(ActiveManufacturedItem entry)
    {
        // Must come before Dispose, which clears the list of inputs and would leave nothing to
        // return. An entry still waiting for stock holds nothing and gives nothing back.
        entry.ReleaseRequirments();
        entry.Dispose();
    }

    private void UpdateBuildTimes() => activeItems.ForEach(entry => entry.OnBuildTimeMultiplierUpdated());

    private bool StageEntry(string key, JsonNode? value)
    {
        if (Fields.Split(value) is not [var id, var timeText, var flag, ..])
            return SaveReader.Refuse($"ERROR! JsonLoad: {SaveKey}: bad split length ({Fields.Json(value)}) for key={key}");
        if (!itemManager.ContaintsItem(id))
            return SaveReader.Refuse($"ERROR! JsonLoad: {SaveKey}: item key not found: {id}");
        // A time beyond the build time is accepted: once the inputs are held, the entry's next
        // AddTime completes the cycles it covers, as far as the stock pays for them.
        if (!Fields.TryFinite(timeText, out float time) || time < 0)
            return SaveReader.Refuse($"ERROR! JsonLoad: {SaveKey}: Parse failed for key={key}, (CurrentTime)value={timeText}");
        // Any flag except 0 counts as inputs already taken.
        saveItems.Add(new(id, time, flag != "0"));
        return true;
    }

    private sealed record SaveData(string id, float currentTime, bool didConsumeReq);
}
