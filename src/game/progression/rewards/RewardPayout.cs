/*
 * Turns the data string of a picked reward into cash, a plugin or items. Pay chooses the branch by
 * the reward's id; each branch tries to read the data and, when that fails, logs it and works out
 * a substitute. An id that matches no case pays nothing and logs nothing.
 */
namespace DeepDrill.Progression;

/// <summary>
/// Pays what a daily reward's data names. The data may have waited in a save while the game's tables changed, so whatever
/// no longer makes sense is logged and replaced by something of the same kind.
/// </summary>
internal sealed class RewardPayout(Reward reward, string debugKey)
{
    private const int FallbackItemAmount = 1000;
    private const int FallbackNetWorthDivisor = 5;

    public void Pay()
    {
        switch (reward.Id)
        {
            case Reward.Currency:
                PayCash();
                break;
            case Reward.Plugin1 or Reward.Plugin2:
                PayPlugin(fallbackRarity: reward.Id == Reward.Plugin1 ? 1 : 2);
                break;
            case Reward.BaseItem:
                PayItems(GameData.baseItemManager.Data);
                break;
            case Reward.RefinedItem:
                PayItems(GameData.refinedItemManager.Data);
                break;
            case Reward.CraftedItem:
                PayItems(GameData.craftedItemManager.Data);
                break;
        }
    }

    private void PayCash()
    {
        if (!Fields.TryCount(reward.data, out BigInteger cash))
        {
            LogRepair();
            // NetWorth is a snapshot that only CalculateAll renews, so without this call the fifth
            // taken below could come from an outdated figure.
            GameData.statistics.CalculateAll();
            cash = GameData.statistics.NetWorth / FallbackNetWorthDivisor;
        }
        GameData.transactionManager.Sell(new ImperishableSellableItem("DailyReward", cash), 1);
    }

    private void PayPlugin(int fallbackRarity)
    {
        var plugins = GameData.minePlugins;
        if (!plugins.DataById.TryGetValue(reward.data, out var definition))
        {
            LogRepair();
            definition = plugins.GetRandomPluginData(fallbackRarity);
        }
        // Still null when the fallback draw finds no plugin either; then nothing is paid.
        if (definition is not null)
            plugins.CreatePlugin(definition);
    }

    private void PayItems(IEnumerable<ISellableItem> family)
    {
        var parts = reward.data.Split(',');
        var item = parts.Length < 2 ? null : family.FirstOrDefault(candidate => candidate.Id == parts[0]);
        // A null item ends the test early, so parts[1] is read only when the split gave two parts
        // or more.
        if (item is null || !Fields.TryCount(parts[1], out BigInteger amount))
        {
            // The logged digit tells the cause: 3 for no comma, 2 for an id outside the family, 1
            // for an unreadable amount. A found item is kept, so "x,abc" pays 1000 of x, while an
            // unknown id pays 1000 of the family's first item whatever its amount said.
            LogRepair(form: item is not null ? 1 : parts.Length < 2 ? 3 : 2);
            item ??= family.FirstOrDefault();
            amount = FallbackItemAmount;
        }
        item?.AddAmount(amount, newlyGenerated: true);
    }

    private void LogRepair(int? form = null) => Log.Error(
        $"ERROR! {debugKey} GiveReward failed (Should auto fix){form}! {reward.Id}. Failed to parse data={reward.data}");
}
