/*
 * Checks the tech file and the graph that the tech screen draws from it. Techs reads type, value
 * and premium flag into a dictionary, from which TechTotal gives other checks their highest
 * bonuses, so it must run before them. TechCosts goes through the same file again once the items
 * are known. TechGraph collects all nodes and edges first and judges the links afterwards, because
 * a node may name a child that comes later in the file.
 */
namespace DeepDrill.Tests;

// Techs and their graph.
internal sealed partial class ContentCheck
{
    // What the tech screen has room for.
    private const int GraphRows = 7;
    private const int MostItemCosts = 4;

    private static readonly string[] describedEffects =
    [
        "mining_rate", "cargo_speed", "cargo_amount", "base_item_value", "refined_item_value", "crafted_item_value",
        "refinery_speed", "crafter_speed", "refinery_res_used", "crafter_res_used",
    ];

    /// <summary>
    /// Valid types for a tech, but Node rejects them in the graph, so only techs outside it can
    /// have them.
    /// </summary>
    private static readonly string[] packOnlyEffects = ["refinery_base_speed", "crafter_base_speed"];
    /// <summary>
    /// These techs must be premium, may go without a price and must not have a node.
    /// </summary>
    private static readonly string[] starterTechs = [.. StarterPack.All.SelectMany(pack => pack.TechIds)];

    private readonly Dictionary<string, (string Type, float Value, bool IsPremium)> techs = [];

    /// <summary>
    /// Adds up every tech of the type, premium and starter pack ones included, as if a player owned
    /// them all.
    /// </summary>
    private float TechTotal(string type) => techs.Values.Where(tech => tech.Type == type).Sum(tech => tech.Value);

    private void Techs()
    {
        var file = DataFile("techTreeFileName");
        file.Json(json => file.Members(json, (tech, node) =>
        {
            var (type, value) = (Fields.Text(node["type"]), Number<float>(node["value"]));
            // Stored before the checks below, so a tech with a fault can still be found by later
            // lookups. A missing premium flag counts as false.
            techs[tech.Entry] = (type, value, (bool?)node["isPremium"] == true);
            tech.Require(describedEffects.Contains(type) || packOnlyEffects.Contains(type), $"has the unknown type {type}");
            tech.Require(value > 0, "has no effect");
        }));
        // An id that the file lacks gives a default tuple, which is not premium, so a missing
        // starter tech fails here too.
        foreach (var id in starterTechs)
            file.At(id).Require(techs.GetValueOrDefault(id).IsPremium, "must be a premium tech, for its starter pack");
    }

    private void TechCosts()
    {
        var file = DataFile("techTreeFileName");
        file.Json(json => file.Members(json, (tech, node) =>
        {
            var costs = node["cost_items"]?.AsArray().Select(Fields.Split).ToList() ?? [];
            tech.Require(costs.Count <= MostItemCosts, $"has more than {MostItemCosts} item costs");
            foreach (var cost in costs)
            {
                tech.Require(items.ContainsKey(cost[0]), $"costs {cost[0]}, which is no item");
                tech.Require(Number<long>(cost[1]) > 0, $"costs no {cost[0]}");
            }

            // The game reads a price that does not fit 64 bits as no price at all.
            var (cash, gems) = (Number<long>(node["cost_reg"] ?? 0), Number<long>(node["cost_prem"] ?? 0));
            tech.Require(cash > 0 || gems > 0 || starterTechs.Contains(tech.Entry), "has no price");
            tech.Require(gems == 0 || techs.GetValueOrDefault(tech.Entry).IsPremium, "costs gems but is lost at prestige");
        }));
    }

    private void TechGraph()
    {
        var file = File("scene/tech_graph.json");
        Dictionary<string, (int Column, int Row)> cells = [];
        List<(Place From, string To)> edges = [];
        file.Json(json =>
        {
            foreach (var node in json["nodes"]!.AsArray())
                file.At(Fields.Text(node!["tech"])).Try(place => Node(place, node));
        });

        // Nothing is removed from the cells, so the keys come in the order of the nodes in the
        // file, which the parent-before-child check relies on.
        var order = cells.Keys.ToList();
        foreach (var (from, to) in edges)
        {
            // The lookup of the child below would throw outside any Try, so an unknown child has
            // to be skipped. The parent is sure to have a cell, since Node adds it before its
            // edges.
            if (!from.Require(cells.ContainsKey(to), $"leads to {to}, which is no node"))
                continue;
            var (start, end) = (cells[from.Entry], cells[to]);
            from.Require(order.IndexOf(from.Entry) < order.IndexOf(to), $"comes after its child {to}");
            // A node at column 3, row 1 may lead to column 4, rows 0 to 3.
            from.Require(end.Column == start.Column + 1 && Math.Abs(end.Row - start.Row) <= 2, $"is too far from its child {to}");
        }

        // Nodes in column 0 are the roots and need no parent.
        foreach (var (id, _) in cells.Where(cell => cell.Value.Column > 0))
            file.At(id).Require(edges.Exists(edge => edge.To == id), "has no parent");
        // Whatever remains after taking out the starter techs and the nodes is a tech that the
        // screen would not show.
        foreach (var id in techs.Keys.Except(starterTechs).Except(order))
            file.At(id).Require(false, "is a tech without a node");
        foreach (var effect in describedEffects)
            file.Require(order.Exists(id => techs.GetValueOrDefault(id).Type == effect), $"has no tech of type {effect}");
        file.Require(order.Exists(id => techs.GetValueOrDefault(id).IsPremium), "has no premium tech");
        file.RequireAtLeast(cells.Count, 64, "nodes");

        void Node(Place place, JsonNode node)
        {
            (int Column, int Row) cell = (Number<int>(node["column"]), Number<int>(node["row"]));
            // Must come before the cell is added, or the node would find its own cell taken.
            place.Require(cell is ( >= 0, >= 0 and < GraphRows) && !cells.ContainsValue(cell), "has no cell of its own");
            place.Require(cells.TryAdd(place.Entry, cell), "has two nodes");
            place.Require(!starterTechs.Contains(place.Entry), "belongs to a starter pack");
            // The type is only looked at when the tech exists; otherwise one unknown id would be
            // charged twice.
            if (place.Require(techs.TryGetValue(place.Entry, out var tech), "is no tech"))
                place.Require(describedEffects.Contains(tech.Type), "has a type that the screen can't describe");
            edges.AddRange(node["next"]!.AsArray().Select(next => (place, Fields.Text(next))));
        }
    }
}
