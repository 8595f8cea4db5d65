/*
 * Clicks through the real screens and records the clips that are played, to pin down what a click
 * is heard as when it has several effects. Each test first builds the state it needs with clicks
 * and direct calls, then measures one click through SoundOf.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>Of the sounds that one click sets off only the first is played, so it must be the one that tells the most.</summary>
public sealed class ClickSoundTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch(withScreens: true);
    private readonly List<string> played = [];

    public ClickSoundTests()
    {
        game.Run(0.5);
        game.Sound.Played += (clip, _) => played.Add(clip.Name);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_mine_bought_beside_an_open_panel_is_heard_instead_of_the_tab_that_closes()
    {
        game.OpenPanel(PanelNames.Inventory);

        Assert.Equal("effect_mine", SoundOf(() => game.ClickAt(OnScreen(MineObject(0)))));
    }

    [Fact]
    public void A_claimed_level_is_heard_instead_of_the_click_and_the_sale_of_its_gift()
    {
        game.BuyMines(1);
        game.GiveMoney(100_000);
        MineAt(0).UpgradeLevels(5, Mine.EMineLevelType.MiningRate);

        // Opening the level panel has nothing more to tell than the click itself, so it keeps the
        // plain sound that the claim below must replace.
        Assert.Equal("button_click", SoundOfClick("TopBar/Level"));
        Assert.Equal("effect_level_up", SoundOfClick("Claim"));
    }

    [Fact]
    public void A_purchase_or_a_merge_is_heard_instead_of_its_click()
    {
        game.BuyMines(1);
        game.GiveMoney(100_000);
        game.OpenFactory();
        Assert.Equal("effect_unlock", SoundOfClick("Slot0/Buy"));

        GameData.transactionManager.AddPremiumCurrency(100, "test");
        game.OpenMine(0);
        game.Click("PluginSlot");
        game.Click("PluginList/Shop");
        Assert.Equal("effect_unlock", SoundOfClick("diamond_pick/Buy"));

        // A merge takes two plugins, so a second pick joins the one just bought. The clicks after
        // it leave the shop and choose the pair, and only the last one is measured.
        GameData.minePlugins.CreatePlugin(GameData.minePlugins.DataById["diamond_pick"]);
        game.Click("Purchased/OK");
        game.Click("PluginShop/Back");
        game.Click("Plugin1/Merge");
        game.Click("Plugin1");
        Assert.Equal("effect_merge", SoundOfClick("PluginUpgrade/Merge"));
    }

    private string SoundOfClick(string path) => SoundOf(() => game.Click(path));

    private string SoundOf(Action click)
    {
        game.Run(0.5);
        played.Clear();
        click();
        // Collect sounds come from resources arriving while the game runs, not from the click, so
        // they are left out.
        return string.Join(' ', played.Where(name => name != "collect"));
    }
}
