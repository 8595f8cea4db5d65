namespace DeepDrill.Autoplay;

/// <summary>
/// What the slots should run for the coming span: first whatever techs and the level need, with the parts it is made of,
/// then the recipes that add the most value to the ore that the mines deliver.
/// </summary>
internal sealed class ProductionPlan
{
    /// <summary>Seconds of a running recipe's inputs that are held back from selling.</summary>
    private const double InputCushion = 20;

    private readonly double span;
    private readonly Draft draft = new(new(), []);

    /// <param name="deliveries">Units a second of each raw item.</param>
    /// <param name="needsShare">The share of the slots that needs may take from the profitable recipes.</param>
    public ProductionPlan(Tally deliveries, IEnumerable<Need> needs, double span, double needsShare)
    {
        this.span = span;
        foreach (var item in Stock.Items)
            draft.Supply[item] = (double)item.Amount + deliveries[item] * span;
        foreach (var need in needs)
            Reserve(need.Item, need.Amount, needsShare);

        var before = draft.Supply.Value();
        while (BestAddition() is { } better)
            draft = better;
        Profit = (draft.Supply.Value() - before) / span;

        foreach (var recipe in Jobs)
        {
            foreach (var (item, quantity) in Inputs(recipe))
                Kept[item] += quantity * Math.Max(1, InputCushion / CycleTime(recipe));
        }
    }

    /// <summary>One recipe for each slot in use.</summary>
    public IReadOnlyList<ManufacturedItem> Jobs => draft.Jobs;

    /// <summary>The value that the slots add, per second.</summary>
    public double Profit { get; }

    /// <summary>The stock that is spoken for and must not be sold.</summary>
    public Tally Kept { get; } = new();

    /// <summary>Locked recipes that stand between the player and a need.</summary>
    public HashSet<ManufacturedItem> Missing { get; } = [];

    public static ActiveItemsManager RunnerOf(ManufacturedItem recipe) =>
        recipe.type == GameData.refinedItemManager.TypeId ? GameData.refineryManager : GameData.crafterManager;

    /// <summary>The value per second that one slot adds while it never runs short.</summary>
    public static double SlotProfit(ManufacturedItem recipe) =>
        (Stock.UnitValue(recipe) - Inputs(recipe).Sum(input => input.Amount * Stock.UnitValue(input.Item))) / CycleTime(recipe);

    private static double CycleTime(ManufacturedItem recipe) => recipe.BuildTime / RunnerOf(recipe).SpeedMultiplier;

    private static IEnumerable<Need> Inputs(ManufacturedItem recipe)
    {
        var share = 1 - RunnerOf(recipe).ResourceCostReduction;
        return recipe.ReqItems.Select(input => new Need(input.item, RationalMultiply.MulLong(input.quantity, share)));
    }

    /// <summary>Sets the units aside, and gives a slot to every step of making the missing ones that can start.</summary>
    private void Reserve(ISellableItem item, double amount, double slotShare)
    {
        var missing = Math.Ceiling(Math.Min(amount, Kept[item] + amount - (double)item.Amount));
        Kept[item] += amount;
        draft.Supply[item] -= amount;
        if (missing <= 0 || item is not ManufacturedItem recipe)
            return;
        if (!recipe.IsUnlocked)
        {
            Missing.Add(recipe);
            return;
        }

        foreach (var input in Inputs(recipe))
            Reserve(input.Item, input.Amount * missing, slotShare);
        var isRunning = RunnerOf(recipe).ActiveItems.Any(entry => entry.ItemRef == recipe && entry.ConsumedReq);
        var canStart = isRunning || Inputs(recipe).All(
            input => input.Item is BaseItem || (double)input.Item.Amount >= input.Amount || draft.Jobs.Contains(input.Item));
        if (canStart && !draft.Jobs.Contains(recipe) && draft.HasRoom(recipe, slotShare))
        {
            draft.Jobs.Add(recipe);
            // The slot runs on once the need is met, as far as its inputs last.
            Make(draft, recipe, span / CycleTime(recipe) - missing);
            draft.Supply[recipe] += missing;
        }
    }

    private Draft? BestAddition()
    {
        var before = draft.Supply.Value();
        (Draft? Draft, double Gain) best = (null, 0);
        foreach (var recipe in Stock.Recipes.Where(recipe => recipe.IsUnlocked && draft.HasRoom(recipe)))
        {
            var trial = new Draft(new(draft.Supply), [.. draft.Jobs]);
            if (!TryRun(trial, recipe))
                continue;
            var gain = (trial.Supply.Value() - before) / (trial.Jobs.Count - draft.Jobs.Count);
            if (gain > best.Gain)
                best = (trial, gain);
        }
        return best.Draft;
    }

    /// <summary>Gives the recipe a slot, and one to each made input of which there is too little.</summary>
    private bool TryRun(Draft trial, ManufacturedItem recipe)
    {
        if (!recipe.IsUnlocked || !trial.HasRoom(recipe))
            return false;
        trial.Jobs.Add(recipe);
        var cycles = span / CycleTime(recipe);
        foreach (var (item, quantity) in Inputs(recipe))
        {
            if (item is ManufacturedItem part && trial.Supply[part] < quantity * cycles / 2 && !TryRun(trial, part))
                return false;
            // A hungry slot takes whatever arrives, also what is being saved up.
            if (Kept[item] > (double)item.Amount && trial.Supply[item] < quantity * cycles)
                return false;
        }
        return Make(trial, recipe, cycles) > 0;
    }

    private static double Make(Draft draft, ManufacturedItem recipe, double cycles)
    {
        cycles = Math.Max(0, Math.Min(cycles, Inputs(recipe).Min(input => draft.Supply[input.Item] / input.Amount)));
        foreach (var (item, quantity) in Inputs(recipe))
            draft.Supply[item] -= quantity * cycles;
        draft.Supply[recipe] += cycles;
        return cycles;
    }

    /// <summary>Jobs so far, and the units that would be left over at the end of the span.</summary>
    private sealed record Draft(Tally Supply, List<ManufacturedItem> Jobs)
    {
        public bool HasRoom(ManufacturedItem recipe, double share = 1) =>
            Jobs.Count(job => job.type == recipe.type) < RunnerOf(recipe).SlotCost.CurrentLockIndex * share;
    }
}
