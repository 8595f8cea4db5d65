/*
 * Loads one recipe family from its file into the inherited stock table, and lists it in a static
 * registry under the type id on the file's first line. Load fills the table, and a successful game
 * data load then has each recipe set up its requirements. An unlock of any recipe is passed on
 * through the manager's own event. Clear undoes the registration, and both Load and Dispose run
 * it.
 */
namespace DeepDrill.Core;

/// <summary>The recipes of one family, refined or crafted.</summary>
public sealed class ManufacturedItemManager : StockManager<ManufacturedItem>
{
    private static readonly Registry<ManufacturedItemManager> all = new();

    public ManufacturedItemManager(string filePath, string debugKey) : base(filePath, debugKey) =>
        GameData.OnLoad.Subscribe(OnGameDataLoad);

    public event ManufacturedItem.DelManfItem? OnItemUnlocked;

    public static IReadOnlyList<ManufacturedItemManager> AllManagers => all.InOrder;

    public static IReadOnlyDictionary<string, ManufacturedItemManager> AllManagersByType => all.ByKey;

    /// <summary>The first line of the recipe file, which ties the family to its slots and its runner.</summary>
    public string TypeId { get; private set; } = "";

    public override string SaveKey => nameof(ManufacturedItemManager) + TypeId;

    protected override float PrestigeIncrease => GameData.prestige.GetValueIncreaseByTypeId(TypeId);

    protected override string InvalidItemMessage => "invalid data at ";

    public bool HasAnyItemAvaliableOrUnlocked()
    {
        for (var i = 0; i < Data.Count; i++)
        {
            if (Data[i].IsAvaliable || Data[i].IsUnlocked)
                return true;
        }
        return false;
    }

    public override bool Load(out string message)
    {
        // Must run before TypeId is overwritten, because the entry of an earlier load is removed
        // under the old value.
        Clear();
        if (!TryReadLines(FilePath, $"ERROR! {DebugKey}: File not found at: ", out var lines, out message))
            return false;

        TypeId = Fields.TypeId(lines[0]);
        if (!all.TryAdd(TypeId, this))
        {
            return Fail(
                $"ERROR! {DebugKey}: Parse failed. ManufactureItemManager with typeid={TypeId} already exists", out message);
        }

        for (var i = 1; i < lines.Length; i++)
        {
            var item = new ManufacturedItem(this);
            if (!item.InitFromStringData(lines[i], i + 1))
                return Reject($"failed to init item at line {i + 1}", out message);
            Add(item);
            item.OnItemUnlocked += OnAnyItemUnlocked;
        }
        return Ok(out message);
    }

    public override void Dispose()
    {
        base.Dispose();
        OnItemUnlocked = null;
        GameData.OnLoad.UnSubscribe(OnGameDataLoad);
    }

    protected override void Clear()
    {
        all.Remove(TypeId, this);
        // The items are disposed while Data still lists them, since the base call empties it.
        foreach (var item in Data)
            item.Dispose();
        base.Clear();
    }

    private void OnGameDataLoad(bool loaded)
    {
        // After a failed load the requirements are left alone.
        if (!loaded)
            return;
        foreach (var item in Data)
            item.SetupAndSortRequirments();
    }

    private void OnAnyItemUnlocked(ManufacturedItem item) => OnItemUnlocked?.Invoke(item);
}
