using static DeepDrill.Core.Mine;

namespace DeepDrill.Autoplay;

/// <summary>What mines deliver, and what their next levels would add. All rates are per second.</summary>
internal static class MineYield
{
    /// <summary>Adds the mine's deliveries to <paramref name="flows"/>. A full cart leaves the cheaper items behind.</summary>
    public static void AddDeliveries(Mine mine, Tally flows)
    {
        var room = Haul(mine, mine.LevelCargoSpeed, mine.LevelCargoAmount);
        for (var i = mine.ItemTypes.Count - 1; i >= 0; i--)
        {
            var carried = Math.Min(room, mine.MiningAmounts[i]);
            flows[Raw(mine, i)] += carried;
            room -= carried;
        }
    }

    /// <summary>The track that holds the mine back, and the income that one more level adds; null at the top.</summary>
    public static (EMineLevelType Track, double Gain)? NextUpgrade(Mine mine)
    {
        var (dug, hauled) = (Dig(mine, mine.LevelMining), Haul(mine, mine.LevelCargoSpeed, mine.LevelCargoAmount));
        var digging = Step(mine, EMineLevelType.MiningRate, Dig(mine, mine.LevelMining + 1) - dug);
        var faster = Step(mine, EMineLevelType.CargoSpeed, Haul(mine, mine.LevelCargoSpeed + 1, mine.LevelCargoAmount) - hauled);
        var larger = Step(mine, EMineLevelType.CargoAmount, Haul(mine, mine.LevelCargoSpeed, mine.LevelCargoAmount + 1) - hauled);
        var hauling = faster.UnitCost < larger.UnitCost ? faster : larger;
        var (step, other) = dug <= hauled ? (digging, hauling) : (hauling, digging);
        if (step.Units <= 0)
            return null;

        // Units beyond the other side's slack only pay once that side is raised too, so they count by their share of the bill.
        var slack = Math.Min(step.Units, Math.Abs(dug - hauled));
        var units = slack + (step.Units - slack) * step.UnitCost / (step.UnitCost + other.UnitCost);
        return units > 0 ? (step.Track, units * UnitValue(mine)) : null;
    }

    /// <summary>The income that the price of a new mine buys: a mine earns its keep only with its first upgrades.</summary>
    public static double GainOfNew(Mine mine)
    {
        var costs = GameData.mineManager.GetUpgradeCosts(mine);
        double price = (double)mine.PurchaseCost, bill = price, best = 0;
        for (var level = 1; level < GameData.mineManager.MaxLevel; bill += 3 * (double)costs[level++ - 1])
            best = Math.Max(best, Math.Min(Dig(mine, level), Haul(mine, level, level)) / bill);
        return best * price * UnitValue(mine);
    }

    private static (EMineLevelType Track, double Units, double UnitCost) Step(Mine mine, EMineLevelType track, double units) =>
        (track, units, units > 0 ? (double)mine.GetMiningCostForLevels(1, track) / units : double.PositiveInfinity);

    private static double Dig(Mine mine, int level) => (double)GameData.mineManager.MiningRate[Index(level)] * mine.MiningRateMul;

    private static double Haul(Mine mine, int speedLevel, int amountLevel) =>
        Math.Floor(GameData.mineManager.CargoCapacity[Index(amountLevel)] * mine.CargoAmountMul)
        * GameData.mineManager.GetCargoSpeed(Index(speedLevel), mine) * mine.CargoSpeedMul / (2 * mine.DistToDeposit);

    private static int Index(int level) => Math.Min(level, GameData.mineManager.MaxLevel) - 1;

    private static double UnitValue(Mine mine)
    {
        double value = 0;
        for (var i = 0; i < mine.ItemTypes.Count; i++)
            value += Stock.UnitValue(Raw(mine, i)) * mine.ItemPercent[i];
        return value;
    }

    private static BaseItem Raw(Mine mine, int index) => GameData.baseItemManager.GetItemById(mine.ItemTypes[index])!;
}
