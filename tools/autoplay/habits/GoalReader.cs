using System.Text.RegularExpressions;
using DeepDrill.Scenes;

namespace DeepDrill.Autoplay;

/// <summary>
/// Reads the level's goal on the top bar and buys what it names: the mine, the level, the slot, the recipe of the item to
/// make and of its parts, or a level of a mine that digs the ore to collect; else the next mine, which opens more. It saves
/// up for that while it costs at most three times what it has, and otherwise plays as the planner does. It sells everything
/// while the goal counts revenue.
/// </summary>
public sealed partial class GoalReader : IHabit
{
    private const double SavesUpTo = 3;

    private readonly Planner planner = new();
    private readonly Research research = new(TechNode.LoadAll());

    public bool TakeTurn()
    {
        var goal = GameData.playerLevel.CurrentReq?.Description ?? "";
        var wares = Ware.OnOffer(research).ToList();
        var wish = Wish(goal, wares);
        var wealth = Stock.Wealth(planner.Kept);
        if (wish is null || (double)wish.Cost > wealth * SavesUpTo)
        {
            if (goal.StartsWith("Generate", StringComparison.Ordinal))
                Stock.SellAll(planner.Kept);
            return planner.TakeTurn();
        }

        if ((double)wish.Cost > wealth || Chores.Claim() || !Chores.Buy(wish, planner.Kept))
            planner.TakeTurn(mayBuy: false);
        return wares.Exists(ware => (double)ware.Cost <= wealth);
    }

    public void Leave(double seconds) => ((IHabit)planner).Leave(seconds);

    public void StartOver() => ((IHabit)planner).StartOver();

    private static Ware? Wish(string goal, List<Ware> wares)
    {
        if (Made().Match(goal) is { Success: true } made)
        {
            var item = Stock.Recipes.FirstOrDefault(recipe => recipe.DisplayName == made.Groups["name"].Value);
            return item is null ? null : Toward(item, wares);
        }

        Ware? Find(EWare kind) => wares.Where(ware => ware.Kind == kind).MinBy(ware => ware.Cost);
        if (Collected().Match(goal) is { Success: true } collected)
        {
            var ore = GameData.baseItemManager.Data.FirstOrDefault(item => item.DisplayName == collected.Groups["name"].Value);
            var diggers = wares.Where(ware => ware.Kind == EWare.Level && ((Mine)ware.Of).ItemTypes.Contains(ore?.Id));
            return diggers.MinBy(ware => ware.Cost) ?? Find(EWare.Mine);
        }
        if (goal.StartsWith("Activate", StringComparison.Ordinal))
            return Find(EWare.Mine);
        if (goal.StartsWith("Upgrade", StringComparison.Ordinal))
            return Find(EWare.Level);
        if (Slots().Match(goal) is { Success: true } slots)
        {
            var family = slots.Groups["family"].Value == "refineries" ? GameData.refinedSlotCosts : GameData.craftedSlotCosts;
            return wares.Find(ware => ware.Of == family);
        }
        return null;
    }

    /// <summary>The first slot or recipe on the way to the item, parts first, or the mine that it waits for.</summary>
    private static Ware? Toward(ManufacturedItem item, List<Ware> wares)
    {
        foreach (var input in item.ReqItems.Select(input => input.item).OfType<ManufacturedItem>())
        {
            if (Toward(input, wares) is { } part)
                return part;
        }

        var slots = Chores.Families.First(family => family.Recipes.Data.Contains(item)).Slots;
        var step = slots.CurrentLockIndex == 0 ? slots : item.IsUnlocked ? null : (object)item;
        return step is null ? null : wares.Find(ware => ware.Of == step) ?? wares.Find(ware => ware.Kind == EWare.Mine);
    }

    [GeneratedRegex("^(Refine|Craft) [^ ]+ (?<name>.+)$")]
    private static partial Regex Made();

    [GeneratedRegex("^Collect [^ ]+ (?<name>.+)$")]
    private static partial Regex Collected();

    [GeneratedRegex("^Have [0-9]+ unlocked (?<family>refineries|crafters)$")]
    private static partial Regex Slots();
}
