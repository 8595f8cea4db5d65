/*
 * Tests the tech graph, its detail box and the prestige page that opens from it. The game in the
 * field is created but not launched, so a test can first change the data files that the launch
 * reads. Select and Research then act as the player would, and StateOf and GameData.techTree show
 * the outcome. LaunchRich is the start for tests in which costs should not stand in the way.
 */
using DeepDrill.Screens;
using static DeepDrill.Screens.UITechTreeItem;

namespace DeepDrill.Tests;

public sealed class ResearchPanelTests : IDisposable
{
    private readonly GameHarness game = Fixture.Create(withScreens: true);

    /// <summary>
    /// Looked up at each use, because the panel exists only in a launched game and its offset
    /// changes while a test runs.
    /// </summary>
    private ScrollView Graph => game.Find("Graph").Require<ScrollView>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tech_can_be_researched_only_after_its_parent()
    {
        LaunchRich();
        Select("mining_rate_2");
        Assert.Equal(["Research Previous"], game.Texts("TechDetail/Research"));
        // The parent is missing, so this click must do nothing even though the costs are covered.
        game.Click("TechDetail/Research");
        Assert.False(Tech("mining_rate_2").IsActive);

        Research("mining_rate_1");
        Assert.False(game.IsShown("TechDetail"));
        Assert.Equal(ETechState.Unlocked, StateOf("mining_rate_2"));
        Research("mining_rate_2");
        Assert.Equal(0.75f, GameData.techTree.MiningRate.Value);

        Select("mining_rate_2");
        Assert.Equal(["Researched"], game.Texts("TechDetail/Research"));
        Assert.False(game.IsShown("TechDetail/Costs"));
    }

    [Fact]
    public void A_researched_tech_stays_researched_when_its_other_parent_follows()
    {
        // This gives mining_rate_2 a second parent. Researching a parent unlocks its successors,
        // and that must not set a tech that is already active back to unlocked.
        game.WithJson("scene/tech_graph.json", graph => graph["nodes"]![4]!["next"] = new JsonArray("mining_rate_2"));
        LaunchRich();
        Research("mining_rate_1");
        Research("mining_rate_2");

        Research("cargo_speed_1");

        Assert.Equal((ETechState.Active, ETechState.Active), (StateOf("cargo_speed_1"), StateOf("mining_rate_2")));
    }

    [Fact]
    public void The_costs_follow_the_stock_and_the_wallet_while_the_page_is_open()
    {
        game.Launch();
        // Activated directly, which spends nothing, so the wallet and the stock keep their
        // starting values for the checks below.
        Tech("mining_rate_1").Activate();
        Open();
        Select("mining_rate_2");
        var detail = game.Find("TechDetail").Require<UITechDetail>();
        Assert.Equal(["Increase mining rate by 25%"], game.Texts("TechDetail/Description"));
        Assert.Equal(["200", "5", "0/10", "0/2"], Costs().Select(cost => cost.Text));
        Assert.Equal(HUD.Theme.invalidTextColor, detail.costCurr.Color);

        game.GiveMoney(200);
        GameData.transactionManager.AddPremiumCurrency(5, "gift");
        Fixture.Item("coal").AddAmount(10, false);
        Fixture.Item("copper_bar").AddAmount(1, false);
        // One copper bar is missing, so the click must be refused. The unchanged 10/10 and 1/2
        // show that no part of the cost was taken.
        game.Click("TechDetail/Research");
        Assert.Equal(["200", "5", "10/10", "1/2"], Costs().Select(cost => cost.Text));
        Assert.Equal([true, true, true, false], Costs().Select(cost => cost.Color == HUD.Theme.validTextAlternateColor));
        Assert.Same(detail.invalidBtnSprite, detail.researchButtonImg.Sprite);

        Fixture.Item("copper_bar").AddAmount(1, false);
        game.Step();
        Assert.Same(detail.validBtnSprite, detail.researchButtonImg.Sprite);

        Select("cargo_speed_1");
        // This tech costs money alone, so the premium and item costs of the tech selected before
        // must disappear.
        Assert.Equal(["100"], Costs().Select(cost => cost.Text));
        Assert.Empty(game.OverflowingLabels());

        IEnumerable<Label> Costs() => game.FindAll("TechDetail/Cost").Select(cost => cost.Require<Label>());
    }

    [Fact]
    public void The_graph_opens_at_its_frontier_and_moves_by_drag_and_wheel()
    {
        game.Launch();
        // With the rest active, mining_rate_2 is the one tech left to research, so the graph
        // should open there.
        foreach (var tech in GameData.techTree.BaseTechs.Where(tech => tech.Id != "mining_rate_2"))
            tech.Activate();
        Open();
        // Clicked without the Reveal that Select uses, because Reveal could move the graph and
        // hide where it opened.
        game.Click("mining_rate_2");
        game.Click("TechDetail/Close");

        var (opened, middle) = (Graph.Offset.X, Graph.Rect.ScreenBounds.Center);
        game.Wheel(middle, 2);
        game.Run(1);
        var wheeled = Graph.Offset.X;
        var node = game.Find("mining_rate_1").Rect.ScreenBounds.Center;
        // The drag starts on a node and must count as a drag alone: the graph moves back further
        // and no detail box opens.
        game.Drag(node, node + new Vector2(100, 0));

        Assert.True(Graph.Offset.X < wheeled && wheeled < opened, $"{opened}, {wheeled}, {Graph.Offset.X}");
        Assert.False(game.IsShown("TechDetail"));
    }

    [Fact]
    public void No_line_of_the_shipped_graph_runs_through_a_node()
    {
        // Uses the game's own data instead of the test fixture, so it needs a harness of its own,
        // and the one in the field is never launched here.
        using var shipped = new GameHarness(withScreens: true).Launch();
        shipped.Click(PanelNames.TechTree);
        shipped.Run(0.5);
        var nodes = shipped.Find("Nodes").GetAllInChildren<UITechTreeItem>().ToList();
        var lines = nodes.SelectMany(node => node.outLines).Select(line => line.Rect.ScreenBounds).ToList();

        // A line's end is tucked under the edge of its node.
        Assert.NotEmpty(lines);
        // Each node is made 4 smaller on every side before the comparison, so the tucked line ends
        // do not count. The check for lines above keeps a graph without any from passing.
        Assert.DoesNotContain(nodes, node => lines.Exists(node.Rect.ScreenBounds.Inflate(-4).Overlaps));
        Assert.Empty(shipped.OverflowingLabels());
    }

    [Fact]
    public void A_prestige_needs_its_mines_and_leaves_only_premium_research_on_the_graph()
    {
        game.WithJson("Data/Techs.json", techs => techs["mining_rate_2"]!["isPremium"] = true);
        LaunchRich();
        Research("mining_rate_1");
        Research("mining_rate_2");
        game.BuyMines(1);
        game.Click("OpenPrestige");
        Assert.Equal(["Requires activating 2 mines.", "1/2"], game.Texts("PrestigePage/Requirement"));
        Assert.False(game.IsShown("Prestige now"));

        game.Click("PrestigePage/Back");
        game.BuyMines(2);
        game.Click("OpenPrestige");
        // Assert.Subset wants its second set to lie within the first, so these three texts must be
        // shown and others may be. Level 1 adds 2^0, which is the 100%.
        Assert.Subset(game.Texts("You gain").ToHashSet(), new HashSet<string> { "Sell Value 0% >> 100%", "+25", "0 >> 1" });
        game.Click("Prestige now");
        game.RunUntilReady();
        game.Run(1.5);
        Assert.False(game.IsShown("TechTreePanel"));

        Open();
        Assert.Contains("1", game.Texts("OpenPrestige"));
        // The premium tech stays active although its parent is lost and has to be researched
        // again.
        Assert.Equal((ETechState.Unlocked, ETechState.Active), (StateOf("mining_rate_1"), StateOf("mining_rate_2")));
        game.GiveMoney(100);
        Research("mining_rate_1");
        // The same total as before a prestige, so the kept tech still counts, and counts once.
        Assert.Equal(0.75f, GameData.techTree.MiningRate.Value);
    }

    /// <summary>With a base of 2, level n adds 2^(n - 1), and a sale takes a factor of at most about 9.22e15.</summary>
    [Theory]
    [InlineData(14, "Sell Value 819200% >> 1.63M%")]
    [InlineData(54, "Sell Value 900.71Qd% >> 922.33Qd%")]
    [InlineData(200, "Sell Value 922.33Qd% >> 922.33Qd%")]
    public void A_late_prestige_page_reads_its_sell_value_short_and_no_higher_than_a_sale_can_go(int level, string text)
    {
        game.Launch();
        game.BuyMines(2);
        // The game has to quit before its save is edited, and the next launch then reads the new
        // level.
        game.Quit();
        game.EditSave(save => save["Prestige"] = new JsonObject { ["level"] = level });
        game.Launch();
        Open();
        game.Click("OpenPrestige");

        // Level 14 gives 2^13 = 8192, or 819200%, and level 15 gives 1638400%, cut to 1.63M%.
        // Level 54 gives 2^53, about 9.007e15 and just below the limit, while level 55 would pass
        // it. At level 200 both sides stand at the limit.
        Assert.Equal([text], game.Texts("PrestigePage/SellValue"));
        Assert.Empty(game.OverflowingLabels());
    }

    private void LaunchRich()
    {
        game.Launch();
        // Premium currency, coal and copper bars match the cost of mining_rate_2 exactly, and the
        // money also covers the techs around it.
        game.GiveMoney(1000);
        GameData.transactionManager.AddPremiumCurrency(5, "gift");
        Fixture.Item("coal").AddAmount(10, false);
        Fixture.Item("copper_bar").AddAmount(2, false);
        Open();
    }

    private void Open() => game.OpenTab(PanelNames.TechTree);

    /// <summary>
    /// A node may lie outside the visible part of the graph, so it is scrolled into view before the
    /// click.
    /// </summary>
    private void Select(string tech) => game.Click(game.Reveal(game.Find(tech)));

    private void Research(string tech)
    {
        // Makes the attempt without checking that it worked, so callers must look at the state
        // themselves.
        Select(tech);
        game.Click("TechDetail/Research");
    }

    private ETechState StateOf(string tech) => game.Find(tech).Require<UITechTreeItem>().State;
}
