/*
 * Keeps two sets of data: the definitions read from the data file, and the plugins made from them,
 * each set held as a list for order and a dictionary for lookup. Load has to fill the definitions
 * before SetDataFromSave runs, because a saved plugin names its definition only by id. Restoring
 * takes two steps: CreateDataFromSave parses into a buffer, and SetDataFromSave turns the buffer
 * into plugins. New plugins come through CreatePlugin, and both ways end in Add, which keeps list
 * and dictionary in step; DestroyPlugin is its counterpart.
 */
using System.Diagnostics.CodeAnalysis;

namespace DeepDrill.Progression;

/// <summary>The plugin definitions and the plugins that the player owns. Attaching one is the mine's operation.</summary>
public sealed class MinePluginsManager(string filePath, string debugKey) : LoadableData(filePath, debugKey), ISaveable
{
    /// <summary>
    /// GetRandomPluginData lowers a higher request to this, so asking for rarity 5 draws among the
    /// definitions of rarity 3.
    /// </summary>
    private const int HighestRewardRarity = 3;
    private const int UidTries = 1000;

    private readonly List<MinePluginData> data = [];
    private readonly Dictionary<string, MinePluginData> dataById = [];
    private readonly List<MinePlugin> plugins = [];
    private readonly Dictionary<int, MinePlugin> pluginsByUId = [];
    private readonly List<SaveData> saveData = [];

    public delegate void DelMinePlugin(MinePlugin plugin);

    public delegate void DelVoid();

    public event DelMinePlugin? OnMinePluginPurchased;

    public event DelMinePlugin? OnMinePluginUpgraded;

    /// <summary>Raised when a plugin is created, however it was come by.</summary>
    public event DelVoid? OnPluginsChanged;

    /// <summary>The definitions, in file order.</summary>
    public IReadOnlyList<MinePluginData> Data => data;

    public IReadOnlyDictionary<string, MinePluginData> DataById => dataById;

    /// <summary>The owned plugins, oldest first.</summary>
    public IReadOnlyList<MinePlugin> Plugins => plugins;

    public IReadOnlyDictionary<int, MinePlugin> PluginsById => pluginsByUId;

    public string SaveKey => "MinePlugins";

    public bool Purchase(MinePluginData data, [NotNullWhen(true)] out MinePlugin? plugin)
    {
        plugin = null;
        if (!GameData.transactionManager.PurchasePremium(data))
            return false;
        Analytics.PurchasePlugin(data.Id);
        plugin = CreatePlugin(data);
        if (plugin is null)
            return false;
        // Listeners of OnPluginsChanged have already run by now, since CreatePlugin raises it.
        OnMinePluginPurchased?.Invoke(plugin);
        return true;
    }

    /// <summary>Gives the player an unattached plugin of level 1. Null when no free uid was found.</summary>
    public MinePlugin? CreatePlugin(MinePluginData data)
    {
        for (var i = 0; i < UidTries; i++)
        {
            var uid = Rng.Range(int.MinValue, int.MaxValue);
            // Zero is skipped because it stands for "no plugin" in a mine's save, and a taken uid
            // because it would replace another plugin in the dictionary.
            if (uid == 0 || pluginsByUId.ContainsKey(uid))
                continue;
            var plugin = Add(uid, data);
            OnPluginsChanged?.Invoke();
            return plugin;
        }
        Log.Error($"ERROR! MinePluginManager: Failed to get UID in {UidTries} tries: returning 0");
        return null;
    }

    /// <summary>Raises <paramref name="plugin"/> by one level and uses up another owned plugin of its level.</summary>
    public bool UpgradePlugin(MinePlugin? plugin, MinePlugin? other)
    {
        // The two must be different objects, or the plugin would be destroyed to pay for its own
        // upgrade. Only their levels have to match; their definitions may differ.
        if (!IsOwned(plugin) || !IsOwned(other) || plugin == other || !plugin.CanLevelUp || other.Level != plugin.Level)
            return false;
        DestroyPlugin(other);
        // The setter raises the plugin's own OnLevelUpdate, so its listeners hear of the new level
        // before those of OnMinePluginUpgraded.
        plugin.Level++;
        OnMinePluginUpgraded?.Invoke(plugin);
        Analytics.UpgradePlugin(plugin.Data.Id, plugin.Level);
        return true;
    }

    public void DestroyPlugin(MinePlugin plugin)
    {
        // A plugin that is not owned, or was destroyed before, ends here, so a repeated call has
        // no effect.
        if (!plugins.Remove(plugin))
            return;
        pluginsByUId.Remove(plugin.UId);
        // Detaching must come before Dispose, which clears currentMine and would leave the mine
        // holding a plugin that is gone.
        plugin.currentMine?.RemovePlugin();
        plugin.Dispose();
    }

    /// <summary>
    /// Draws among the definitions of a rarity, or among all when it is negative or has none. Null without any definitions.
    /// </summary>
    public MinePluginData? GetRandomPluginData(int rarity)
    {
        // A negative rarity matches nothing here and so falls through to the full list below.
        var matching = data.FindAll(definition => rarity >= 0 && definition.Rarity == Math.Min(rarity, HighestRewardRarity));
        var candidates = matching.Count > 0 ? matching : data;
        return candidates.Count > 0 ? candidates[Rng.Range(0, candidates.Count)] : null;
    }

    public override bool Load(out string message)
    {
        // Only the definitions are emptied. Owned plugins stay, and keep the definition objects
        // they were made with.
        data.Clear();
        dataById.Clear();
        if (!TryReadJson($"ERROR! {DebugKey} Load: Cannot find file at path=", out var json, out message))
            return false;

        foreach (var (id, node) in json)
        {
            var definition = new MinePluginData();
            if (!definition.InitFromJsonNode(node, id))
                return Fail($"ERROR: MinePluginsManager: Failed to parse item={id}", out message);
            data.Add(definition);
            dataById[id] = definition;
        }
        return Ok(out message);
    }

    public JsonNode GetSaveJson()
    {
        // One member per plugin, with the uid as key and "id,level" as value: uid 12 of definition
        // abc at level 3 is saved as "12": "abc,3".
        var json = new JsonObject();
        foreach (var plugin in plugins)
            json[Fields.Write(plugin.UId)] = $"{plugin.Data.Id},{Fields.Write(plugin.Level)}";
        return json;
    }

    public bool CreateDataFromSave(JsonNode node)
    {
        saveData.Clear();
        // Starting with 0 taken makes a saved uid of 0 fail in the same way as a duplicate.
        var uidsTaken = new HashSet<int> { 0 };
        return SaveReader.ReadMembers(node, SaveKey, (key, value) =>
        {
            // An entry with fewer than two fields is passed over without an error, and fields
            // after the second are ignored.
            if (Fields.Split(value) is not [var dataId, var levelText, ..])
                return true;
            if (!Fields.TryInteger(key, out int uid) || !uidsTaken.Add(uid))
                return SaveReader.Refuse($"ERROR!{SaveKey} Parse: Failed to parse uid:{key}");
            if (!Fields.TryInteger(levelText, out int level))
                return SaveReader.Refuse($"ERROR!{SaveKey} Parse: Failed to parse level:{levelText}");
            saveData.Add(new SaveData(uid, dataId, level));
            return true;
        });
    }

    public void SetDataFromSave()
    {
        foreach (var (uid, dataId, level) in saveData)
        {
            // SetLevel ignores a level outside the definition's range, so such a plugin comes back
            // at level 1. Add is used directly, so OnPluginsChanged is not raised for restored
            // plugins.
            if (dataById.TryGetValue(dataId, out var definition))
                Add(uid, definition).SetLevel(level);
            else
                Log.Error($"ERROR! CreatePluginFromSaveData(): Data with Id[{dataId}] not found");
        }
        // Emptied so that a second call does not add the same plugins again.
        saveData.Clear();
    }

    /// <summary>Plugins stay owned; the mines detach them in their own reset.</summary>
    public void ResetForPrestige()
    {
    }

    public override void Dispose()
    {
        data.Clear();
        dataById.Clear();
        plugins.Clear();
        pluginsByUId.Clear();
    }

    private bool IsOwned([NotNullWhen(true)] MinePlugin? plugin) => plugin is not null && plugins.Contains(plugin);

    private MinePlugin Add(int uid, MinePluginData definition)
    {
        var plugin = new MinePlugin(uid, definition);
        plugins.Add(plugin);
        pluginsByUId[uid] = plugin;
        return plugin;
    }

    private readonly record struct SaveData(int uid, string dataId, int level);
}
