using DeepDrill.Scenes;

namespace DeepDrill.Autoplay;

/// <summary>Buys the cheapest thing on offer as soon as it can pay for it, whatever it is, and sells all that it makes.</summary>
public sealed class Cheapest : IHabit
{
    private readonly Research research = new(TechNode.LoadAll());

    public bool TakeTurn()
    {
        var kept = Chores.Kept();
        var cheapest = Ware.OnOffer(research).MinBy(ware => ware.Cost);
        var couldBuy = cheapest is not null && (double)cheapest.Cost <= Stock.Wealth(kept);
        if (!Chores.Claim() && !Chores.KeepSlotsBusy() && couldBuy)
            Chores.Buy(cheapest!, kept);
        return couldBuy;
    }
}
