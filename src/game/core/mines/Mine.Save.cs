namespace DeepDrill.Core;

// The save value: "state,mining,speed,amount,mined+mined,cargo+cargo,phase,plugin".
public sealed partial class Mine
{
    internal const int SaveFieldCount = 8;

    private bool isLoadingFromSave;

    /// <summary>Restores the mine once it is linked to its scene object, so that the trip time is the real one.</summary>
    public void LoadFromSaveData(SaveData data)
    {
        isLoadingFromSave = true;
        if (data.state == EMineState.Active)
            ActivateMine(false, true);
        else if (data.state == EMineState.UnLocked)
            UnlockMine(false);

        DepositAlpha = data.depositAlpha;
        SetLevels(data.levelMining, data.levelCargoSpeed, data.levelCargoAmount);
        UpdateTripTime();
        minedAmounts = [.. data.minedAmounts];
        cargoAmounts = [.. data.cargoAmounts];

        // A long step can leave a cart past the deposit with its load still on it.
        didCollectThisTrip = DepositAlpha <= DepositPhase || Total(cargoAmounts) > 0;

        if (GameData.minePlugins.PluginsById.TryGetValue(data.pluginUID, out var plugin))
            AddPlugin(plugin);
        isLoadingFromSave = false;
    }

    internal string GetSaveString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{(int)MineState},{levelMining},{levelCargoSpeed},{levelCargoAmount},"
        + $"{string.Join('+', minedAmounts)},{string.Join('+', cargoAmounts)},{DepositAlpha},{Plugin?.UId ?? 0}");

    /// <summary>Parses the fields of a save value. Null, with the reason logged, when this mine could not take them.</summary>
    internal SaveData? ParseSave(string[] fields)
    {
        if (!Check(Fields.TryInteger(fields[0], out int stateValue) && Enum.IsDefined((EMineState)stateValue), "State", 0))
            return null;
        var state = (EMineState)stateValue;
        var isActive = state == EMineState.Active;

        return ReadLevel("LevelMining", 1, out var mining)
            && ReadLevel("LevelCargoSpeed", 2, out var speed)
            && ReadLevel("LevelCargoAmount", 3, out var amount)
            && ReadAmounts("MinedAmounts", fields[4], out var mined)
            && ReadAmounts("CargoAmounts", fields[5], out var cargo)
            && Check(Fields.TryFinite(fields[6], out float phase) && phase is >= 0 and <= 1, "DepositAlpha", 6)
            && Check(Fields.TryInteger(fields[7], out int pluginUID), "PluginUID", 7)
                ? new(Id, state, mining, speed, amount, mined, cargo, phase, pluginUID)
                : null;

        bool ReadLevel(string name, int index, out int level) =>
            Check(Fields.TryInteger(fields[index], out level) && (!isActive || manager.HasLevel(level)), name, index);

        bool Check(bool isGood, string name, int index) => isGood || RefuseSaved(name, fields[index]);
    }

    /// <summary>Amounts beyond the mine's items are checked and dropped.</summary>
    private bool ReadAmounts(string name, string text, out BigInteger[] amounts)
    {
        amounts = new BigInteger[items.Length];
        var parts = text.Split('+');
        if (parts.Length < items.Length)
            return SaveReader.Refuse($"ERROR! JsonLoad: Mines Parse failed (Bad Length) for key={Id}, ({name})value={text}");

        var allGood = true;
        for (var i = 0; i < parts.Length; i++)
        {
            if (!Fields.TryCount(parts[i], out BigInteger amount))
                allGood = RefuseSaved(name, $"{text}, SubValue={parts[i]}");
            else if (i < amounts.Length)
                amounts[i] = amount;
        }
        return allGood;
    }

    private bool RefuseSaved(string name, string value) =>
        SaveReader.Refuse($"ERROR! JsonLoad: Mines Parse failed for key={Id}, ({name})value={value}");

    /// <summary>One mine of a parsed save, waiting to be applied. A plugin uid of 0 means none.</summary>
    public sealed record SaveData(
        string id,
        EMineState state,
        int levelMining,
        int levelCargoSpeed,
        int levelCargoAmount,
        IReadOnlyList<BigInteger> minedAmounts,
        IReadOnlyList<BigInteger> cargoAmounts,
        float depositAlpha,
        int pluginUID);
}
