/*
 * Checks the mine tables for ids, prices, distances, hauling and upgrade bills, and keeps what it
 * reads for later checks. Mines collects ids and prices in file order, MineSites adds the
 * distances in that same order, and MineLevels counts the levels; the tables are matched by
 * position, not by id. MineLevels needs the distances and UpgradeCosts the level count and prices,
 * so the order of these calls matters. MineLevels also draws on tech totals and the strongest
 * plugin, which must have been read before it.
 */
namespace DeepDrill.Tests;

// Mines, their sites and their upgrades.
internal sealed partial class ContentCheck
{
    /// <summary>What the mine panel's heading has room for.</summary>
    private const int LongestMineName = 18;

    /// <summary>
    /// What a cart hauls at a mine's levels over what it digs at the same levels: enough that a mining-rate tech leaves no
    /// ore at the pithead.
    /// </summary>
    private const float LeastHaulShare = 1.2f;

    /// <summary>All the levels of a mine cost less than the mine this many places on, so that no old mine swallows a run.</summary>
    private const int UpgradesWithinMines = 7;

    private readonly List<string> mines = [];
    private readonly List<BigInteger> minePrices = [];
    private readonly List<float> mineDistances = [];
    private readonly HashSet<string> minedItems = [];
    /// <summary>
    /// Stays zero until MineLevels has counted the rows of the mining-rate table; UpgradeCosts
    /// derives from it how many prices a mine needs.
    /// </summary>
    private int mineLevels;

    /// <summary>
    /// The new value replaces the last even when it is no rise, so each value is judged against its
    /// direct neighbour: 5, 3, 4 charges only the 3. Callers start from zero, which makes the first
    /// value have to be positive.
    /// </summary>
    private static void RequireRise<T>(Place place, ref T last, T value, string what) where T : INumber<T>
    {
        place.Require(value > last, $"has a {what} of {value}, which is no rise from {last}");
        last = value;
    }

    private void Mines()
    {
        var file = DataFile("mineFileName");
        BigInteger lastPrice = 0;
        file.RequireAtLeast(file.Rows(Mine, idColumn: 1), 40, "mines");

        void Mine(Place mine, string[] row)
        {
            mine.Require(!mines.Contains(mine.Entry), "repeats an id");
            mines.Add(mine.Entry);
            mine.Require(row[0].Length is > 0 and <= LongestMineName, $"needs a name of 1 to {LongestMineName} characters");
            var yields = ItemPairs<float>(row[2..8]);
            mine.Require(yields.Count > 0, "yields nothing");
            foreach (var (id, weight) in yields)
            {
                // An unknown id gives a default tuple whose family is null, so it fails here just
                // as a refined or crafted item does.
                mine.Require(items.GetValueOrDefault(id).Family == "raw", $"yields {id}, which is no raw item");
                mine.Require(weight > 0, $"gives {id} no weight");
                minedItems.Add(id);
            }
            RequireRise(mine, ref lastPrice, Number<BigInteger>(row[8]), "price");
            minePrices.Add(lastPrice);
        }
    }

    private void MineSites()
    {
        var file = File("scene/mine_sites.csv");
        var (index, lastDistance) = (0, 0f);
        file.RequireAtLeast(file.Rows(Site, header: "mine,x,z", idColumn: 0), mines.Count, "sites");

        void Site(Place site, string[] row)
        {
            // The index moves on before the message is built, so the message counts mines from 1.
            // A site past the last mine is compared with null and fails.
            site.Require(site.Entry == mines.ElementAtOrDefault(index++), $"is not mine {index} of the mine file");
            RequireRise(site, ref lastDistance, float.Hypot(Number<float>(row[1]), Number<float>(row[2])), "distance");
            mineDistances.Add(lastDistance);
        }
    }

    private void MineLevels()
    {
        var boost = 0f;
        DataFile("boosterFileName").Json(boosters => boost = Number<float>(Fields.Split(boosters["boost_mine"])[1]));
        // The highest cargo bonus: all cargo techs and the booster add up, and the strongest
        // plugin multiplies their sum.
        var mostCargo = (1 + TechTotal("cargo_amount") + boost) * (1 + strongestPlugin);

        var compensation = 0f;
        var config = DataFile("dataConfigFile");
        config.Json(json => compensation = Number<float>(json["mineSpeedDistCompensation"]));

        var file = DataFile("miningRateFileName");
        var (rate, speed, capacity) = (0f, 0f, 0);
        mineLevels = file.Rows((level, row) =>
        {
            RequireRise(level, ref rate, Number<float>(row[0]), "mining rate");
            RequireRise(level, ref speed, Number<float>(row[1]), "cargo speed");
            RequireRise(level, ref capacity, Number<int>(row[2]), "capacity");
            // The product is taken as a double, because in 32 bits it could overflow before it is
            // compared.
            level.Require((double)capacity * mostCargo <= int.MaxValue, "has a capacity that leaves 32 bits with every bonus");

            // A trip is there and back; the speed grows with the distance by the compensated share.
            var slowest = mineDistances.Index().Select(site => capacity * speed
                * (compensation * site.Item / mineDistances[0] + 1 - compensation) / (2 * site.Item) / rate)
                .Select((share, index) => (Share: share, Mine: mines[index])).MinBy(haul => haul.Share);
            // With a compensation of 0.5, a mine twice as far as the first gets 1.5 times the
            // speed over twice the way, so it hauls 0.75 of the first one's share. The negated
            // comparison lets NaN pass, as from a distance of zero, which MineSites has charged
            // already.
            level.Require(!(slowest.Share < LeastHaulShare),
                $"hauls {slowest.Share:0.00} times what {slowest.Mine} digs at this level, not {LeastHaulShare}");
        });
        file.RequireAtLeast(mineLevels, 100, "levels");

        var top = config.At("maxMineLevel");
        top.Json(json => top.Require(Number<int>(json[top.Entry]) == mineLevels, $"is not the table's {mineLevels}"));
    }

    private void UpgradeCosts()
    {
        var file = DataFile("mineUpgradeCostFileName");
        var index = 0;
        var rows = file.Rows((line, row) =>
        {
            var mine = line.At(mines.ElementAtOrDefault(index) ?? line.Entry);
            // The first level has no price in the row, so 100 levels need 99 prices. Columns past
            // those must still rise but don't count towards the bill.
            mine.RequireAtLeast(row.Length, mineLevels - 1, "prices");
            BigInteger last = 0, bill = 0;
            foreach (var (step, price) in row.Index())
            {
                RequireRise(mine, ref last, Number<BigInteger>(price), "price");
                bill += step < mineLevels - 1 ? last : 0;
            }

            // The three tracks share the row.
            var later = minePrices.ElementAtOrDefault(index++ + UpgradesWithinMines);
            // The first row is held against the eighth mine's price: a bill of 100 counts as 300
            // and must stay below it. The last rows have no mine that far on, get a price of zero
            // and pass.
            mine.Require(later == 0 || bill * 3 < later,
                $"has levels that cost {bill * 3}, more than mine {index + UpgradesWithinMines}'s {later}");
        });
        file.RequireAtLeast(rows, mines.Count, "rows");
    }
}
