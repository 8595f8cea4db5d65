/*
 * Checks the game's content files as data, then plays the first hour on them. The content tests
 * hand an unlaunched GameHarness to ContentCheck.FaultsOf, which returns its findings as lines of
 * text: the shipped files must give none, and files broken on purpose must give lines with the
 * expected beginnings. Edits have to be in place before FaultsOf is called. The pacing test
 * launches the game instead and judges the targets that Pacing.FirstHour returns.
 */
using DeepDrill.Autoplay;

namespace DeepDrill.Tests;

public sealed class ShippedContentTests
{
    [Fact]
    public void Every_id_resolves_and_every_rule_holds()
    {
        using var content = new GameHarness();

        var faults = ContentCheck.FaultsOf(content);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void One_run_names_the_file_and_entry_of_every_fault()
    {
        using var content = new GameHarness();
        // The row is joined straight to the end of the text, so the file has to end in a line
        // break for it to be a row of its own. It draws three of the faults below.
        content.WithFile("Data/RawItems.csv", content.ReadContent("Data/RawItems.csv") + "Moon Cheese,moon_cheese,7\n");
        SetField("Data/Mines.csv", "mine_3", 2, "cole");
        // Both edits to Mines.csv have to be reported, so ReadContent must return the text with
        // the first one in it. Columns count from 0.
        SetField("Data/Mines.csv", "mine_9", 8, "dear");
        SetField("Data/RefinedItems.csv", "glass", 3, "1");
        SetField("Data/CraftedItems.csv", "deep_drill", 14, "1");
        // 2,000,000,000 itself still fits in 32 bits, so the fault must come from a capacity
        // worked out from it. The report names this row by line number instead of an id.
        content.WithFile("Data/MineLevels.csv", content.ReadContent("Data/MineLevels.csv") + "9000,9000,2000000000\n");
        content.WithJson("Data/Techs.json", techs => techs["cargo_speed_2"]!["cost_reg"] = "10000000000000000000");
        content.WithJson("Data/Prestige.json", prestige => prestige["valueIncrBase"] = 0.9);
        // The index counts from 0 and the report counts levels from 1, hence level 5 below.
        content.WithJson("Data/PlayerLevels.json", levels => levels["level_req"]![4] = "crafter_total,99");
        content.WithJson("scene/tech_graph.json", graph => graph["nodes"]![0]!["next"]!.AsArray().Add("warp_drive"));
        File.Delete(content.OwnContentPath("Data/StoreDiscounts.json"));

        var faults = ContentCheck.FaultsOf(content);

        string[] expected =
        [
            "Data/RawItems.csv: moon_cheese: has no icon",
            "Data/RawItems.csv: moon_cheese: comes from no mine",
            "Data/RawItems.csv: moon_cheese: is used by no recipe",
            "Data/Mines.csv: mine_3: yields cole",
            "Data/Mines.csv: mine_9: can't be read",
            "Data/RefinedItems.csv: glass: needs no quartz",
            "Data/CraftedItems.csv: deep_drill: sells for less",
            "Data/MineLevels.csv: line 101: has a capacity that leaves 32 bits",
            "Data/Techs.json: cargo_speed_2: can't be read",
            "Data/Prestige.json: valueIncrBase: makes level 2 worth no more",
            "Data/PlayerLevels.json: level 5: asks for 99",
            "scene/tech_graph.json: mining_rate_1: leads to warp_drive",
            "Data/StoreDiscounts.json: the file: can't be read",
        ];
        // Only beginnings are compared and extra faults are tolerated, since one bad value can
        // break several rules.
        Assert.All(expected, start => Assert.Contains(faults, fault => fault.StartsWith(start, StringComparison.Ordinal)));

        void SetField(string path, string id, int column, string value)
        {
            var rows = content.ReadContent(path).Split('\n').Select(Fields.Split).ToList();
            // Single throws unless exactly one row has the id, so a renamed entry fails here. Rows
            // too short to hold an id, such as a blank last line, are passed over.
            rows.Single(row => row.ElementAtOrDefault(1) == id)[column] = value;
            content.WithFile(path, string.Join('\n', rows.Select(row => string.Join(',', row))));
        }
    }

    /// <summary>
    /// A rise of exactly 1 makes level 2 equal to level 1, and equal already counts as a fault. The
    /// larger values fail by growing too fast.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "makes level 2 worth no more than level 1")]
    [InlineData(3.0f, "multiplies a sale at level 36 by")]
    [InlineData(2.5f, "makes level 4")]
    public void Prestige_levels_rise_and_stay_within_64_bits(float rise, string fault)
    {
        using var content = new GameHarness();
        content.WithJson("Data/Prestige.json", prestige => prestige["valueIncrBase"] = rise);

        var faults = ContentCheck.FaultsOf(content);

        Assert.Contains(faults, found => found.StartsWith($"Data/Prestige.json: valueIncrBase: {fault}", StringComparison.Ordinal));
    }

    /// <summary>Each list is the start of a level track, and only its last goal asks for what the others don't guarantee.</summary>
    [Theory]
    [InlineData("level 2: asks for gold_bar, which needs gold_ore", "unlock_mine_total,3", "collect_item,gold_bar,5")]
    [InlineData("level 3: asks for copper_wire before earlier goals guarantee the 1 crafted",
        "unlock_mine_total,4", "refinery_total,1", "collect_item,copper_wire,5")]
    [InlineData("level 7: asks for lantern before earlier goals guarantee the 3 refined",
        "unlock_mine_total,4", "unlock_mine_total,6", "unlock_mine_total,8", "unlock_mine_total,11", "refinery_total,2",
        "crafter_total,2", "collect_item,lantern,5")]
    [InlineData("level 2: asks for pocket_watch, whose recipes cost", "unlock_mine_total,4", "collect_item,pocket_watch,5")]
    [InlineData("level 1: asks for 5 mines where earlier goals guarantee 1", "unlock_mine_total,5")]
    [InlineData("level 2: is met before it begins", "unlock_mine_total,3", "unlock_mine_total,2")]
    [InlineData("level 4: is met before it begins",
        "unlock_mine_total,4", "unlock_mine_total,7", "crafter_total,1", "crafter_total,1")]
    [InlineData("level 2: asks for slots that cost", "unlock_mine_total,3", "refinery_total,3")]
    [InlineData("level 2: asks for 1000000, more than the mines up to the next cost", "unlock_mine_total,3", "net_worth,1e6")]
    [InlineData("level 1: asks for 5000, more than the mines up to the next cost", "collect_currency,5000")]
    [InlineData("level 7: asks for silver_ore, which needs silver_ore from one of the 3 newest mines",
        "unlock_mine_total,4", "unlock_mine_total,7", "unlock_mine_total,10", "unlock_mine_total,11", "collect_item,silver_ore,5",
        "unlock_mine_total,12", "collect_item,silver_ore,5")]
    [InlineData("level 6: counts levels bought after the first prestige",
        "unlock_mine_total,4", "unlock_mine_total,7", "unlock_mine_total,10", "upgrade_mine,50", "unlock_mine_total,12",
        "upgrade_mine,50")]
    public void Each_goal_asks_only_for_what_earlier_goals_guarantee(string fault, params string[] goals)
    {
        // The last goal carries the fault, so the level number in a row is the length of its list.
        // In the silver_ore row the same goal passes as level 5, after 11 mines, and fails as
        // level 7, after 12.
        Assert.Contains(LevelFaults(goals), found => found.StartsWith(fault, StringComparison.Ordinal));
        // Without its last goal the list must be free of level faults, which pins the fault on
        // that goal. A row with a single goal leaves an empty track here, and that has to pass
        // too.
        Assert.Empty(LevelFaults(goals[..^1]));

        static List<string> LevelFaults(string[] goals)
        {
            using var content = new GameHarness();
            content.WithJson("Data/PlayerLevels.json", levels => levels["level_req"] = new JsonArray(
                [.. goals.Select(goal => JsonValue.Create(goal))]));

            // The rows that turn on the first prestige are written for one at 12 mines.
            content.WithJson("Data/Prestige.json", prestige => prestige["mineUnlockedCount"] = 12);
            const string prefix = "Data/PlayerLevels.json: ";
            // Faults found elsewhere are dropped, and the path is cut off so that the text begins
            // with the level, as in the rows.
            return [.. ContentCheck.FaultsOf(content).Where(found => found.StartsWith(prefix + "level ", StringComparison.Ordinal))
                .Select(found => found[prefix.Length..])];
        }
    }

    [Fact]
    public void The_first_hour_meets_its_pacing_targets()
    {
        using var game = new GameHarness().Launch();

        var targets = Pacing.FirstHour(new Player(game));

        Assert.True(targets.TrueForAll(target => target.IsMet), string.Join('\n', targets));
    }
}
