using DeepDrill.Scenes;

namespace DeepDrill.Autoplay;

/// <summary>
/// A sensible player who never pays and never watches an ad. It plays a launched game through the operations that the
/// screens call, and does at most one thing a turn.
/// </summary>
public sealed class Player
{
    private const int FramesPerTurn = 2;

    /// <summary>Seconds; short enough for the game to step it as an ordinary frame.</summary>
    private const double FrameTime = 0.75;

    /// <summary>Writing the save every second would take longer than playing.</summary>
    private const float SaveDelay = 600;

    private const int TurnsPerPlan = 10;

    /// <summary>Seconds that the player looks ahead while playing.</summary>
    private const double Foresight = 180;

    /// <summary>Whatever costs less than this many seconds of income is bought without a second thought.</summary>
    private const double PocketChange = 5;

    private readonly GameHarness game;
    private readonly Research research;
    private readonly Shop shop;
    private ProductionPlan? plan;
    private int turnsOnPlan;

    // As of the last turn: the value gained per second, and the cash with all the stock that is for sale.
    private double income;
    private double wealth;

    public Player(GameHarness game)
    {
        this.game = game;
        research = new(TechNode.LoadAll());
        shop = new(research);
        Timeline = new(game.Time);
    }

    public Timeline Timeline { get; }

    /// <summary>Mine levels bought on each track, over all runs.</summary>
    public IReadOnlyDictionary<Mine.EMineLevelType, int> LevelsBought => shop.LevelsBought;

    /// <summary>The techs on the graph.</summary>
    public IEnumerable<BaseTech> Techs => research.Techs;

    /// <summary>The next mine, if it would leave as much again for its upgrades. It comes before everything else.</summary>
    internal Mine? EasyMine => GameData.mineManager.Data.FirstOrDefault(
        mine => mine.MineState == EMineState.UnLocked && (double)mine.PurchaseCost * 2 <= wealth);

    /// <summary>Plays for that long, or until the condition holds, and tells whether it does.</summary>
    public bool Play(TimeSpan limit, Func<bool>? until = null)
    {
        var end = Timeline.Played + limit;
        (var saveDelay, game.SaveDelay) = (game.SaveDelay, SaveDelay);
        plan = null;
        while (Timeline.Played < end && until?.Invoke() != true)
        {
            var couldBuy = TakeTurn();
            for (var frame = 0; frame < FramesPerTurn; frame++)
                game.StepBy(FrameTime);
            Timeline.RecordTurn(TimeSpan.FromSeconds(FramesPerTurn * FrameTime), couldBuy);
        }

        game.SaveDelay = saveDelay;
        return until?.Invoke() == true;
    }

    /// <summary>Sets the slots up for the absence, stays away, and comes back.</summary>
    public void Leave(TimeSpan away)
    {
        var span = Math.Min(away.TotalSeconds, GameData.boostersPageManager.IdleTimeBoosted);
        var longPlan = new ProductionPlan(Deliveries(), Needs(span), span, needsShare: 0.5);
        while (Workshop.ChangeOneSlot(longPlan, interrupt: true))
            continue;
        game.StayMinimised(away);
    }

    /// <summary>Like the prestige button, does nothing while too few mines are active.</summary>
    public void Prestige()
    {
        if (!GameData.prestige.CanPrestige)
            return;
        GameData.prestige.DoPrestige();
        game.RunUntilReady();
        (income, wealth) = (0, 0);
    }

    private static Tally Deliveries()
    {
        var deliveries = new Tally();
        foreach (var mine in GameData.mineManager.Data.Where(mine => mine.MineState == EMineState.Active))
            MineYield.AddDeliveries(mine, deliveries);
        return deliveries;
    }

    private static bool Claim()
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

    /// <summary>Tells whether anything on offer was affordable.</summary>
    private bool TakeTurn()
    {
        var deliveries = Deliveries();
        if (plan is null || ++turnsOnPlan == TurnsPerPlan)
            (plan, turnsOnPlan) = (new(deliveries, Needs(Foresight), Foresight, needsShare: 1), 0);
        income = Math.Max(1, deliveries.Value() + plan.Profit);
        wealth = Stock.Wealth(plan.Kept);

        var offers = shop.Offers(plan, income).ToList();
        var couldBuy = offers.Exists(offer => (double)offer.Cost <= wealth);
        if (EasyMine is { } mine)
            Buy(Shop.Purchase(mine, 0), plan.Kept);
        else if (!Claim() && !Workshop.ChangeOneSlot(plan, interrupt: false) && !PluginKeeper.Tend(SpareGems()))
            Buy(Choose(offers), plan.Kept);
        return couldBuy;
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
