/*
 * Sends two whole clicks to one spot in a single batch of input and checks that the action behind
 * the button happened once. The constructor provides a mine and plenty of money and gems, so a
 * second purchase would not fail for lack of funds and hide the mistake. Each test opens a screen,
 * calls DoubleClick and then counts reports or looks at the game's state.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>The second click of a double click must not pay, or be paid, again.</summary>
public sealed class DoubleClickTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch(withScreens: true);

    public DoubleClickTests()
    {
        game.BuyMines(1);
        game.GiveMoney(1_000_000_000);
        GameData.transactionManager.AddPremiumCurrency(100_000, "test");
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(PanelNames.Boosters, "MineBoost/Buy", "spend_virtual_currency")]
    [InlineData(PanelNames.Boosters, "Skip3/Buy", "spend_virtual_currency")]
    [InlineData(PanelNames.Boosters, "IdleTime/WatchAd", "boost_idle")]
    public void An_offer_is_taken_once(string panel, string button, string report)
    {
        // The row that watches an ad needs one to be ready before its button is clicked.
        game.RunUntil(() => AdManager.IsReady);
        game.OpenTab(panel);

        DoubleClick(game.Reveal(game.Find(button)));

        Assert.Single(game.Reported(report));
    }

    [Fact]
    public void One_slot_is_bought()
    {
        game.OpenTab(PanelNames.Production);

        DoubleClick(game.Find("ProductionPanel/Buy"));

        Assert.Equal(1, GameData.refinedSlotCosts.CurrentLockIndex);
    }

    [Fact]
    public void No_plugin_is_bought_on_the_way_into_the_shop_and_one_in_it()
    {
        game.OpenMine(0);
        game.Click("PluginSlot");

        // The second click lands on the same point once the first has acted, so it must not buy
        // whatever the shop shows there.
        DoubleClick(game.Find("PluginList/Shop"));
        Assert.Empty(GameData.minePlugins.Plugins);

        DoubleClick(game.FindAll("PluginShop/Buy").First());
        Assert.Single(GameData.minePlugins.Plugins);
    }

    [Fact]
    public void One_level_is_claimed()
    {
        MineAt(0).UpgradeLevels(5, Mine.EMineLevelType.MiningRate);
        game.Run(1);
        game.Click("TopBar/Level");

        DoubleClick(game.Find("LevelUp/Claim"));

        Assert.Equal(2, GameData.playerLevel.DisplayLevel);
    }

    private void DoubleClick(SceneObject target)
    {
        // The point is taken once, before any click, so the second click hits whatever has come to
        // lie there, as a player's would.
        var point = target.Rect.ScreenBounds.Center;
        InputEvent[] click = [new MouseButton(point, IsDown: true), new MouseButton(point, IsDown: false)];
        game.Send([.. click, .. click]);
        game.Step(5);
    }
}
