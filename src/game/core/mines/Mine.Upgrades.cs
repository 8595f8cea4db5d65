/*
 * Turns a mine's three levels into its digging rate, cart speed and cart capacity, and sells
 * further levels. Each figure is a table value for the level times a multiplier made of a tech and
 * the plugin, so it is worked out again whenever a level, a tech or the plugin changes.
 * UpgradeLevels prices a block of levels, takes the money and calls a level setter, and the
 * setters share SetLevel, which stores, recalculates and raises the events. Levels count from 1
 * but table rows from 0, so level L reads row L - 1.
 */
namespace DeepDrill.Core;

// The three upgrade tracks, and the techs and the plugin that multiply them.
public sealed partial class Mine
{
    private int levelMining;
    private int levelCargoSpeed;
    private int levelCargoAmount;

    public delegate void DelMineLevelup(Mine mine, int levels);

    /// <summary>A mine's upgrade tracks.</summary>
    public enum EMineLevelType
    {
        MiningRate = 0,
        CargoSpeed = 1,
        CargoAmount = 2,
    }

    public event DelMineLevelup? OnMiningRateLevelUp;

    public event DelMineLevelup? OnCargoSpeedLevelUp;

    public event DelMineLevelup? OnCargoAmountLevelUp;

    /// <summary>Levels count from 1, and are 0 until first set. A level that is not in the table is ignored.</summary>
    public int LevelMining { get => levelMining; set => SetMiningLevel(value); }

    public int LevelCargoSpeed { get => levelCargoSpeed; set => SetCargoSpeedLevel(value); }

    public int LevelCargoAmount { get => levelCargoAmount; set => SetCargoAmountLevel(value); }

    /// <summary>Units a second, over all items.</summary>
    public float MiningRate { get; private set; }

    /// <summary>Distance a second.</summary>
    public float CargoSpeed { get; private set; } = 1;

    /// <summary>Units a trip, over all items.</summary>
    public BigInteger CargoCapacity { get; private set; }

    public float MiningRateMul { get; private set; } = 1;

    public float CargoSpeedMul { get; private set; } = 1;

    public float CargoAmountMul { get; private set; } = 1;

    public MinePlugin? Plugin { get; private set; }

    /// <summary>
    /// Any value other than the first two counts as the cargo amount, as it does in UpgradeLevels.
    /// </summary>
    public int GetLevel(EMineLevelType levelType) => levelType switch
    {
        EMineLevelType.MiningRate => levelMining,
        EMineLevelType.CargoSpeed => levelCargoSpeed,
        _ => levelCargoAmount,
    };

    public void SetMiningLevel(int value)
    {
        if (SetLevel(ref levelMining, value, UpdateMiningRateByLevel, OnMiningRateLevelUp))
            Analytics.LevelUpMiningRate(value);
    }

    public void SetCargoSpeedLevel(int value)
    {
        if (SetLevel(ref levelCargoSpeed, value, UpdateCargoSpeedByLevelIndex, OnCargoSpeedLevelUp))
            Analytics.LevelUpCargoSpeed(value);
    }

    public void SetCargoAmountLevel(int value)
    {
        if (SetLevel(ref levelCargoAmount, value, UpdateCargoAmountByLevelIndex, OnCargoAmountLevelUp))
            Analytics.LevelUpCargoAmount(value);
    }

    /// <summary>Buys that many levels (at least one, and as far as the table goes), or none when the money is short.</summary>
    public void UpgradeLevels(int levels, EMineLevelType levelType)
    {
        // The block is priced as a whole: asking for 10 levels with money for 7 buys none.
        // ConsumeCurrency makes no check of its own, so this test has to come first.
        if (!TryGetUpgrade(levels, levelType, out var target, out var cost) || cost > GameData.transactionManager.Currency)
            return;
        // Paid before the level is set, so listeners to the level events already see the reduced
        // balance.
        GameData.transactionManager.ConsumeCurrency(cost);
        switch (levelType)
        {
            case EMineLevelType.MiningRate:
                SetMiningLevel(target);
                break;
            case EMineLevelType.CargoSpeed:
                SetCargoSpeedLevel(target);
                break;
            default:
                SetCargoAmountLevel(target);
                break;
        }
    }

    /// <summary>Whether the money covers the upgrade; so also true at the top level, where it costs nothing.</summary>
    public bool CanUpgradeLevels(int levels, EMineLevelType levelType) =>
        GetMiningCostForLevels(levels, levelType) <= GameData.transactionManager.Currency;

    public BigInteger GetMiningCostForLevels(int levels, EMineLevelType levelType) =>
        TryGetUpgrade(levels, levelType, out _, out var cost) ? cost : 0;

    /// <summary>The sum of the mine's upgrade costs over a range of its row, both ends included.</summary>
    public BigInteger GetMiningCostClamped(int startLevelIndex, int endLevelIndex)
    {
        var costs = manager.GetUpgradeCosts(this);
        var total = BigInteger.Zero;
        // Index i holds the price of going from level i + 1 to level i + 2. A mine at level 0
        // starts from index -1, which is skipped, so its step to level 1 adds nothing. The end is
        // not clamped here and must lie within the row.
        for (var i = Math.Max(startLevelIndex, 0); i <= endLevelIndex; i++)
            total += costs[i];
        return total;
    }

    /// <summary>The range of the cost row that the next level and that many more take, as far as the row goes.</summary>
    public void GetUpgradeableLevels(
        int additionalLevels, EMineLevelType levelType, out int currentLevelIndex, out int endLevelIndex)
    {
        currentLevelIndex = GetLevel(levelType) - 1;
        // The last price, for reaching MaxLevel, sits at index MaxLevel - 2.
        var lastIndex = GetEndLevelIndexClamped(currentLevelIndex, additionalLevels, manager.MaxLevel - 2);
        // At the top level the current index is already past the last price. Keeping the end from
        // falling below it makes TryGetUpgrade arrive at a level beyond the table, and so refuse.
        endLevelIndex = Math.Max(currentLevelIndex, lastIndex);
    }

    public void OnMiningRateTechChanged(bool callUpgradeEvent)
    {
        // The multiplier is stored even at level 0, where there is no table row to apply it to
        // yet; the first valid level then uses it.
        MiningRateMul = Multiplier(GameData.techTree.MiningRate, Plugin?.MiningRateMultilpier);
        if (levelMining > 0)
            UpdateMiningRateByLevel(levelMining - 1);
        if (callUpgradeEvent)
            OnUpdated?.Invoke(this);
    }

    public void OnCargoSpeedTechChanged(bool callUpgradeEvent)
    {
        CargoSpeedMul = Multiplier(GameData.techTree.CargoSpeed, Plugin?.CargoSpeedMultilpier);
        if (levelCargoSpeed <= 0)
            return;
        // This also recalculates the trip time, so a cart under way changes pace but keeps its
        // phase.
        UpdateCargoSpeedByLevelIndex(levelCargoSpeed - 1);
        if (callUpgradeEvent)
            OnUpdated?.Invoke(this);
    }

    public void OnCargoAmountTechChanged(bool callUpgradeEvent)
    {
        CargoAmountMul = Multiplier(GameData.techTree.CargoAmount, Plugin?.CargoAmountMultilpier);
        if (levelCargoAmount <= 0)
            return;
        UpdateCargoAmountByLevelIndex(levelCargoAmount - 1);
        if (callUpgradeEvent)
            OnUpdated?.Invoke(this);
    }

    public void UpdateAllTechChanges()
    {
        // Each call is told to stay silent, so that listeners hear of the three changes once, when
        // all the figures are up to date.
        OnMiningRateTechChanged(false);
        OnCargoSpeedTechChanged(false);
        OnCargoAmountTechChanged(false);
        OnUpdated?.Invoke(this);
    }

    /// <summary>Replaces this mine's plugin, taking the new one from whichever mine has it.</summary>
    public void AddPlugin(MinePlugin newPlugin)
    {
        // This mine lets go first. If it already holds the new plugin, that clears currentMine,
        // the next line does nothing, and the plugin is simply attached again.
        RemovePlugin();
        newPlugin.currentMine?.RemovePlugin();
        Plugin = newPlugin;
        newPlugin.currentMine = this;
        // Paired with the unsubscription in RemovePlugin; without that, a plugin moved elsewhere
        // would go on updating this mine.
        newPlugin.OnLevelUpdate += PluginUpdated;
        UpdateAllTechChanges();
        if (!isLoadingFromSave)
            Analytics.MinePluginAdded(newPlugin.Data.Id);
    }

    public void RemovePlugin()
    {
        if (Plugin is null)
            return;
        Plugin.OnLevelUpdate -= PluginUpdated;
        Plugin.currentMine = null;
        Plugin = null;
        // Runs after Plugin is cleared, so that the multipliers fall back to the techs alone.
        UpdateAllTechChanges();
    }

    public void PluginUpdated() => UpdateAllTechChanges();

    /// <summary>
    /// Tech and plugin boosts compound: 0.5 from the tech and 0.2 from the plugin give 1.5 * 1.2 =
    /// 1.8, not 1.7.
    /// </summary>
    private static float Multiplier(AggregateTech tech, float? pluginBoost) => (1 + tech.Value) * (1 + (pluginBoost ?? 0));

    /// <summary>
    /// The sum is made as a long because a huge request would overflow an int: index 2 plus
    /// 2147483646 is one past int.MaxValue. Such a request ends at maxIndex instead.
    /// </summary>
    private static int GetEndLevelIndexClamped(int startIndex, int levels, int maxIndex) =>
        (int)Math.Min(maxIndex, (long)startIndex + levels);

    /// <summary>False at the top level.</summary>
    private bool TryGetUpgrade(int levels, EMineLevelType levelType, out int targetLevel, out BigInteger cost)
    {
        // Buying 5 levels from level 3 asks for 4 additional ones, which gives indexes 2 to 6 when
        // the row is long enough: five prices, and a target of 6 + 2 = 8.
        GetUpgradeableLevels(Math.Max(levels, 1) - 1, levelType, out var current, out var end);
        targetLevel = end + 2;
        var isInTable = manager.HasLevel(targetLevel);
        cost = isInTable ? GetMiningCostClamped(current, end) : 0;
        return isInTable;
    }

    private void SetLevels(int mining, int cargoSpeed, int cargoAmount)
    {
        // Each track is set on its own, so a saved level outside the table, such as 0, leaves just
        // that track unchanged.
        SetMiningLevel(mining);
        SetCargoSpeedLevel(cargoSpeed);
        SetCargoAmountLevel(cargoAmount);
    }

    /// <summary>True when the new level is one that analytics should hear of.</summary>
    private bool SetLevel(ref int level, int value, Action<int> updateRate, DelMineLevelup? onLevelUp)
    {
        if (!manager.HasLevel(value))
            return false;
        // Can be zero or negative, since a level that is equal or lower is accepted too and still
        // raises both events.
        var gained = value - level;
        level = value;
        // The figures are brought up to date before any event, so handlers never read a new level
        // with an old rate.
        updateRate(value - 1);
        OnUpdated?.Invoke(this);
        onLevelUp?.Invoke(this, gained);
        return !isLoadingFromSave;
    }

    private void UpdateMiningRateByLevel(int levelIndex)
    {
        MiningRate = manager.MiningRate[levelIndex] * MiningRateMul;
        UpdateMiningAmounts();
    }

    private void UpdateMiningAmounts()
    {
        // A rate of 8 with a share of 0.25 digs 2 units a second of that item.
        for (var i = 0; i < items.Length; i++)
            miningAmounts[i] = MiningRate * itemPercent[i];
    }

    private void UpdateCargoSpeedByLevelIndex(int levelIndex)
    {
        CargoSpeed = manager.GetCargoSpeed(levelIndex, this) * CargoSpeedMul;
        UpdateTripTime();
    }

    /// <summary>
    /// The product loses its fraction and stops at int.MaxValue, although the property is a
    /// BigInteger: 1.5 * 25 = 37.5 becomes 37.
    /// </summary>
    private void UpdateCargoAmountByLevelIndex(int levelIndex) =>
        CargoCapacity = int.CreateSaturating(CargoAmountMul * manager.CargoCapacity[levelIndex]);
}
