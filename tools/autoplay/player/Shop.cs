using static DeepDrill.Core.Mine;

namespace DeepDrill.Autoplay;

/// <summary>Lists everything that cash can buy now, each with a player's rough guess at its worth.</summary>
internal sealed class Shop(Research research)
{
    /// <summary>A new mine also opens recipes, techs and the way to the next mine.</summary>
    private const double NewMineAppeal = 2;

    // Guessed gains, as shares of the income.
    private const double SlotGain = 0.2;
    private const double NeededRecipeGain = 0.15;
    private const double SpareRecipeGain = 0.02;
    private const double TechGain = 0.1;

    /// <summary>Several levels are bought with one click while they cost less than this share of the wealth.</summary>
    private const double BulkShare = 0.15;

    private static readonly int[] bulkSteps = [10, 5];

    public IEnumerable<Offer> Offers(ProductionPlan plan, double income)
    {
        foreach (var mine in GameData.mineManager.Data)
        {
            if (mine.MineState == EMineState.UnLocked)
                yield return Purchase(mine, MineYield.GainOfNew(mine) * NewMineAppeal);
            else if (mine.MineState == EMineState.Active && MineYield.NextUpgrade(mine) is var (track, gain))
                yield return new(mine.GetMiningCostForLevels(1, track), gain, () => Upgrade(mine, track), ChangesPlans: false);
        }

        foreach (var (slots, recipes) in Families())
        {
            if (slots.CurrentLockIndex < slots.SlotCosts.Count && recipes.HasAnyItemAvaliableOrUnlocked())
                yield return Purchase(slots, income * SlotGain);
            if (slots.CurrentLockIndex == 0)
                continue;
            foreach (var recipe in recipes.Data.Where(recipe => recipe.IsAvaliable && !recipe.IsUnlocked))
            {
                var curiosity = income * (plan.Missing.Contains(recipe) ? NeededRecipeGain : SpareRecipeGain);
                yield return Purchase(recipe, curiosity + Math.Clamp(ProductionPlan.SlotProfit(recipe), 0, income * SlotGain));
            }
        }

        foreach (var tech in research.Open().Where(Research.HasMaterials))
            yield return new(tech.CostCurrency, income * TechGain, () => GameData.techTree.ActivateTech(tech));
    }

    private static (SlotCostData, ManufacturedItemManager)[] Families() =>
        [(GameData.refinedSlotCosts, GameData.refinedItemManager), (GameData.craftedSlotCosts, GameData.craftedItemManager)];

    public static Offer Purchase(IPurchasable item, double gain) =>
        new(item.PurchaseCost, gain, () => GameData.transactionManager.Purchase(item));

    private static void Upgrade(Mine mine, EMineLevelType track)
    {
        var pocketMoney = (double)GameData.transactionManager.Currency * BulkShare;
        var levels = bulkSteps.FirstOrDefault(step => (double)mine.GetMiningCostForLevels(step, track) <= pocketMoney, 1);
        mine.UpgradeLevels(levels, track);
    }
}
