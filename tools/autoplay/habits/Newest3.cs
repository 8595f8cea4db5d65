using DeepDrill.Scenes;

namespace DeepDrill.Autoplay;

/// <summary>
/// Buys the next mine as soon as it can, and levels only the three newest mines. Slots, recipes and techs it buys like
/// levels: the cheapest first, while it costs at most a tenth of the next mine.
/// </summary>
public sealed class Newest3 : IHabit
{
    private const int MinesLevelled = 3;
    private const double ShareOfNextMine = 0.1;

    private readonly Research research = new(TechNode.LoadAll());

    public bool TakeTurn()
    {
        var newest = GameData.mineManager.Data.Where(mine => mine.MineState == EMineState.Active).TakeLast(MinesLevelled)
            .ToList();
        var wares = Ware.OnOffer(research).Where(ware => ware.Kind != EWare.Level || newest.Contains(ware.Of)).ToList();
        var kept = Chores.Kept();
        var wealth = Stock.Wealth(kept);
        var couldBuy = wares.Exists(ware => (double)ware.Cost <= wealth);
        if (Chores.Claim() || Chores.KeepSlotsBusy())
            return couldBuy;

        var mine = wares.Find(ware => ware.Kind == EWare.Mine);
        var choice = mine is not null && (double)mine.Cost <= wealth
            ? mine
            : wares.Where(ware => ware.Kind != EWare.Mine && IsSmall(ware, mine)).MinBy(ware => ware.Cost);
        if (choice is not null && (double)choice.Cost <= wealth)
            Chores.Buy(choice, kept);
        return couldBuy;
    }

    internal static bool IsSmall(Ware ware, Ware? nextMine) =>
        nextMine is null || (double)ware.Cost <= (double)nextMine.Cost * ShareOfNextMine;
}
