using static DeepDrill.Core.Mine;

namespace DeepDrill.Autoplay;

internal enum EWare
{
    Mine,
    Level,
    Slot,
    Recipe,
    Tech,
}

/// <summary>Something with a price on one of the screens, and the button that buys it.</summary>
/// <param name="Of">What is bought or upgraded: the mine, the slot table, the recipe or the tech.</param>
internal sealed record Ware(EWare Kind, BigInteger Cost, Action Buy, object Of)
{
    /// <summary>All that cash can buy now: in the world, on the mine panels, in the factory and on the tech graph.</summary>
    public static IEnumerable<Ware> OnOffer(Research research)
    {
        foreach (var mine in GameData.mineManager.Data)
        {
            if (mine.MineState == EMineState.UnLocked)
                yield return new(EWare.Mine, mine.PurchaseCost, () => GameData.transactionManager.Purchase(mine), mine);
            if (mine.MineState != EMineState.Active)
                continue;
            var tracks = Enum.GetValues<EMineLevelType>().Where(track => mine.GetLevel(track) < GameData.mineManager.MaxLevel);
            foreach (var track in tracks)
                yield return new(EWare.Level, mine.GetMiningCostForLevels(1, track), () => Chores.Upgrade(mine, track), mine);
        }

        foreach (var (slots, recipes) in Chores.Families)
        {
            if (slots.CurrentLockIndex < slots.SlotCosts.Count && recipes.HasAnyItemAvaliableOrUnlocked())
                yield return new(EWare.Slot, slots.PurchaseCost, () => GameData.transactionManager.Purchase(slots), slots);
            if (slots.CurrentLockIndex == 0)
                continue;
            foreach (var recipe in recipes.Data.Where(recipe => recipe.IsAvaliable && !recipe.IsUnlocked))
                yield return new(EWare.Recipe, recipe.PurchaseCost, () => GameData.transactionManager.Purchase(recipe), recipe);
        }

        foreach (var tech in research.Open().Where(Research.HasMaterials))
            yield return new(EWare.Tech, tech.CostCurrency, () => GameData.techTree.ActivateTech(tech), tech);
    }
}
