/*
 * Tends plugins one step per call, from the game's current state: a purchase is tried first, then
 * a merge, then a placement, and the first success ends the call, so repeated calls finish the
 * job.
 */
namespace DeepDrill.Autoplay;

/// <summary>Buys, merges and places plugins.</summary>
internal static class PluginKeeper
{
    /// <summary>The newest mines bring most of the income, so only they are worth a plugin.</summary>
    private const int MinesWorthEquipping = 3;

    /// <summary>Does at most one thing, and tells whether it did.</summary>
    public static bool Tend(long spareGems) => Buy(spareGems) || Merge() || Place();

    private static bool Buy(long spareGems)
    {
        var plugins = GameData.minePlugins;
        var best = plugins.Data.MaxBy(kind => kind.Rarity)!;
        // Only copies at their top level count, so two finished and five unfinished ones still
        // allow another purchase.
        var finished = plugins.Plugins.Count(plugin => plugin.Data == best && !plugin.CanLevelUp);
        return finished < MinesWorthEquipping && best.PurchaseCost <= spareGems && plugins.Purchase(best, out _);
    }

    private static bool Merge()
    {
        // A group of at least two makes First and Last different plugins.
        var pair = GameData.minePlugins.Plugins.Where(plugin => plugin.CanLevelUp)
            .GroupBy(plugin => (plugin.Data, plugin.Level)).FirstOrDefault(group => group.Count() > 1);
        return pair is not null && GameData.minePlugins.UpgradePlugin(pair.First(), pair.Last());
    }

    private static bool Place()
    {
        var mines = GameData.mineManager.Data.Where(mine => mine.MineState == EMineState.Active).Reverse();
        var strongest = GameData.minePlugins.Plugins.OrderByDescending(plugin => plugin.Multiplier * plugin.Data.Rarity);
        // Pairs the strongest plugin with the last active mine in data order, the next strongest
        // with the mine before it; Zip stops at the shorter list.
        foreach (var (mine, plugin) in mines.Zip(strongest).Take(MinesWorthEquipping))
        {
            if (mine.Plugin == plugin)
                continue;
            mine.AddPlugin(plugin);
            return true;
        }
        return false;
    }
}
