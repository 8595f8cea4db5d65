/*
 * Loads the raw items from a text file, one per line, and remembers each one's position. Load
 * empties the table, reads the lines, and stops at the first that cannot be parsed. Every item's
 * unlock event is passed on through the manager's own, so a listener needs just one subscription.
 */
namespace DeepDrill.Core;

/// <summary>The table of raw items.</summary>
public sealed class BaseItemManager(string filePath, string debugKey) : StockManager<BaseItem>(filePath, debugKey)
{
    /// <summary>
    /// Counted from 0, while messages count lines from 1. Recipes sort their raw inputs by this
    /// position.
    /// </summary>
    private readonly Dictionary<string, int> indexByName = [];

    public delegate void DelBaseItem(BaseItem baseItem);

    public event DelBaseItem? OnItemUnlocked;

    public override string SaveKey => "BaseItemManager";

    protected override float PrestigeIncrease => GameData.prestige.BaseItemValueIncrease;

    protected override string InvalidItemMessage => "failed to validate baseitem = ";

    /// <summary>The item's place in the data file, or -1.</summary>
    public int GetIndex(string itemId) => indexByName.GetValueOrDefault(itemId, -1);

    /// <summary>Falls back to the id itself.</summary>
    public string GetDisplayName(string id) => GetItemById(id)?.DisplayName ?? id;

    public void ActivateItem(string id) => ActivateItem(GetItemById(id));

    public void ActivateItem(BaseItem? item) => item?.Unlock();

    public override bool Load(out string message)
    {
        Clear();
        if (!TryReadLines(FilePath, $"ERROR! {DebugKey}: File not found at: ", out var lines, out message))
            return false;
        for (var i = 0; i < lines.Length; i++)
        {
            var item = new BaseItem();
            if (!item.InitFromStringData(lines[i], i + 1))
                return Reject($"failed to init base data at line = {i + 1}", out message);
            Add(item);
            // When an id repeats, the first line's position is kept.
            indexByName.TryAdd(item.Id, i);
            item.OnItemUnlocked += OnAnyItemUnlocked;
        }
        return Ok(out message);
    }

    public override void Dispose()
    {
        base.Dispose();
        OnItemUnlocked = null;
    }

    protected override void Clear()
    {
        base.Clear();
        // Cleared along with the items, since TryAdd would otherwise keep positions from an
        // earlier load.
        indexByName.Clear();
    }

    private void OnAnyItemUnlocked(BaseItem item) => OnItemUnlocked?.Invoke(item);
}
