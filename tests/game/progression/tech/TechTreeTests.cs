/*
 * Checks the tech tree against a running game: what each tech changes, what research costs, how a
 * boostable sum announces its value, and what a saved list may hold. xUnit builds a new instance
 * for each test case, so each one launches its own game and disposes it afterwards. The tests
 * reach that game through the static GameData and Wallet, so the launch has to come first. Figures
 * gathers ten numbers into one dictionary, which the effect test compares as a whole.
 */
namespace DeepDrill.Tests;

public sealed class TechTreeTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row names the one figure its tech may move and the value it must then have. Several
    /// techs can aim at one figure: refinery_base_speed_1 brings the refining time to 5,
    /// refinery_speed_1 to 6.667.
    /// </summary>
    [Theory]
    [InlineData("base_item_value_1", "coal price", 150)]
    [InlineData("refined_item_value_1", "bar price", 150)]
    [InlineData("crafted_item_value_1", "wire price", 750)]
    [InlineData("mining_rate_1", "mining rate", 3)]
    [InlineData("cargo_speed_1", "cargo speed", 1.5)]
    [InlineData("cargo_amount_1", "cargo amount", 22)]
    [InlineData("refinery_base_speed_1", "refining time", 5)]
    [InlineData("refinery_speed_1", "refining time", 6.667)]
    [InlineData("refinery_res_used_1", "refining input", 7)]
    [InlineData("crafter_base_speed_1", "crafting time", 2.5)]
    [InlineData("crafter_speed_1", "crafting time", 3.333)]
    [InlineData("crafter_res_used_1", "crafting input", 1)]
    public void Each_effect_changes_its_own_figure_and_no_other(string techId, string figure, double value)
    {
        // Figures reads the first mine and element 0 of both active lists, so a mine, a refinery
        // and a crafter must be at work before it is called.
        game.BuyMines(1);
        game.Buy(GameData.refinedSlotCosts);
        game.Buy(GameData.craftedSlotCosts);
        GameData.refineryManager.Add(Fixture.Recipe("copper_bar"), false);
        GameData.crafterManager.Add(Fixture.Recipe("copper_wire"), false);
        game.GiveMoney(100);
        Wallet.AddPremiumCurrency(100, "gift");
        // The snapshot is taken before the research and one entry is overwritten, so a tech that
        // also moves a second figure fails the comparison.
        var expected = Figures();
        expected[figure] = value;

        Assert.True(GameData.techTree.ActivateTech(Tech(techId)));
        Assert.Equal(expected, Figures());

        // The start-up takes back what only a starter pack grants, and this player has bought none.
        game.Relaunch();
        if (!Tech(techId).IsPremium)
            Assert.Equal(expected, Figures());
        // This is read after the relaunch, so restoring a tech from the save must not report it a
        // second time.
        Assert.Equal([$"tech_unlocked {{tech_id:{techId}}}"], game.Reported("tech_"));
    }

    /// <summary>
    /// The price of mining_rate_2 is 200 money, 5 gems, 10 coal and 2 bars. Each of the first four
    /// rows is one short in a single cost, and the last has exactly enough.
    /// </summary>
    [Theory]
    [InlineData(199, 5, 10, 2, false)]
    [InlineData(200, 4, 10, 2, false)]
    [InlineData(200, 5, 9, 2, false)]
    [InlineData(200, 5, 10, 1, false)]
    [InlineData(200, 5, 10, 2, true)]
    public void Research_takes_all_of_its_costs_or_none(int money, int gems, int coal, int bars, bool succeeds)
    {
        // Giving the difference brings the wallet to exactly the row's amount, whatever the launch
        // left in it.
        game.GiveMoney(money - Wallet.Currency);
        Wallet.AddPremiumCurrency(gems, "gift");
        Fixture.Item("coal").AddAmount(coal, false);
        Fixture.Item("copper_bar").AddAmount(bars, false);

        Assert.Equal(succeeds, GameData.techTree.ActivateTech(Tech("mining_rate_2")));

        Assert.Equal(succeeds, Tech("mining_rate_2").IsActive);
        BigInteger[] left =
            [Wallet.Currency, Wallet.CurrencyPremium, Fixture.Item("coal").Amount, Fixture.Item("copper_bar").Amount];
        // A refusal must leave all four amounts as they were, so no cost may be taken before the
        // others have been checked.
        Assert.Equal(succeeds ? [0, 0, 0, 0] : [money, gems, coal, bars], left);
    }

    [Fact]
    public void An_active_tech_is_not_charged_again()
    {
        game.GiveMoney(200);
        GameData.techTree.ActivateTech(Tech("mining_rate_1"));

        Assert.False(GameData.techTree.ActivateTech(Tech("mining_rate_1")));
        Assert.Equal(150, Wallet.Currency);
    }

    [Fact]
    public void A_sum_follows_its_techs_and_holds_each_boost_once()
    {
        // Subscribing delivers the current value at once, 0.5 from mining_rate_1. The second tech
        // makes it 0.75, the boost 2.75, the reset 2.25 and the removal 0.25. The repeated add and
        // the repeated removal announce nothing, so five values are heard.
        var (sum, heard) = (GameData.techTree.MiningRate, new List<float>());
        Tech("mining_rate_1").Activate();
        sum.OnTechValueUpdated.Subscribe(heard.Add);

        Tech("mining_rate_2").Activate();
        sum.AddTempBooster("boost", 2);
        sum.AddTempBooster("boost", 9);
        Tech("mining_rate_1").Reset(triggerCallbacks: true);
        sum.RemoveTempBooster("boost");
        sum.RemoveTempBooster("boost");

        Assert.Equal([0.5f, 0.75f, 2.75f, 2.25f, 0.25f], heard);
        game.Log.ExpectError("ERROR! Tech: mining_rate. Booster boost already active.");
    }

    [Fact]
    public void A_saved_list_may_have_blank_parts_but_no_unknown_techs()
    {
        var techs = GameData.techTree;
        Assert.False(techs.CreateDataFromSave(new JsonObject { ["TechTree"] = "cargo_speed_1,warp" }));
        game.Log.ExpectError("Tech not found with idwarp");

        // Blank parts are skipped, whether empty or a space. The names go in as 2, 1 and come out
        // as 1, 2, so the saved text does not keep the order that was read.
        Assert.True(techs.CreateDataFromSave(new JsonObject { ["TechTree"] = "mining_rate_2, ,,mining_rate_1" }));
        techs.SetDataFromSave();

        Assert.Equal("""{"TechTree":"mining_rate_1,mining_rate_2"}""", Fields.Json(techs.GetSaveJson()));
    }

    /// <summary>
    /// Needs one mine, one active refinery and one active crafter. Coal is priced by the hundred,
    /// bar and wire singly. The times are rounded to three places so that they can equal values
    /// such as 3.333.
    /// </summary>
    private static Dictionary<string, double> Figures()
    {
        var mine = MineAt(0);
        var (refining, crafting) = (GameData.refineryManager.ActiveItems[0], GameData.crafterManager.ActiveItems[0]);
        return new()
        {
            ["coal price"] = (double)Fixture.Item("coal").GetSellValue(100),
            ["bar price"] = (double)Fixture.Item("copper_bar").GetSellValue(1),
            ["wire price"] = (double)Fixture.Item("copper_wire").GetSellValue(1),
            ["mining rate"] = mine.MiningRate,
            ["cargo speed"] = mine.CargoSpeed,
            ["cargo amount"] = (double)mine.CargoCapacity,
            ["refining time"] = Math.Round(refining.TimeLeft, 3),
            ["refining input"] = refining.ReqItems[0].quantity,
            ["crafting time"] = Math.Round(crafting.TimeLeft, 3),
            ["crafting input"] = crafting.ReqItems[0].quantity,
        };
    }
}
