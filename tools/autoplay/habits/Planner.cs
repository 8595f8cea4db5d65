using DeepDrill.Scenes;

namespace DeepDrill.Autoplay;

/// <summary>
/// Weighs every offer by how soon it pays for itself, runs the slots on a plan of what is worth making, and keeps plugins
/// on the newest mines.
/// </summary>
public sealed class Planner : IHabit
{
    private const int TurnsPerPlan = 10;

    /// <summary>Seconds that the player looks ahead while playing.</summary>
    private const double Foresight = 180;

    /// <summary>Whatever costs less than this many seconds of income is bought without a second thought.</summary>
    private const double PocketChange = 5;

    private readonly Research research = new(TechNode.LoadAll());
    private readonly Shop shop;
    private ProductionPlan? plan;
    private int turnsOnPlan;

    // As of the last turn: the value gained per second, and the cash with all the stock that is for sale.
    private double income;
    private double wealth;

    public Planner() => shop = new(research);

    /// <summary>The next mine, if it would leave as much again for its upgrades. It comes before everything else.</summary>
    internal Mine? EasyMine => GameData.mineManager.Data.FirstOrDefault(
        mine => mine.MineState == EMineState.UnLocked && (double)mine.PurchaseCost * 2 <= wealth);

    /// <summary>The stock that the plan holds back from sale.</summary>
    internal Tally Kept => plan?.Kept ?? new();

    public bool TakeTurn() => TakeTurn(mayBuy: true);

    /// <param name="mayBuy">False keeps the cash: only the slots, the plugins and the rewards are seen to.</param>
    internal bool TakeTurn(bool mayBuy)
    {
        var deliveries = Deliveries();
        if (plan is null || ++turnsOnPlan == TurnsPerPlan)
            (plan, turnsOnPlan) = (new(deliveries, Needs(Foresight), Foresight, needsShare: 1), 0);
        income = Math.Max(1, deliveries.Value() + plan.Profit);
        wealth = Stock.Wealth(plan.Kept);

        var offers = shop.Offers(plan, income).ToList();
        var couldBuy = offers.Exists(offer => (double)offer.Cost <= wealth);
        if (mayBuy && EasyMine is { } mine)
            Buy(Shop.Purchase(mine, 0), plan.Kept);
        else if (!Chores.Claim() && !Workshop.ChangeOneSlot(plan, interrupt: false) && !PluginKeeper.Tend(SpareGems()) && mayBuy)
            Buy(Choose(offers), plan.Kept);
        return couldBuy;
    }

    public void Leave(double seconds)
    {
        var longPlan = new ProductionPlan(Deliveries(), Needs(seconds), seconds, needsShare: 0.5);
        while (Workshop.ChangeOneSlot(longPlan, interrupt: true))
            continue;
        plan = null;
    }

    public void StartOver() => (income, wealth, plan) = (0, 0, null);

    private static Tally Deliveries()
    {
        var deliveries = new Tally();
        foreach (var mine in GameData.mineManager.Data.Where(mine => mine.MineState == EMineState.Active))
            MineYield.AddDeliveries(mine, deliveries);
        return deliveries;
    }

    /// <summary>The best buy, or some small thing while saving up for it.</summary>
    private Offer? Choose(List<Offer> offers) =>
        offers.MinBy(offer => offer.Payback(wealth, income)) is { } best && (double)best.Cost <= wealth
            ? best
            : offers.Where(offer => (double)offer.Cost <= income * PocketChange).MinBy(offer => offer.Cost);

    private void Buy(Offer? choice, Tally kept)
    {
        if (choice is null || (double)choice.Cost > wealth || !Stock.Raise(choice.Cost, kept))
            return;

        choice.Buy();
        if (choice.ChangesPlans)
            plan = null;
    }

    /// <summary>The level's items, then those of the techs whose cash will be there within the span.</summary>
    private IEnumerable<Need> Needs(double span)
    {
        if (GameData.playerLevel.CurrentReq is PlayerLevel.CollectItem { Item: ManufacturedItem item } quest)
            yield return new(item, (double)(item.Amount + quest.Remaining));
        foreach (var need in research.Reachable(IsInReach).Where(IsInReach).SelectMany(Research.ItemCosts))
            yield return need;

        bool IsInReach(BaseTech tech) =>
            tech.CostCurrency <= wealth + income * span * 2
            && tech.CostPremiumCurrency <= GameData.transactionManager.CurrencyPremium
            && Research.ItemCosts(tech).All(cost => cost.Item is { IsUnlocked: true } or ManufacturedItem { IsAvaliable: true });
    }

    /// <summary>Gems beyond the price of the next lasting tech.</summary>
    private long SpareGems() =>
        GameData.transactionManager.CurrencyPremium
        - (research.Techs.FirstOrDefault(tech => tech.IsPremium && !tech.IsActive)?.CostPremiumCurrency ?? 0);
}
