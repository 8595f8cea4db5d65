/*
 * Validates the tables of raw items, recipes and slots, and reports each fault at the row where it
 * was found. The order of calls matters: RawItems fills items, Recipes adds its products and marks
 * the inputs in usedItems, and RawItemsAreMinedAndUsed can judge only after that, once minedItems
 * is filled as well. Slots needs none of this and leaves its row counts in slotCounts.
 */
namespace DeepDrill.Tests;

// Raw items, recipes and slots.
internal sealed partial class ContentCheck
{
    /// <summary>
    /// An item must sell for 1.3 times the worth of its inputs: inputs worth 10 call for a price of
    /// 13.
    /// </summary>
    private const int LeastMarginPercent = 130;

    private readonly Dictionary<string, (string Family, BigInteger Price)> items = [];
    private readonly HashSet<string> usedItems = [];
    private readonly Dictionary<string, int> slotCounts = [];

    private void RawItems()
    {
        var file = DataFile("baseItemFileName");
        file.RequireAtLeast(file.Rows((item, row) => AddItem(item, "raw", row[2]), idColumn: 1), 20, "items");
    }

    private void AddItem(Place item, string family, string price)
    {
        item.Require(Directory.EnumerateFiles(Path.Join(content.ContentFolder, "art", "items"), item.Entry + ".*").Any(),
            $"has no icon art/items/{item.Entry}.svg");

        // Known even if its price can't be read, so that the fault is not charged to its users as well.
        if (!item.Require(items.TryAdd(item.Entry, (family, 0)), "repeats an id"))
            return;
        items[item.Entry] = (family, Number<BigInteger>(price));
        item.Require(items[item.Entry].Price > 0, "has no price");
    }

    private void Recipes(string key, string family, int leastCount, string reductionType)
    {
        var file = DataFile(key);
        // The share of an input that remains with all reductions applied. At 0.5 an amount of 1
        // would shrink to 0 and be reported, while 2 leaves 1.
        var leastShare = 1 - TechTotal(reductionType);
        List<List<(string Id, long Amount)>> recipes = [];
        file.RequireAtLeast(file.Rows(Recipe, header: family, idColumn: 1), leastCount, "recipes");
        file.Require(recipes.Exists(inputs => inputs.Count == 1), "has no recipe of one input");
        if (family != "crafted")
            return;
        file.Require(recipes.Exists(inputs => inputs.Count == 6), "has no recipe of six inputs");
        // Runs after all rows are read, when items holds this family's own products. An unknown
        // input yields an empty entry with no family, so it does not match.
        file.Require(recipes.SelectMany(inputs => inputs).Any(input => items.GetValueOrDefault(input.Id).Family == family),
            "has no recipe that needs a crafted item");

        void Recipe(Place recipe, string[] row)
        {
            AddItem(recipe, family, row[14]);
            recipe.Require(Number<float>(row[15]) > 0, "takes no time");
            recipe.Require(Number<BigInteger>(row[16]) > 0, "costs nothing to unlock");

            // These twelve cells give room for six inputs; price, time and unlock cost follow in
            // columns 14 to 16.
            var inputs = ItemPairs<long>(row[2..14]);
            recipe.Require(inputs.Count > 0, "has no input");
            recipes.Add(inputs);
            BigInteger cost = 0;
            foreach (var (id, amount) in inputs)
            {
                // Inputs that come first also rule out a recipe that needs itself, however indirectly.
                if (!recipe.Require(id != recipe.Entry && items.ContainsKey(id), $"needs {id}, which is no earlier item"))
                    continue;
                usedItems.Add(id);
                // Rejected inputs never get here, so the margin below is worked out from the known
                // ones alone.
                cost += items[id].Price * amount;
                recipe.Require(family == "crafted" || items[id].Family == "raw", $"refines {id}, which is not raw");
                // Scaling multiplies by thousandths, so the amount times 1000 must fit in a long.
                // The next check does that multiplication and therefore runs only if this one
                // holds.
                if (recipe.Require(amount <= long.MaxValue / 1000, $"needs more {id} than can be scaled in 64 bits"))
                    recipe.Require(RationalMultiply.MulLong(amount, leastShare) > 0, $"needs no {id} with every tech");
            }
            // Both sides are scaled by 100 to compare in whole numbers, without a rounded
            // division.
            recipe.Require(items[recipe.Entry].Price * 100 >= cost * LeastMarginPercent,
                $"sells for less than {LeastMarginPercent} % of its inputs' {cost}");
        }
    }

    private void Slots(string key, string family)
    {
        var file = DataFile(key);
        BigInteger last = 0;
        // The variable last carries each price on to the next row's check. It starts at 0, so the
        // first row is held against that.
        slotCounts[family] = file.Rows((slot, row) => RequireRise(slot, ref last, Number<BigInteger>(row[0]), "price"), family);
        file.RequireAtLeast(slotCounts[family], 8, "slots");
    }

    private void RawItemsAreMinedAndUsed()
    {
        foreach (var (id, _) in items.Where(item => item.Value.Family == "raw"))
        {
            // Looked up again by id, so that the fault is reported at the item's own row.
            var item = DataFile("baseItemFileName").At(id);
            item.Require(minedItems.Contains(id), "comes from no mine");
            item.Require(usedItems.Contains(id), "is used by no recipe");
        }
    }
}
