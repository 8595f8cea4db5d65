/*
 * Checks the figures kept about a game: net worth and its parts, the milestones reported from it,
 * revenue, playing time and start date. The tests buy, sell and let time pass, then read Stats or
 * the reported events. What has to outlast a session is read again after a relaunch or a launch
 * from an edited save.
 */
namespace DeepDrill.Tests;

public sealed class GameStatisticsTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();

    private static GameStatistics Stats => GameData.statistics;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Net_worth_is_lasting_assets_cash_and_stock_at_base_prices()
    {
        game.BuyMines(2);
        // mines[1] is the second of the two mines bought, so its levels count. mines[2] is not
        // bought, so the level it gets below does not.
        var mines = GameData.mineManager.Data;
        (mines[1].LevelMining, mines[1].LevelCargoAmount) = (3, 2);
        game.Buy(GameData.refinedSlotCosts);
        game.Buy(GameData.refinedSlotCosts);
        game.Buy(GameData.craftedSlotCosts);
        Tech("mining_rate_2").Activate();
        Tech("base_item_value_1").Activate();
        // The stock is worth 3 × 10, 2 × 300 and 1 × 2000. The active base_item_value_1 does not
        // change the 30 for the ore.
        Fixture.Item("iron_ore").AddAmount(3, false);
        Fixture.Item("iron_bar").AddAmount(2, false);
        Fixture.Item("rivets").AddAmount(1, false);

        // None of these counts.
        mines[2].LevelMining = 4;
        game.Buy(Fixture.Recipe("iron_bar"));
        GameData.minePlugins.CreatePlugin(GameData.minePlugins.Data[0]);

        Stats.CalculateAll();

        const int spent = (50 + 200) + (100 + 200 + 100) + (100 + 500 + 1000) + (200 + 10 + 200) + 100;
        Assert.Equal(spent, Stats.Expenditure);
        Assert.Equal((30, 600, 2000), (Stats.BaseItemsValue, Stats.RefinedItemsValue, Stats.CraftedItemsValue));
        // 50 is the cash left over, and 2630 is the stock: 30 + 600 + 2000.
        Assert.Equal(spent + 50 + 2630, Stats.NetWorth);
    }

    [Fact]
    public void Each_long_span_reports_at_most_one_milestone_and_each_is_reported_once()
    {
        // Together with the starting 50 this makes exactly 100,000, which is not reported yet.
        game.GiveMoney(100_000 - 50);
        game.FastForward(61);
        Assert.Empty(game.Reported("reached_"));

        game.GiveMoney(BigInteger.Pow(10, 16));
        game.FastForward(61);
        Assert.Equal(["reached_networth_100k {}", "reached_networth_milestone {milestone:1e5}"], game.Reported("reached_"));

        // The money has passed five milestones at once, but a span reports one. The first came
        // above, four of these absences bring the others, and two bring nothing.
        for (var i = 0; i < 6; i++)
            game.Relaunch(away: TimeSpan.FromMinutes(2));
        Assert.Equal(
            ["1e5", "1e8", "1e9", "1e12", "1e15"],
            game.Reported("reached_networth_milestone").Select(text => text.Split(':', '}')[1]));
    }

    [Fact]
    public void Revenue_game_time_and_start_date_carry_over_a_restart()
    {
        var started = Stats.StartDate;
        Fixture.Item("iron_ore").AddAmount(3, false);
        // Three pieces are in stock, so asking for 99 sells those three for 30.
        GameData.transactionManager.Sell(Fixture.Item("iron_ore"), 99);
        game.FastForward(100);

        game.Relaunch(away: TimeSpan.FromDays(1));

        Assert.Equal((30, started), (Stats.TotalRevenue, Stats.StartDate));
        // The day away counts as 7200 seconds, two hours.
        Assert.Equal(100 + 7200, Stats.GameTime, tolerance: 1);
    }

    /// <summary>
    /// 2019 is raised to 2021 and 2040 lowered to 2030. A game time of 1e300 seconds would not fit
    /// into a TimeSpan.
    /// </summary>
    [Theory]
    [InlineData(2019, "-5", 2021)]
    [InlineData(2040, "1e300", 2030)]
    public void An_impossible_start_date_or_game_time_is_brought_into_range(int savedYear, string gameTime, int year)
    {
        game.Quit();
        game.EditSave(save =>
        {
            save["gameStats"]!["startDateTicks"] = Fields.Write(new DateTime(savedYear, 1, 1));
            save["gameStats"]!["gameTime"] = gameTime;
        });

        game.Launch();

        Assert.Equal(year, Stats.StartDate.Year);
        Assert.InRange(Stats.GameTime, 0, TimeSpan.MaxValue.TotalSeconds);
    }
}
