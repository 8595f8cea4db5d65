namespace DeepDrill.Autoplay;

/// <summary>A kind of player: how they buy, and when they come and prestige.</summary>
/// <param name="Buyer">The name of the buying habit.</param>
/// <param name="Visits">Null for one who never leaves.</param>
public sealed record Member(string Name, string Buyer, Visits? Visits, EPrestige Prestige)
{
    public bool IsVisiting => Visits is not null;

    /// <summary>The clock that the habit is judged on: the wall clock for visitors, the time at the game for the others.</summary>
    public TimeSpan Clock((TimeSpan Played, TimeSpan Elapsed) time) => IsVisiting ? time.Elapsed : time.Played;

    /// <summary>The one who buys mines and levels only: a floor to stay above, not a player to please.</summary>
    public bool IsFloor => Buyer == Population.NoFactory;

    /// <summary>The planner who comes four times a day and prestiges daily plays on, until it owns everything.</summary>
    public bool PlaysOn => this is { Buyer: Population.Planner, Prestige: EPrestige.Daily, Visits.Name: "4x15" };

    public IHabit NewHabit() => Buyer switch
    {
        Population.Planner => new Planner(),
        Population.Cheapest => new Cheapest(),
        Population.Newest3 => new Newest3(),
        Population.NoFactory => new NoFactory(),
        _ => new GoalReader(),
    };

    /// <summary>The same comer who never prestiges.</summary>
    public string? Settler =>
        Visits is null || Prestige == EPrestige.Never ? null : Name.Replace($"-{Prestige}".ToLowerInvariant(), "-never");
}

/// <summary>Every kind of player that the data is tuned for.</summary>
public static class Population
{
    public const string Planner = "planner";
    public const string Cheapest = "cheapest";
    public const string Newest3 = "newest3";
    public const string NoFactory = "nofactory";
    public const string Goal = "goal";

    /// <summary>
    /// The nonstop players, then the visitors: each visiting pattern with each prestige rule, for the sensible buyer, for
    /// the one who levels only the newest mines and for the one who follows the goals.
    /// </summary>
    public static readonly IReadOnlyList<Member> All =
    [
        .. new[] { Planner, Cheapest, Newest3, NoFactory, Goal }.Select(
            buyer => new Member(buyer, buyer, null, EPrestige.Stalled)),
        .. from visits in new[] { Visits.FourOfFifteen, Visits.TwoOfTen }
           from buyer in new[] { Planner, Newest3, Goal }
           from rule in Enum.GetValues<EPrestige>()
           select new Member(
               $"{visits.Name}-{rule.ToString().ToLowerInvariant()}{(buyer == Planner ? "" : $"-{buyer}")}", buyer, visits, rule),
    ];

    public static Member? Find(string name) => All.FirstOrDefault(member => member.Name == name);
}
