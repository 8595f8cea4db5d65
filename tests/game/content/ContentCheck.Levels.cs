using System.Globalization;
using System.Text.Json;

namespace DeepDrill.Tests;

// What each level goal needs, against what the goals before it guarantee. The level outlives a prestige and the mines,
// recipes and slots don't, so a goal may count only on what a player who stands at it has reached once already and
// reaches again in every run: the mines, refineries and crafters that earlier goals asked to have at the same time.
internal sealed partial class ContentCheck
{
    /// <summary>How many mines past the ones that it can count on a mine goal may ask for.</summary>
    private const int LongestMineStep = 3;

    /// <summary>
    /// Slots are bought again in every run, where they compete with the mines: one that costs a small share of the next
    /// mine is bought on the way to it, whatever else the player saves for.
    /// </summary>
    private const int SlotShareOfNextMine = 10;

    /// <summary>
    /// From the first prestige on, every run buys its mines again, and the newest of them arrive late in the run with few
    /// levels: an ore to collect must come from a mine this many places before the ones that the goals guarantee.
    /// </summary>
    private const int OreLead = 3;

    private static readonly string[] factories = ["refined", "crafted"];

    private void LevelMeans()
    {
        var file = DataFile("playerLevel");
        var economy = new Economy(this);
        var stage = new Stage { Mines = 1 };
        file.Json(json =>
        {
            foreach (var (index, values) in json["level_req"]!.AsArray().Select(Fields.Split).Index())
                file.At($"level {index + 1}").Try(level => economy.Check(level, values, stage));
        });
    }

    /// <summary>What every run reaches again, as far as the goals so far show it.</summary>
    private sealed class Stage
    {
        public int Mines { get; set; }

        public Dictionary<string, int> Slots { get; } = factories.ToDictionary(family => family, _ => 0);
    }

    /// <summary>
    /// The mines in the order in which they are bought, and the recipes and slots, read leniently: what can't be read is
    /// charged to its own file by the checks of that file.
    /// </summary>
    private sealed class Economy
    {
        private readonly List<(HashSet<string> Yields, BigInteger Price)> mines = [];
        private readonly Dictionary<string, (string Family, List<string> Inputs, BigInteger Unlock)> recipes = [];
        private readonly Dictionary<string, List<BigInteger>> slotPrices = [];
        private readonly int prestigeMines;

        public Economy(ContentCheck check)
        {
            foreach (var row in Lines("mineFileName").Select(Fields.Split).Where(row => row.Length >= 9))
                mines.Add(([.. new[] { row[2], row[4], row[6] }.Where(id => !Fields.IsNoItem(id))], Big(row[8])));
            foreach (var (family, key) in new[] { ("refined", "refinedItemsFileName"), ("crafted", "craftedItemsFileName") })
            {
                foreach (var row in Lines(key).Skip(1).Select(Fields.Split).Where(row => row.Length >= 17))
                {
                    var inputs = row[2..14].Chunk(2).Select(pair => pair[0]).Where(id => !Fields.IsNoItem(id)).ToList();
                    recipes[row[1]] = (family, inputs, Big(row[16]));
                }
            }
            slotPrices["refined"] = [.. Lines("slotCostsRefineryFileName").Skip(1).Select(line => Big(Fields.Split(line)[0]))];
            slotPrices["crafted"] = [.. Lines("slotCostCrafterFileName").Skip(1).Select(line => Big(Fields.Split(line)[0]))];
            try
            {
                var prestige = Fields.ParseObject(check.content.ReadContent($"Data/{check.fileMap["prestigeFileName"]}"));
                prestigeMines = (int?)prestige["mineUnlockedCount"] ?? int.MaxValue;
            }
            catch (Exception error) when (error is JsonException or IOException || Fields.IsBadValue(error))
            {
                prestigeMines = int.MaxValue;
            }

            IEnumerable<string> Lines(string key) =>
                check.content.ReadContent($"Data/{check.fileMap[key]}").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }

        public void Check(Place level, string[] values, Stage stage)
        {
            var amount = BigInteger.Parse(values[^1], NumberStyles.AllowExponent, CultureInfo.InvariantCulture);
            var nextMine = mines[Math.Min(stage.Mines, mines.Count - 1)].Price;
            switch (values[0])
            {
                case "unlock_mine_total":
                    level.Require(amount > stage.Mines, "is met before it begins");
                    level.Require(amount <= stage.Mines + LongestMineStep,
                        $"asks for {amount} mines where earlier goals guarantee {stage.Mines}");
                    stage.Mines = Math.Max(stage.Mines, (int)amount);
                    break;
                case "refinery_total" or "crafter_total":
                    var family = values[0] == "refinery_total" ? "refined" : "crafted";
                    var had = stage.Slots[family];
                    level.Require(amount > had, "is met before it begins");
                    var price = slotPrices[family].Skip(had).Take((int)amount - had).Aggregate(BigInteger.Zero, BigInteger.Add);
                    level.Require(price * SlotShareOfNextMine <= nextMine,
                        $"asks for slots that cost {price}, more than a tenth of the next mine's {nextMine}");
                    stage.Slots[family] = Math.Max(had, (int)amount);
                    break;
                case "net_worth" or "collect_currency":
                    var upToNext = mines.Take(stage.Mines + 1).Aggregate(BigInteger.Zero, (sum, mine) => sum + mine.Price);
                    level.Require(amount <= upToNext, $"asks for {amount}, more than the mines up to the next cost ({upToNext})");
                    break;
                case "collect_item":
                    Item(level, values[1], stage, nextMine);
                    break;
                case "upgrade_mine":
                    level.Require(stage.Mines < prestigeMines,
                        "counts levels bought after the first prestige, when a player who stays in one run may have them all");
                    break;
            }
        }

        /// <summary>The item's raw materials must come from mines that the run has, and its recipes fit its slots.</summary>
        private void Item(Place level, string id, Stage stage, BigInteger nextMine)
        {
            HashSet<string> raw = [], made = [];
            Gather(id);

            var mined = mines.Take(stage.Mines).SelectMany(mine => mine.Yields).ToHashSet();
            if (raw.FirstOrDefault(input => !mined.Contains(input)) is { } missing)
            {
                level.Require(false, $"asks for {id}, which needs {missing} from a mine that earlier goals don't guarantee");
            }
            else if (stage.Mines >= prestigeMines)
            {
                var settled = mines.Take(stage.Mines - OreLead).SelectMany(mine => mine.Yields).ToHashSet();
                if (raw.FirstOrDefault(input => !settled.Contains(input)) is { } late)
                {
                    level.Require(false,
                        $"asks for {id}, which needs {late} from one of the {OreLead} newest mines that earlier goals guarantee");
                }
            }
            foreach (var family in factories)
            {
                var needed = Math.Min(made.Count(recipe => recipes[recipe].Family == family), slotPrices[family].Count);
                level.Require(stage.Slots[family] >= needed,
                    $"asks for {id} before earlier goals guarantee the {needed} {family} slots of its recipes");
            }
            var unlock = made.Aggregate(BigInteger.Zero, (sum, recipe) => sum + recipes[recipe].Unlock);
            level.Require(unlock <= nextMine, $"asks for {id}, whose recipes cost {unlock}, more than the next mine's {nextMine}");

            void Gather(string item)
            {
                if (!recipes.TryGetValue(item, out var recipe))
                    raw.Add(item);
                else if (made.Add(item))
                    recipe.Inputs.ForEach(Gather);
            }
        }

        private static BigInteger Big(string text) =>
            BigInteger.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : BigInteger.Zero;
    }
}
