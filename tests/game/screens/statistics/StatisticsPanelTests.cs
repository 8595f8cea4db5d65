/*
 * Opens the statistics panel before and after a prestige and checks its lines against figures
 * worked out from the wallet, the mine's cost and the stock. Shown reads a line's last text, which
 * is its value.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class StatisticsPanelTests
{
    [Fact]
    public void Each_opening_shows_fresh_figures_also_after_a_prestige()
    {
        using var game = Fixture.Launch(withScreens: true);
        var mineCount = GameData.mineManager.Data.Count;
        game.BuyMines(1);
        game.GiveMoney(5000);
        foreach (var (item, amount) in new[] { ("coal", 3), ("copper_bar", 7) })
            Fixture.Item(item).AddAmount(amount, false);

        game.Click(PanelNames.Statistics);
        game.Run(0.5);

        var (wallet, spent) = (GameData.transactionManager.Currency, MineAt(0).PurchaseCost);
        var (raw, refined) = (3 * Fixture.Item("coal").Price, 7 * Fixture.Item("copper_bar").Price);
        // Net worth is the wallet plus what was spent and what the stock would sell for. The final
        // 0 is for crafted items, of which none were added.
        BigInteger[] expected = [wallet + spent + raw + refined, GameData.statistics.TotalRevenue, spent, raw, refined, 0];
        string[] lines = ["NetWorth", "Revenue", "Expenditure", "Basic", "Refined", "Crafted"];
        Assert.Equal(expected.Select(figure => figure.ToStringShort()), lines.Select(Shown));
        Assert.Equal($"1/{mineCount}", Shown("Mines"));
        Assert.Equal($"Empire created on {EngineHarness.DefaultStart:D}", Shown("Created"));

        game.Click("StatisticsPanel/Close");
        game.BeginPrestige();
        game.RunUntilReady();
        game.Run(1.5);
        game.Click(PanelNames.Statistics);
        // A panel that kept its first figures would still show one mine and its cost here.
        Assert.Equal(($"0/{mineCount}", "0"), (Shown("Mines"), Shown("Expenditure")));

        string Shown(string line) => game.Texts($"StatisticsPanel/{line}")[^1];
    }
}
