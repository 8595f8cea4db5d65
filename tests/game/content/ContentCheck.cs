using System.Globalization;
using System.Text.Json;

namespace DeepDrill.Tests;

/// <summary>
/// Reads the content on its own, because the game's loaders stop at the first fault and know nothing of balance, and lists
/// every fault as "file: entry: what is wrong".
/// </summary>
internal sealed partial class ContentCheck
{
    private const string WholeFile = "the file";

    private readonly GameHarness content;
    private readonly JsonObject fileMap;
    private readonly List<string> faults = [];

    private ContentCheck(GameHarness content)
    {
        this.content = content;
        fileMap = Fields.ParseObject(content.ReadContent("FilePaths.json"));
    }

    /// <summary>The order matters: later checks resolve their ids against what earlier ones have read.</summary>
    public static List<string> FaultsOf(GameHarness content)
    {
        var check = new ContentCheck(content);
        check.RawItems();
        check.Techs();
        check.Plugins();
        check.Recipes("refinedItemsFileName", "refined", 16, "refinery_res_used");
        check.Recipes("craftedItemsFileName", "crafted", 20, "crafter_res_used");
        check.Slots("slotCostsRefineryFileName", "refined");
        check.Slots("slotCostCrafterFileName", "crafted");
        check.Mines();
        check.MineSites();
        check.MineLevels();
        check.UpgradeCosts();
        check.RawItemsAreMinedAndUsed();
        check.TechCosts();
        check.TechGraph();
        check.Prestige();
        check.PlayerLevels();
        check.LevelMeans();
        check.DailyReward();
        check.Products();
        check.Offers();
        return check.faults;
    }

    private static T Number<T>(string text) where T : INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{text}\" does not fit {typeof(T).Name}");

    private static T Number<T>(JsonNode? node) where T : INumber<T> => Number<T>(Fields.Text(node));

    /// <summary>The pairs of item id and amount in a run of columns, without the unused ones.</summary>
    private static List<(string Id, T Amount)> ItemPairs<T>(string[] columns) where T : INumber<T> =>
        [.. columns.Chunk(2).Where(pair => !Fields.IsNoItem(pair[0])).Select(pair => (pair[0], Number<T>(pair[1])))];

    private Place DataFile(string key) => File($"Data/{fileMap[key]}");

    private Place File(string path) => new(this, path, WholeFile);

    /// <summary>A file, or an entry of it, that faults are charged to.</summary>
    private sealed record Place(ContentCheck Check, string Path, string Entry)
    {
        public Place At(string entry) => this with { Entry = entry };

        public bool Require(bool holds, string fault)
        {
            if (!holds)
                Check.faults.Add($"{Path}: {Entry}: {fault}");
            return holds;
        }

        public void RequireAtLeast(int count, int least, string things) =>
            Require(count >= least, $"has {count} {things}, not at least {least}");

        /// <summary>What can't be read is a fault of this place, and the check goes on with the next.</summary>
        public void Try(Action<Place> check)
        {
            try
            {
                check(this);
            }
            catch (Exception error) when (error is IOException or JsonException or IndexOutOfRangeException
                or NullReferenceException || Fields.IsBadValue(error))
            {
                Require(false, $"can't be read: {error.Message}");
            }
        }

        public void Json(Action<JsonObject> check) => Try(_ => check(Fields.ParseObject(Check.content.ReadContent(Path))));

        /// <summary>Checks each row of a table, and returns their number. A row is named by its id, or its line.</summary>
        public int Rows(Action<Place, string[]> check, string? header = null, int? idColumn = null)
        {
            string[] lines = [];
            Try(_ => lines = Check.content.ReadContent(Path).Split('\n', StringSplitOptions.RemoveEmptyEntries));
            var first = header is null ? 0 : 1;
            Require(header is null || lines.FirstOrDefault() == header, $"does not begin with \"{header}\"");
            for (var i = first; i < lines.Length; i++)
            {
                var row = Fields.Split(lines[i]);
                At(row.ElementAtOrDefault(idColumn ?? -1) ?? $"line {i + 1}").Try(place => check(place, row));
            }
            return lines.Length - first;
        }

        /// <summary>Checks each member of an object.</summary>
        public void Members(JsonObject members, Action<Place, JsonNode> check)
        {
            foreach (var (key, value) in members)
                At(key).Try(place => check(place, value!));
        }
    }
}
