/*
 * Checks plugins, prestige, level goals, daily rewards and store products against each other and
 * against the mines, items, slots and techs read before. Plugins records the rarities that
 * DailyReward looks up and the strongest bonus that MineLevels uses, so it runs ahead of both.
 * Prestige computes the sale multiplier of each prestige level and tests its growth and size.
 * Products indexes the store by id, and Offers then resolves its discounts against that index, so
 * it must come second.
 */
using System.Globalization;

namespace DeepDrill.Tests;

// Plugins, prestige, player levels, rewards and the store.
internal sealed partial class ContentCheck
{
    /// <summary>
    /// The most prestiges that a player takes to the last mine, and the most that one reaches: with every mine bought, only a
    /// level goal that counts mines is a reason to start over.
    /// </summary>
    private const int LastMinePrestige = 36;

    /// <summary>
    /// Sale values must still rise up to this level, while the headroom is asked for only at the
    /// last mine's level.
    /// </summary>
    private const int LastPrestige = 45;

    /// <summary>How far below the 64-bit limit the thousandths of the dearest sale stay at the last mine.</summary>
    private const double LastMineHeadroom = 1000;

    private static readonly string[] packBoosts = ["boost_mining_rate", "boost_cargo_speed", "boost_cargo_amount"];

    /// <summary>
    /// Works both ways: a level of another kind is a fault, and so is a kind that no level uses.
    /// </summary>
    private static readonly string[] requirementKinds =
    [
        "collect_currency", "collect_item", "unlock_mine", "unlock_mine_total", "upgrade_mine", "net_worth",
        "refinery_total", "crafter_total",
    ];

    private readonly HashSet<int> pluginRarities = [];
    private readonly Dictionary<string, JsonNode> products = [];
    private float strongestPlugin;

    private void Plugins()
    {
        var file = DataFile("minePluginsFileName");
        HashSet<string> mixes = [];
        file.Json(json => file.Members(json, (plugin, node) =>
        {
            var boosts = packBoosts.Where(boost => (bool)node[boost]!).ToList();
            // The names are joined in the fixed order of packBoosts, so equal sets give equal
            // strings. Three boosts have seven non-empty mixes, which makes the minimum of 7 below
            // ask for every one of them.
            if (plugin.Require(boosts.Count > 0, "boosts nothing"))
                mixes.Add(string.Concat(boosts));
            // Each boost past the first raises the rarity by one: an offset of 1 with two boosts
            // gives 2.
            var rarity = Number<int>(node["rarity_offset"]) - 1 + boosts.Count;
            plugin.Require(rarity is >= 1 and <= 3, $"has rarity {rarity}");
            pluginRarities.Add(rarity);
            // Taken over all plugins whatever they boost, so as a cargo bonus it is an upper
            // bound.
            strongestPlugin = Math.Max(strongestPlugin, Number<float>(node["multiplier"]) * Number<int>(node["max_level"]));
        }));
        file.RequireAtLeast(mixes.Count, 7, "mixes of boosts");
    }

    private void Prestige()
    {
        var file = DataFile("prestigeFileName");
        file.Json(json =>
        {
            file.At("mineUnlockedCount").Require(Number<int>(json["mineUnlockedCount"]) <= mines.Count, "is too many mines");
            var (rise, exponent) = (Number<float>(json["valueIncrBase"]), Number<float>(json["valueIncrExp"]));

            // As a sale sees it: in whole thousandths, which saturate at 64 bits, with the strongest value techs. The first
            // prestige doubles sell values whatever the data says.
            var techs = 1 + new[] { "base_item_value", "refined_item_value", "crafted_item_value" }.Max(TechTotal);
            // The list index is the prestige level. Levels 0 and 1 add 0 and 1, for factors of 1
            // and 2; from level 2 on the power takes over, so a base of 2 with an exponent of 1
            // adds 2 at level 2, a factor of 3.
            var worths = Enumerable.Range(0, LastPrestige + 1)
                .Select(level => level < 2 ? level : MathF.Pow(rise, exponent * (level - 1)))
                .Select(increase => RationalMultiply.MulBint(1000, techs * (1 + increase))).ToList();
            // Zero can only mean that no level is flat, because the search starts at 1. Two levels
            // that both saturate are equal and so count as flat.
            var flat = Enumerable.Range(1, LastPrestige).FirstOrDefault(level => worths[level] <= worths[level - 1]);
            file.At("valueIncrBase").Require(flat == 0, $"makes level {flat} worth no more than level {flat - 1}");
            file.At("valueIncrBase").Require((double)worths[LastMinePrestige] <= long.MaxValue / LastMineHeadroom,
                $"multiplies a sale at level {LastMinePrestige} by {worths[LastMinePrestige]} thousandths, too near 64 bits");
        });
    }

    private void PlayerLevels()
    {
        var file = DataFile("playerLevel");
        file.Json(json =>
        {
            var levels = json["level_req"]!.AsArray().Select(Fields.Split).ToList();
            // Each level is tried on its own, so one that can't be read doesn't hide the faults of
            // the rest.
            foreach (var (index, values) in levels.Index())
                file.At($"level {index + 1}").Try(level => Requirement(level, values));
            foreach (var kind in requirementKinds)
                file.Require(levels.Exists(values => values[0] == kind), $"has no level of kind {kind}");
            file.RequireAtLeast(levels.Count, 80, "levels");
        });
    }

    private void Requirement(Place level, string[] values)
    {
        level.Require(requirementKinds.Contains(values[0]), $"has the unknown kind {values[0]}");
        level.Require(values[0] != "collect_item" || items.ContainsKey(values[1]), $"asks for {values[1]}, which is no item");
        // The amount is the last field, whether or not an item id stands before it. Exponents are
        // allowed, so 1e3 reads as 1000, but a sign or a decimal point is not.
        var amount = BigInteger.Parse(values[^1], NumberStyles.AllowExponent, CultureInfo.InvariantCulture);
        int? most = values[0] switch
        {
            "unlock_mine" or "unlock_mine_total" => mines.Count,
            "refinery_total" => slotCounts["refined"],
            "crafter_total" => slotCounts["crafted"],
            _ => null,
        };
        // Kinds without a cap leave most null, and a comparison with null is false; the negation
        // lets them pass, where amount <= most would fail them.
        level.Require(amount > 0 && !(amount > most), $"asks for {amount}, which is out of range");
    }

    private void DailyReward()
    {
        var file = DataFile("dailyReward");
        foreach (var reward in new[] { file.At("plugin_1"), file.At("plugin_2") })
        {
            // The entry serves both as the key under rewards and as the name in the fault; the
            // first field of its value is the rarity.
            reward.Json(json => reward.Require(
                pluginRarities.Contains(Number<int>(Fields.Split(json["rewards"]![reward.Entry])[0])),
                "asks for a rarity that no plugin has"));
        }
    }

    private void Products()
    {
        var file = File("scene/products.json");
        file.Json(json =>
        {
            foreach (var node in json["products"]!.AsArray())
                products[Fields.Text(node!["id"])] = node;
        });

        var gemPacks = Enumerable.Range(1, ProductIds.GemPackCount).Select(ProductIds.GemPack);
        foreach (var id in gemPacks.Concat(StarterPack.All.Select(pack => pack.ProductId)).Append(ProductIds.NoAds))
        {
            file.At(id).Try(product =>
            {
                var (regular, twin) = (products.GetValueOrDefault(id), products.GetValueOrDefault(ProductIds.Discounted(id)));
                // A missing product is charged once here, and the return keeps the price and
                // payout checks from reading null.
                if (!product.Require(regular is not null && twin is not null, "is missing, or its discounted twin is"))
                    return;
                product.Require(Number<decimal>(twin!["price"]) < Number<decimal>(regular!["price"]), "has no cheaper twin");
                product.Require(JsonNode.DeepEquals(twin["payouts"], regular["payouts"]), "pays other than its twin");
            });
        }
    }

    private void Offers()
    {
        var file = DataFile("storeDiscounts");
        file.Json(json => file.Members(json, (pool, node) =>
        {
            // A member that is no array is passed over as holding no offers.
            foreach (var offer in node as JsonArray ?? [])
            {
                var (id, twin) = (Fields.Text(offer!["id"]), Fields.Text(offer["discountId"]));
                pool.Require(Number<int>(offer["weight"]) > 0 && id != twin, $"would drop {id} when it loads");
                // The entry that stands for no offer needs no product, but the weight and twin
                // rule above still holds for it.
                pool.Require(id == OfferItem.NoOffer || (products.ContainsKey(id) && twin == ProductIds.Discounted(id)),
                    $"offers {id} as {twin}, which are not a product and its twin");
            }
        }));
    }
}
