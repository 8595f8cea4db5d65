namespace DeepDrill.Progression;

/// <summary>Works out, from the present state of the game, which daily rewards make sense and what each would pay.</summary>
internal static class RewardSizing
{
    private const int MinCash = 400;

    // The refined items after these are never given away.
    private const int RefinedItemsOnOffer = 14;

    /// <summary>Items are given only to a player who can produce their family.</summary>
    public static bool IsOnOffer(Reward reward) => reward.Id switch
    {
        Reward.BaseItem => GameData.mineManager.GetActiveMineCount() > 0,
        Reward.RefinedItem => GameData.refinedSlotCosts.CurrentLockIndex > 0,
        Reward.CraftedItem => GameData.craftedSlotCosts.CurrentLockIndex > 0,
        _ => true,
    };

    /// <summary>The text for <see cref="Reward.data"/>. Empty when the data files hold nothing of the reward's kind.</summary>
    public static string GetData(Reward reward) => reward.Id switch
    {
        Reward.Currency => Fields.Write(GameData.statistics.GetCashRewardFromNetWorth(reward.Value, MinCash)),
        Reward.BaseItem => HoursOfMining(reward.Value),
        Reward.RefinedItem => HoursOfProduction(
            reward.Value, GameData.refinedItemManager.Data.Take(RefinedItemsOnOffer), GameData.refineryManager),
        Reward.CraftedItem => HoursOfProduction(reward.Value, GameData.craftedItemManager.Data, GameData.crafterManager),
        _ => GameData.minePlugins.GetRandomPluginData((int)reward.Value)?.Id ?? "",
    };

    private static string HoursOfMining(double hours)
    {
        if (Newest(GameData.baseItemManager.Data) is not { } item)
            return "";
        var perSecond = GameData.mineManager.Data.Sum(mine =>
            (double)mine.ItemTypes.Zip(mine.MiningAmounts).FirstOrDefault(yield => yield.First == item.Id).Second);
        return $"{item.Id},{Fields.Write((long)(hours * TimeSpan.SecondsPerHour * perSecond))}";
    }

    private static string HoursOfProduction(double hours, IEnumerable<ManufacturedItem> items, ActiveItemsManager runner)
    {
        if (Newest(items) is not { } item)
            return "";
        var secondsPerItem = item.BuildTime / runner.SpeedMultiplier;
        return $"{item.Id},{Math.Max((int)(hours * TimeSpan.SecondsPerHour / secondsPerItem), 1)}";
    }

    /// <summary>The last unlocked item, or the first item while none is unlocked.</summary>
    private static T? Newest<T>(IEnumerable<T> items) where T : class, ISellableItem =>
        items.LastOrDefault(item => item.IsUnlocked) ?? items.FirstOrDefault();
}
