using DeepDrill.Scenes;

namespace DeepDrill.Autoplay;

/// <summary>The techs on the graph, and which of them the tech screen would let the player research.</summary>
internal sealed class Research(IReadOnlyList<TechNode> nodes)
{
    private readonly ILookup<string, string> parents =
        nodes.SelectMany(node => node.Next, (node, child) => (child, node.Tech)).ToLookup(edge => edge.child, edge => edge.Tech);

    /// <summary>Parents first.</summary>
    public IEnumerable<BaseTech> Techs => nodes.Select(node => GameData.techTree.GetTech(node.Tech)!);

    public static IEnumerable<Need> ItemCosts(BaseTech tech) =>
        tech.CostBaseItems.Select(cost => new Need(cost.item, cost.quantity))
            .Concat(tech.CostManufactureItems.Select(cost => new Need(cost.item, cost.quantity)));

    /// <summary>Whether the player has the items and the gems; the cash may still have to be raised.</summary>
    public static bool HasMaterials(BaseTech tech) =>
        tech.CostPremiumCurrency <= GameData.transactionManager.CurrencyPremium
        && ItemCosts(tech).All(cost => (double)cost.Item.Amount >= cost.Amount);

    public IEnumerable<BaseTech> Open() => Reachable(_ => false);

    /// <summary>The open techs, and those behind them as far as each step on the way is <paramref name="inReach"/>.</summary>
    public IEnumerable<BaseTech> Reachable(Func<BaseTech, bool> inReach)
    {
        HashSet<string> passed = [];
        foreach (var tech in Techs)
        {
            var isOpen = !parents.Contains(tech.Id) || parents[tech.Id].Any(passed.Contains);
            if (tech.IsActive || (isOpen && inReach(tech)))
                passed.Add(tech.Id);
            if (isOpen && !tech.IsActive)
                yield return tech;
        }
    }
}
