/*
 * Checks the panel of a single mine: its header and yields, the three upgrade tracks with their
 * prices, the steps to other mines and the plugin page. Most tests begin with LaunchAtFirstMine,
 * which leaves the player without money, so the sums given afterwards are the exact balance and
 * the prices can be checked to the unit. Buttons are clicked by path and the results read as
 * texts, while HasFace tells by the button's picture whether a purchase is offered as affordable.
 */
using DeepDrill.Scenes;
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class MinePanelTests
{
    [Fact]
    public void A_click_on_the_first_mine_buys_it_and_shows_it_digging()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.Run(1);

        // The mine's place in the world is turned into a screen point, so this is a real click and
        // not a selection by code.
        game.ClickAt(Camera.Instance.WorldToScreen(MineAt(0).MineObj.Owner.Position));
        game.Run(3);

        Assert.Equal(["First Mine"], game.Texts("MinePanel/Header"));
        // At 2.0 per second, three seconds give 6 at most; the range leaves room for the moment
        // before digging starts.
        Assert.InRange((int)MineAt(0).MinedAmounts[0], 5, 6);
        Assert.Equal(["Coal", "100%", "2.0/s", MineAt(0).MinedAmounts[0].Digits()], game.Texts("Yields/coal"));
    }

    [Theory]
    [InlineData("MiningRate", "Mining rate", "2.00/s", "4.00/s")]
    [InlineData("CargoSpeed", "Cargo speed", "1.0 m/s", "2.0 m/s")]
    [InlineData("CargoAmount", "Cargo amount", "15 units", "30 units")]
    public void A_track_is_red_and_inert_until_it_can_be_paid(string track, string name, string before, string after)
    {
        using var game = LaunchAtFirstMine(mines: 1);
        game.GiveMoney(9);

        // The balance of 9 is one short of the price of 10, so the click must change neither the
        // level nor the price.
        game.Click($"{track}/Buy");
        Assert.Equal([name, "LVL 1", before, "10"], game.Texts(track));
        Assert.True(HasFace(game, track, EFace.Red));

        game.GiveMoney(1);
        game.Step();
        Assert.True(HasFace(game, track, EFace.Green));

        game.Click($"{track}/Buy");
        Assert.Equal([name, "LVL 2", after, "20"], game.Texts(track));
        // 9 + 1 - 10 leaves 0, so exactly the shown price was taken.
        Assert.Equal(0, GameData.transactionManager.Currency);
    }

    [Fact]
    public void A_larger_step_reprices_every_track_and_stops_at_the_top_level()
    {
        using var game = LaunchAtFirstMine(mines: 1);
        game.GiveMoney(160);

        game.Click("x10");
        Assert.Equal(["150"], game.Texts("CargoSpeed/Buy"));

        // The top level is 5, so a step of ten buys only four levels and costs 150. Of the 160, 10
        // remain: too little for the 150 that the other track asks at x10, and just enough for its
        // 10 at x1.
        game.Click("MiningRate/Buy");
        Assert.Equal(["Mining rate", "LVL 5", "10.00/s", "MAX"], game.Texts("MiningRate"));
        Assert.Contains("10.0/s", game.Texts("Yields/coal"));
        Assert.True(HasFace(game, "CargoSpeed", EFace.Red));

        game.Click("x1");
        Assert.Equal(["10"], game.Texts("CargoSpeed/Buy"));
        Assert.True(HasFace(game, "CargoSpeed", EFace.Green));
    }

    [Fact]
    public void Techs_and_plugins_mark_only_the_tracks_that_they_boost()
    {
        using var game = LaunchAtFirstMine(mines: 1);
        var panel = UIMineDisplay.Instance;

        // The tech raises the cargo amount by 0.25, shown as +25%, and the plugin raises the
        // mining rate. Cargo speed gets neither and must keep its plain colour and show no boost.
        GameData.techTree.CargoAmount.AddTempBooster("test", 0.25f);
        MineAt(0).AddPlugin(GameData.minePlugins.CreatePlugin(GameData.minePlugins.DataById["diamond_pick"])!);

        Assert.Equal(
            [("+50%", Palette.Boosted), ("", Palette.Text), ("+25%", Palette.Boosted)],
            new[] { panel.miningRate, panel.cargoSpeed, panel.cargoAmount }
                .Select(track => (track.boost.Text, track.value.Color)));
    }

    [Fact]
    public void Stepping_through_the_mines_wraps_around_and_leaves_the_panel_still()
    {
        using var game = LaunchAtFirstMine(mines: 3);
        var slides = 0;
        // Counts how often the panel starts to close; it has to stay at 0, since a change of mine
        // may swap the contents but not slide the panel out.
        UIMineDisplay.Instance.OnCloseStart += () => slides++;

        // From the first of three mines, one step back lands on the third; the two steps forward
        // below pass the first again and end on the second.
        game.Click("Previous");
        Assert.Equal(["Third Mine"], game.Texts("MinePanel/Header"));
        Assert.Contains("50%", game.Texts("Yields/iron_ore"));

        game.Click("Next");
        game.Click("Next");
        game.Run(2);
        Assert.Equal(["Second Mine"], game.Texts("MinePanel/Header"));
        Assert.False(game.IsShown("Yields/iron_ore"));
        Assert.Same(MineAt(1).MineObj.Owner, ItemSelection.Instance.selectedObject);
        Assert.Equal(0, slides);
    }

    [Fact]
    public void A_plugin_page_is_closed_by_another_mine_and_with_the_panel()
    {
        using var game = LaunchAtFirstMine(mines: 2);
        Assert.False(game.IsShown(PluginPageNames.Inventory));

        game.Click("PluginSlot");
        // Selecting the mine that is already shown leaves its plugin page open; only the other
        // mine selected next closes it.
        game.OpenMine(0);
        Assert.True(game.IsShown(PluginPageNames.Inventory));

        game.OpenMine(1);
        game.Click("PluginSlot");
        game.Click("PluginList/Close");
        // The mine is selected again after the close, and it must come back with its slots and not
        // with the page left open before.
        game.OpenMine(1);
        Assert.False(game.IsShown(PluginPageNames.Inventory));
        Assert.True(game.IsShown("PluginSlot"));
    }

    /// <summary>
    /// Compares the pictures by name; a button without a picture has no name to match and counts as
    /// not having the face.
    /// </summary>
    private static bool HasFace(GameHarness game, string track, EFace face) =>
        game.Find($"{track}/Buy").Require<Image>().Sprite?.Name == Kit.Face(face).Name;
}
