namespace DeepDrill.Progression;

/// <summary>Ends a run in exchange for gems and a lasting rise of all sell values.</summary>
public sealed class Prestige(string filePath, string debugKey) : LoadableData(filePath, debugKey), ISaveable
{
    private const string LevelKey = "level";

    // No amount of play gets here, so only a damaged save holds more.
    private const int HighestLevel = 1_000_000;

    private float valueIncrBase;
    private float valueIncrExp;
    private int mineUnlockedCount;
    private int savedLevel;

    public delegate void DelVoid();

    public event DelVoid? OnPrestigeBegin;

    public int Level { get; private set; }

    /// <summary>How many active mines it takes to prestige.</summary>
    public int MineUnlockedCount => mineUnlockedCount;

    public int premiumCurrencyReward { get; private set; }

    /// <summary>The rise of sell values in this run, fixed when the save is applied. 1 doubles them.</summary>
    public float BaseItemValueIncrease { get; private set; }

    public float refinedItemValueIncrease { get; private set; }

    public float craftedItemValueIncrease { get; private set; }

    public bool CanPrestige => GameData.mineManager.GetActiveMineCount() >= mineUnlockedCount;

    public float ValueIncriment => GetIncriment(Level);

    public float ValueIncrimentNext => GetIncriment(Level + 1);

    public string SaveKey => "Prestige";

    public float GetIncriment(int level)
    {
        if (level != 1)
            return level == 0 ? 0 : MathF.Pow(valueIncrBase, valueIncrExp * (level - 1));

        // The curve's step from level 2 to level 3, taken backwards: 1, up to rounding.
        var second = GetIncriment(2);
        return second * (1 / (GetIncriment(3) / second));
    }

    /// <summary>The rise for one item family. All three rise alike.</summary>
    public float GetValueIncreaseByTypeId(string? typeId)
    {
        switch (typeId)
        {
            case "baseItem":
                return BaseItemValueIncrease;
            case "refined":
                return refinedItemValueIncrease;
            case "crafted":
                return craftedItemValueIncrease;
            default:
                Log.Error($"ERROR! {DebugKey} GetValueIncreaseByTypeId() unhandled typeId: {typeId}");
                return 0;
        }
    }

    /// <summary>Resets the run, pays, saves and reloads the model. The caller checks <see cref="CanPrestige"/>.</summary>
    public void DoPrestige()
    {
        // During a load the model is still blank, and must not be what gets reset and saved.
        if (Launcher.Instance.IsLoading)
            return;

        OnPrestigeBegin?.Invoke();
        Level = Math.Min(Level + 1, HighestLevel);
        Analytics.Prestige(Level);
        Game.Instance.PauseGame();
        foreach (var saveable in SaveManager.Instance.Saveables)
            saveable.ResetForPrestige();
        GameData.transactionManager.AddPremiumCurrency(premiumCurrencyReward, "prestige_reward");

        // Only the reload ends the pause. After a failed save it brings back the run as it was last saved.
        SaveManager.Instance.TrySave();
        Launcher.Instance.BeginLoad(null);
    }

    public override bool Load(out string message)
    {
        if (!TryReadJson($"ERROR! {DebugKey} File not found at path=", out var json, out message))
            return false;
        if (!json.ParseFloat("valueIncrBase", DebugKey, out valueIncrBase))
            return Reject("failed to parse float keyValueIncrBase", out message);
        if (!json.ParseFloat("valueIncrExp", DebugKey, out valueIncrExp))
            return Reject("failed to parse float keyValueIncrExp", out message);
        if (!json.ParseInt("premiumCurrencyReward", DebugKey, out var reward))
            return Reject("failed to parse float keyPremiumCurrencyReward", out message);
        if (!json.ParseInt("mineUnlockedCount", DebugKey, out mineUnlockedCount))
            return Reject("failed to parse float keyMineUnlockedCount", out message);
        premiumCurrencyReward = reward;
        return Ok(out message);
    }

    public override bool Validate(out string message) => float.IsFinite(GetIncriment(1))
        ? Ok(out message)
        : Fail($"ERROR! {DebugKey}: valueIncrBase and valueIncrExp give no value for level 1", out message);

    public JsonNode GetSaveJson() => new JsonObject { [LevelKey] = Level };

    public bool CreateDataFromSave(JsonNode node)
    {
        savedLevel = 0;
        if (node is not JsonObject members || !members.ContainsKey(LevelKey))
            return SaveReader.Refuse($"ERROR!{DebugKey}, Load save-  did not fine key={LevelKey}");
        return SaveReader.ReadCount(node, LevelKey, DebugKey, out savedLevel, HighestLevel);
    }

    public void SetDataFromSave()
    {
        Level = savedLevel;
        BaseItemValueIncrease = refinedItemValueIncrease = craftedItemValueIncrease = GetIncriment(Level);
    }

    public void ResetForPrestige()
    {
    }
}
