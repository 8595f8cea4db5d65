using DeepDrill.Scenes;

namespace DeepDrill.Autoplay;

/// <summary>
/// Buys mines and mine levels only, and sells raw ore: it never opens the factory or the tech graph. It buys the next mine
/// as soon as it can, and otherwise the cheapest level while that costs at most a tenth of the next mine.
/// </summary>
public sealed class NoFactory : IHabit
{
    private readonly Research research = new(TechNode.LoadAll());

    public bool TakeTurn()
    {
        var wares = Ware.OnOffer(research).Where(ware => ware.Kind is EWare.Mine or EWare.Level).ToList();
        var wealth = Stock.Wealth(new());
        var couldBuy = wares.Exists(ware => (double)ware.Cost <= wealth);
        if (Chores.Claim())
            return couldBuy;

        var mine = wares.Find(ware => ware.Kind == EWare.Mine);
        var choice = mine is not null && (double)mine.Cost <= wealth
            ? mine
            : wares.Where(ware => ware.Kind == EWare.Level && Newest3.IsSmall(ware, mine)).MinBy(ware => ware.Cost);
        if (choice is not null && (double)choice.Cost <= wealth)
            Chores.Buy(choice, new());
        return couldBuy;
    }
}
