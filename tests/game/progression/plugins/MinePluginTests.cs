/*
 * Covers mine plugins from purchase to save: attaching, moving, merging, sorting, random draws and
 * the parsing of saved entries. A plugin belongs to the manager and works through the mine it is
 * attached to, so the tests change it through the manager or a mine and read the effect from the
 * multipliers of the first two mines. Saved entries are keyed by uid and hold a definition id and
 * a level.
 */
namespace DeepDrill.Tests;

public sealed class MinePluginTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();

    private static MinePluginsManager Manager => GameData.minePlugins;

    private static IReadOnlyList<Mine> Mines => GameData.mineManager.Data;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_plugin_is_bought_attached_moved_merged_and_restored()
    {
        game.BuyMines(2);
        // Two purchases at 20 leave 19 of the 59 gems, one too few for the third.
        GameData.transactionManager.AddPremiumCurrency(59, "gift");
        var express = Manager.DataById["ore_express"];
        Assert.True(Manager.Purchase(express, out var kept));
        Assert.True(Manager.Purchase(express, out var spare));
        Assert.False(Manager.Purchase(express, out _));
        Assert.Equal(19, GameData.transactionManager.CurrencyPremium);

        Mines[0].AddPlugin(kept);
        Assert.Equal([(1, 1.5f, 1.5f), (1, 1, 1)], Multipliers());
        // Attaching a plugin that sits in another mine moves it, so the first mine falls back to 1
        // without a separate removal.
        Mines[1].AddPlugin(kept);
        Assert.Equal([(1, 1, 1), (1, 1.5f, 1.5f)], Multipliers());

        Mines[0].AddPlugin(spare);
        // The first argument is kept and gains a level, the second is used up. The spare therefore
        // also vanishes from the first mine, while the kept one goes from 1.5 to 2.
        Assert.True(Manager.UpgradePlugin(kept, spare));
        Assert.Equal([(1, 1, 1), (1, 2, 2)], Multipliers());

        game.Relaunch();
        var restored = Assert.Single(Manager.Plugins);
        // The old object serves only for its uid; mine and level must come from the restored
        // plugin.
        Assert.Equal((kept.UId, 2, Mines[1]), (restored.UId, restored.Level, restored.currentMine));
        Assert.Equal([(1, 1, 1), (1, 2, 2)], Multipliers());
        Assert.Equal(["plugin_upgrade {item_id:ore_express,level:2}"], game.Reported("plugin_upgrade"));
    }

    [Fact]
    public void A_merge_needs_two_owned_plugins_of_one_level_below_the_highest()
    {
        var (first, second, top, alsoTop) =
            (GivePlugin(level: 1), GivePlugin(level: 2), GivePlugin(level: 3), GivePlugin(level: 3));
        // It has the same level as the first plugin, so only the lost ownership can be the reason
        // for a refusal.
        var gone = GivePlugin(level: 1);
        Manager.DestroyPlugin(gone);

        Assert.False(Manager.UpgradePlugin(first, first));
        Assert.False(Manager.UpgradePlugin(second, first));
        Assert.False(Manager.UpgradePlugin(top, alsoTop));
        Assert.False(Manager.UpgradePlugin(first, gone));
        Assert.False(Manager.UpgradePlugin(gone, first));
        Assert.False(Manager.UpgradePlugin(first, null));

        // A refused merge must use up nothing and raise no level.
        Assert.Equal([1, 2, 3, 3], Manager.Plugins.Select(plugin => plugin.Level));
    }

    [Fact]
    public void Plugins_sort_by_rarity_then_level_then_falling_score()
    {
        game.WithJson("Data/MinePlugins.json", json => json["master_foreman"]!["rarity_offset"] = -1).Relaunch();
        MinePlugin[] sorted = [GivePlugin("master_foreman"), GivePlugin(), GivePlugin(level: 2), GivePlugin("ore_express")];

        // Order is a stable sort, so two plugins that compare as equal would stay reversed and
        // fail the test. Each neighbouring pair must really differ.
        Assert.Equal(sorted, Enumerable.Reverse(sorted).Order());
    }

    /// <summary>
    /// With 0 and -1 the draw falls back to all three definitions. The ids are listed in sorted
    /// order because the drawn ones are sorted before they are compared.
    /// </summary>
    [Theory]
    [InlineData(2, "ore_express")]
    [InlineData(7, "master_foreman")]
    [InlineData(0, "diamond_pick master_foreman ore_express")]
    [InlineData(-1, "diamond_pick master_foreman ore_express")]
    public void A_draw_keeps_to_its_rarity_where_that_has_definitions(int rarity, string expected)
    {
        var drawn = Enumerable.Range(0, 50).Select(_ => Manager.GetRandomPluginData(rarity)!.Id);

        Assert.Equal(expected.Split(' '), drawn.Distinct().Order());
    }

    /// <summary>
    /// "07" is a different JSON key from "7" but the same number, so it clashes with the uid
    /// already taken. Zero is refused as a uid, although the next test shows that a negative one is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("0", "diamond_pick,1", "uid:0")]
    [InlineData("07", "diamond_pick,1", "uid:07")]
    [InlineData("x", "diamond_pick,1", "uid:x")]
    [InlineData("8", "diamond_pick,high", "level:high")]
    public void A_saved_plugin_needs_a_level_and_a_uid_of_its_own(string uid, string value, string error)
    {
        Assert.False(Manager.CreateDataFromSave(new JsonObject { ["7"] = "diamond_pick,1", [uid] = value }));

        game.Log.ExpectError($"ERROR!MinePlugins Parse: Failed to parse {error}");
    }

    [Fact]
    public void Saved_plugins_that_the_data_no_longer_allows_do_not_cost_the_save()
    {
        game.Quit();
        // An unknown definition and an entry without a comma are dropped. Level 4 is above the
        // highest, and that plugin restarts at level 1 instead of being lost or cut to 3.
        game.EditSave(save => save["MinePlugins"] =
            new JsonObject { ["1"] = "retired,1", ["2"] = "no comma", ["3"] = "diamond_pick,4", ["-4"] = "diamond_pick,3" });

        game.Launch();

        game.Log.ExpectError("Data with Id[retired] not found");
        Assert.Equal([(3, 1), (-4, 3)], Manager.Plugins.Select(plugin => (plugin.UId, plugin.Level)));
    }

    private static IEnumerable<(float, float, float)> Multipliers() =>
        Mines.Take(2).Select(mine => (mine.MiningRateMul, mine.CargoSpeedMul, mine.CargoAmountMul));
}
