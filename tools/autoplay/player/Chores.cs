using static DeepDrill.Core.Mine;

namespace DeepDrill.Autoplay;

/// <summary>What every player does alike, whatever their habit.</summary>
internal static class Chores
{
    /// <summary>Several levels are bought with one click while they cost less than this share of the cash.</summary>
    private const double BulkShare = 0.15;

    /// <summary>Cycles of each running recipe, and of each part that an unlocked recipe uses, that are kept from sale.</summary>
    private const int CyclesKept = 3;

    private static readonly int[] bulkSteps = [10, 5];

    public static (SlotCostData Slots, ManufacturedItemManager Recipes)[] Families =>
        [(GameData.refinedSlotCosts, GameData.refinedItemManager), (GameData.craftedSlotCosts, GameData.craftedItemManager)];

    private static ActiveItemsManager[] Runners => [GameData.refineryManager, GameData.crafterManager];

    /// <summary>Claims a finished level, or the daily reward, and tells whether there was one.</summary>
    public static bool Claim()
    {
        if (GameData.playerLevel.CurrentReq is { IsDone: true })
        {
            GameData.playerLevel.UpdateCurrencyReward();
            GameData.playerLevel.NextLevel();
            return true;
        }

        if (!GameData.dailyReward.IsRewardReady)
            return false;
        GameData.dailyReward.GiveReward();
        return true;
    }

    /// <summary>The mine panel's buttons: ten levels, or five, while they are small change, else one.</summary>
    public static void Upgrade(Mine mine, EMineLevelType track)
    {
        var pocketMoney = (double)GameData.transactionManager.Currency * BulkShare;
        var levels = bulkSteps.FirstOrDefault(step => (double)mine.GetMiningCostForLevels(step, track) <= pocketMoney, 1);
        mine.UpgradeLevels(levels, track);
    }

    /// <summary>Sells what it must, and buys; tells whether it could.</summary>
    public static bool Buy(Ware ware, Tally kept)
    {
        if (!Stock.Raise(ware.Cost, kept))
            return false;
        ware.Buy();
        return true;
    }

    /// <summary>The stock that feeds the slots: the inputs of what runs, and the made parts that unlocked recipes use.</summary>
    public static Tally Kept()
    {
        var kept = new Tally();
        foreach (var entry in Runners.SelectMany(runner => runner.ActiveItems))
        {
            foreach (var input in entry.ItemRef.ReqItems)
                kept[input.item] += input.quantity * CyclesKept;
        }

        foreach (var recipe in Stock.Recipes.Where(recipe => recipe.IsUnlocked))
        {
            foreach (var input in recipe.ReqItems.Where(input => input.item is ManufacturedItem))
                kept[input.item] = Math.Max(kept[input.item], input.quantity * CyclesKept);
        }
        return kept;
    }

    /// <summary>
    /// Keeps each bought slot busy with the best-paying unlocked recipe whose inputs are in stock, in place of one that
    /// waits for inputs. Changes at most one slot, and tells whether it did.
    /// </summary>
    public static bool KeepSlotsBusy(Func<ManufacturedItem, bool>? wanted = null)
    {
        foreach (var runner in Runners)
        {
            var best = Stock.Recipes.Where(recipe => ProductionPlan.RunnerOf(recipe) == runner && recipe.IsUnlocked)
                .Where(recipe => wanted?.Invoke(recipe) != false && InStock(runner, recipe))
                .MaxBy(ProductionPlan.SlotProfit);
            if (best is null)
                continue;
            if (runner.ActiveItems.FirstOrDefault(entry => !entry.ConsumedReq && entry.ItemRef != best) is { } idle)
                runner.Remove(idle);
            else if (!runner.CanAddNewItem())
                continue;
            runner.Add(best, false);
            return true;
        }
        return false;
    }

    /// <summary>Whether the stock holds a cycle's inputs for one more slot of it.</summary>
    private static bool InStock(ActiveItemsManager runner, ManufacturedItem recipe)
    {
        var running = runner.ActiveItems.Count(entry => entry.ItemRef == recipe);
        return recipe.ReqItems.All(input => input.item.Amount >= input.quantity * (running + 1));
    }
}
