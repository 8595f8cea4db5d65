/*
 * Checks which panel is open after clicks on tabs, counters, buildings and bare ground, and after
 * Escape. The tests drive the game by input and then call AssertOpen, which lets the slides end
 * and compares both the shown panels and the state of the tabs with one expected name. That name
 * ties the two together, since a tab's object carries the name of its panel. The reported screen
 * views are checked as well, where a wrong count would reveal a panel opened twice or not at all.
 */
using DeepDrill.Screens;
using DeepDrill.UIToolkit;

namespace DeepDrill.Tests;

public sealed class PanelSwitchingTests : IDisposable
{
    /// <summary>
    /// A point on the screen, not in the world; the drags start here too, so it must stay clear of
    /// controls and mines.
    /// </summary>
    private static readonly Vector2 bareGround = new(300, 300);

    private readonly GameHarness game = Fixture.Launch(withScreens: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_tab_takes_the_place_of_the_one_before_and_a_second_click_closes_it()
    {
        var tabs = HUD.Instance.toggles.ConvertAll(tab => tab.Owner.Name);

        foreach (var tab in tabs)
        {
            game.OpenTab(tab);
            AssertOpen(tab);
        }

        game.Click(tabs[^1]);
        AssertOpen(null);
        // One view per tab, in order: the closing click on the last tab adds no report.
        Assert.Equal(tabs.Select(tab => $"screen_view {{screen_name:{tab}}}"), game.Reported("screen_view"));
    }

    [Theory]
    [InlineData("Coins", PanelNames.Boosters)]
    [InlineData("Gems", PanelNames.Store)]
    public void The_tab_follows_a_panel_that_something_else_opens_and_closes(string counter, string panel)
    {
        game.OpenTab(PanelNames.Inventory);

        game.Click($"TopBar/{counter}/Add");
        AssertOpen(panel);
        // Unlike a tab, this button does not toggle: a second click leaves its panel open.
        game.Click($"TopBar/{counter}/Add");
        AssertOpen(panel);

        game.Click($"{PanelNames.ObjectName(panel)}/Close");
        AssertOpen(null);
    }

    [Fact]
    public void The_mine_panel_has_no_tab_and_gives_way_to_the_tab_that_it_replaced()
    {
        game.BuyMines(1);
        game.OpenTab(PanelNames.Inventory);

        game.ClickInWorld(MineObject(0));
        AssertOpen(PanelNames.Mine);
        game.OpenTab(PanelNames.Inventory);
        AssertOpen(PanelNames.Inventory);

        // The two reports are the two openings of the stock; the mine panel between them adds
        // none.
        Assert.Equal(Enumerable.Repeat($"screen_view {{screen_name:{PanelNames.Inventory}}}", 2), game.Reported("screen_view"));
    }

    [Theory]
    [InlineData("escape", true)]
    [InlineData("ground", true)]
    [InlineData("pan", true)]
    [InlineData("nudge", false)]
    [InlineData("mine for sale", false)]
    [InlineData("escape while paused", false)]
    public void Only_turning_away_from_a_panel_closes_it(string action, bool closes)
    {
        // Without money the click on the mine for sale can't buy it. A click on an owned mine
        // would open the mine panel in place of this one.
        GameData.transactionManager.ConsumeCurrency(GameData.transactionManager.Currency);
        game.OpenTab(PanelNames.Statistics);

        if (action == "escape while paused")
            Game.Instance.PauseGame();
        // The pan covers 500 pixels and the nudge 100, which puts them on either side of what
        // counts as turning away. Both escape cases fall to the last arm and differ only in the
        // pause made above.
        Action act = action switch
        {
            "ground" => () => game.ClickAt(bareGround),
            "pan" => () => game.Drag(bareGround, bareGround + new Vector2(0, 500), frames: 20),
            "nudge" => () => game.Drag(bareGround, bareGround + new Vector2(100, 0), frames: 20),
            "mine for sale" => () => game.ClickInWorld(MineObject(0)),
            _ => () => game.Press(EKey.Escape),
        };
        act();

        AssertOpen(closes ? null : PanelNames.Statistics);
    }

    [Fact]
    public void The_main_building_opens_the_stock()
    {
        game.OpenTab(PanelNames.Statistics);

        game.ClickInWorld(game.Find("Depot"));

        AssertOpen(PanelNames.Inventory);
    }

    [Fact]
    public void Escape_closes_only_what_lies_on_top()
    {
        game.OpenTab(PanelNames.Settings);
        game.Click("What's new");
        game.Press(EKey.Escape);
        AssertOpen(PanelNames.Settings);

        game.Click("Report a problem");
        game.Run(0.3);
        // Once clicked, the control takes the first Escape for itself and the panel stays. Only
        // the Escape after the loop, with no control active, reaches the panel.
        foreach (var control in new[] { "Category", "Summary" })
        {
            game.Click($"UserReportPanel/{control}");
            game.Press(EKey.Escape);
            AssertOpen(PanelNames.UserReport);
        }

        game.Press(EKey.Escape);
        AssertOpen(null);
    }

    /// <summary>Once the slides have ended, that panel alone is shown, and no other panel's tab is on.</summary>
    private void AssertOpen(string? panelName)
    {
        game.Run(0.3);
        var hud = HUD.Instance;
        var shown = hud.panelObjs.Where(EngineHarness.IsShown).Select(panel => panel.Get<IUIPanel>()!.PanelName);
        // No shown panel gives null, which matches an expected null; two shown at once make
        // SingleOrDefault throw, so an overlap fails the test too.
        Assert.Equal(panelName, shown.SingleOrDefault());
        Assert.All(hud.toggles, tab => Assert.Equal(tab.Owner.Name == panelName, tab.IsOn));
    }
}
