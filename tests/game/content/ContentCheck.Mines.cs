namespace DeepDrill.Tests;

// Mines, their sites and their upgrades.
internal sealed partial class ContentCheck
{
    /// <summary>What the mine panel's heading has room for.</summary>
    private const int LongestMineName = 18;

    private readonly List<string> mines = [];
    private readonly HashSet<string> minedItems = [];
    private int mineLevels;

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
                mine.Require(items.GetValueOrDefault(id).Family == "raw", $"yields {id}, which is no raw item");
                mine.Require(weight > 0, $"gives {id} no weight");
                minedItems.Add(id);
            }
            RequireRise(mine, ref lastPrice, Number<BigInteger>(row[8]), "price");
        }
    }

    private void MineSites()
    {
        var file = File("scene/mine_sites.csv");
        var (index, lastDistance) = (0, 0f);
        file.RequireAtLeast(file.Rows(Site, header: "mine,x,z", idColumn: 0), mines.Count, "sites");

        void Site(Place site, string[] row)
        {
            site.Require(site.Entry == mines.ElementAtOrDefault(index++), $"is not mine {index} of the mine file");
            RequireRise(site, ref lastDistance, float.Hypot(Number<float>(row[1]), Number<float>(row[2])), "distance");
        }
    }

    private void MineLevels()
    {
        var boost = 0f;
        DataFile("boosterFileName").Json(boosters => boost = Number<float>(Fields.Split(boosters["boost_mine"])[1]));
        var mostCargo = (1 + TechTotal("cargo_amount") + boost) * (1 + strongestPlugin);

        var file = DataFile("miningRateFileName");
        var (rate, speed, capacity) = (0f, 0f, 0);
        mineLevels = file.Rows((level, row) =>
        {
            RequireRise(level, ref rate, Number<float>(row[0]), "mining rate");
            RequireRise(level, ref speed, Number<float>(row[1]), "cargo speed");
            RequireRise(level, ref capacity, Number<int>(row[2]), "capacity");
            level.Require((double)capacity * mostCargo <= int.MaxValue, "has a capacity that leaves 32 bits with every bonus");
        });
        file.RequireAtLeast(mineLevels, 100, "levels");

        var config = DataFile("dataConfigFile").At("maxMineLevel");
        config.Json(json => config.Require(Number<int>(json[config.Entry]) == mineLevels, $"is not the table's {mineLevels}"));
    }

    private void UpgradeCosts()
    {
        var file = DataFile("mineUpgradeCostFileName");
        var rows = file.Rows((mine, row) =>
        {
            mine.RequireAtLeast(row.Length, mineLevels - 1, "prices");
            BigInteger last = 0;
            foreach (var price in row)
                RequireRise(mine, ref last, Number<BigInteger>(price), "price");
        });
        file.RequireAtLeast(rows, mines.Count, "rows");
    }
}
