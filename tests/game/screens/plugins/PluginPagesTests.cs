/*
 * Drives the plugin card, shop, inventory and merge page by clicks in a launched game, then
 * compares what is on screen with GameData.minePlugins and with the mines. A launch has to come
 * first in a test, because GivePlugin and MineAt work on the state of the running game. Listed
 * ties the two sides together: it reads the visible cards back as plugin objects, so that order
 * and identity can be checked at once. The same cells serve the inventory and the choice of merge
 * partners.
 */
using DeepDrill.Scenes;
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class PluginPagesTests
{
    [Theory]
    [InlineData("diamond_pick", 1, new[] { "pickaxe" })]
    [InlineData("ore_express", 2, new[] { "cart", "crate" })]
    [InlineData("master_foreman", 3, new[] { "pickaxe", "cart", "crate" })]
    public void A_card_shows_its_rarity_and_boosts_and_follows_only_its_own_plugin(string kind, int rarity, string[] icons)
    {
        using var game = Fixture.Launch(withScreens: true);
        var (earlier, plugin, card) = (GivePlugin("master_foreman"), GivePlugin(kind), PluginCardScene.Build());
        card.Set(earlier, false);
        card.Set(plugin, false);

        // The plugin that the card no longer shows changes last. If the card still listened to it,
        // three stars would replace the two expected below.
        plugin.Level = 2;
        earlier.Level = 3;

        // Assert.Single both proves that one background is visible and returns it, so a second
        // visible face fails as well as a wrong one.
        Assert.Same(card.backgrounds[rarity], Assert.Single(card.backgrounds, face => face.IsActiveSelf));
        Assert.Equal(icons.Select(icon => Art.Get($"icons/{icon}")),
            card.iconPlaces.SelectMany(places => places).Where(place => place.Owner.IsActiveSelf).Select(place => place.Sprite));
        Assert.Equal(("100%", 2), (card.multiplierText.Text, card.levelStars.Count(star => star.Owner.IsActiveSelf)));
    }

    [Fact]
    public void The_shop_takes_only_a_full_price_and_the_first_plugin_leads_back_to_the_inventory()
    {
        using var game = LaunchAtFirstMine(mines: 1);
        game.Click("PluginSlot");
        game.Click("PluginList/Shop");
        var price = game.Find("diamond_pick").Require<UIPluginItem>().priceText!;

        // This click comes before any premium currency is added and has to be refused: no purchase
        // box, and a price in the bad colour.
        game.Click("diamond_pick/Buy");
        Assert.Equal((false, Palette.BadText), (game.IsShown("Purchased"), price.Color));

        GameData.transactionManager.AddPremiumCurrency(25, "test");
        game.Step();
        Assert.Equal(Palette.Text, price.Color);
        game.Click("diamond_pick/Buy");
        Assert.Contains("Diamond Pick", game.Texts("Purchased"));
        game.Click("Purchased/OK");
        Assert.Equal(GameData.minePlugins.Plugins, Listed(game));

        // The first purchase has led back to the inventory, so the shop must be opened again.
        // After the second one the shop page stays, which is why its card can be read right after
        // OK.
        game.Click("PluginList/Shop");
        game.Click("diamond_pick/Buy");
        game.Click("Purchased/OK");
        Assert.Contains("+2", game.Texts("PluginShop/diamond_pick"));
        Assert.Equal(5, GameData.transactionManager.CurrencyPremium);
    }

    [Fact]
    public void The_inventory_lists_the_best_first_and_moves_a_plugin_from_another_mine()
    {
        using var game = LaunchAtFirstMine(mines: 2);
        var (plain, rare, top) = (GivePlugin("diamond_pick"), GivePlugin("ore_express"), GivePlugin("diamond_pick", 3));
        var fitted = GivePlugin("master_foreman");
        MineAt(0).AddPlugin(fitted);
        MineAt(1).AddPlugin(rare);

        game.Click("PluginSlot");
        // Rarity outranks level: ore_express at level 1 stands before diamond_pick at level 3, and
        // level decides between the two picks. The plugin fitted in the open mine is left out,
        // while the one fitted in the other mine is listed with that mine's number.
        Assert.Equal([rare, top, plain], Listed(game));
        Assert.Equal(["50%", "#2", "Merge"], game.Texts("Plugin1"));
        Assert.Equal(["150%", "MAX"], game.Texts("Plugin2"));

        UIPluginsList.Instance.ShowFtueUpgradeObjs(true);
        // Four plugins are on the page, counting the fitted one, and `top` is at its maximum
        // level, which leaves three hints.
        Assert.Equal(3, game.FindAll("MergeHint").Count());

        // Picking a card fits it here, takes it out of the second mine and sends the plugin fitted
        // so far back to the list, where its rarity puts it first.
        game.Click("Plugin1");
        Assert.Equal((rare, null), (MineAt(0).Plugin, MineAt(1).Plugin));
        Assert.Equal([fitted, top, plain], Listed(game));
        Assert.False(game.IsShown("MergeHint"));

        game.Click("Current/Remove");
        Assert.Null(MineAt(0).Plugin);
        Assert.Equal([fitted, rare, top, plain], Listed(game));
    }

    [Fact]
    public void A_merge_uses_up_a_picked_partner_of_the_same_kind_and_level()
    {
        using var game = LaunchAtFirstMine(mines: 1);
        var (target, first, second) = (GivePlugin("diamond_pick"), GivePlugin("diamond_pick"), GivePlugin("diamond_pick"));
        var (higher, otherKind) = (GivePlugin("diamond_pick", 2), GivePlugin("ore_express"));
        MineAt(0).AddPlugin(target);
        game.Click("PluginSlot");
        game.Click("Current/Merge");
        // The target itself, the pick of level 2 and the plugin of another kind are no partners
        // for a level 1 pick.
        Assert.Equal([first, second], Listed(game));
        Assert.Equal(["Boost", "50%", "100%"], game.Texts("PluginUpgrade/Boost"));

        game.Click("Plugin1");
        Assert.Equal([second], Listed(game));
        // Clicking the partner puts it back, so the merge click that follows has nothing to use up
        // and must change nothing.
        game.Click("Partner");
        game.Click("PluginUpgrade/Merge");
        Assert.Equal([first, second], Listed(game));

        // A partner that was picked and abandoned is on offer again.
        game.Click("Plugin2");
        game.Click("PluginUpgrade/Back");
        game.Click("Current/Merge");
        Assert.Equal([first, second], Listed(game));

        game.Click("Plugin1");
        game.Click("PluginUpgrade/Merge");
        // The page stays on the target, now at level 2, so the partners on offer change from the
        // remaining level 1 pick to the level 2 one.
        Assert.Equal([higher], Listed(game));
        game.Click("Plugin1");
        game.Click("PluginUpgrade/Merge");
        // Two merges took the target from level 1 to 3 and used up `first` and `higher`. At 50% a
        // level that gives 150%, with no next value and no merge button.
        Assert.Equal([target, second, otherKind], GameData.minePlugins.Plugins);
        Assert.Equal(["Boost", "150%"], game.Texts("PluginUpgrade/Boost"));
        Assert.False(game.IsShown("PluginUpgrade/Merge"));

        game.Click("PluginUpgrade/Back");
        game.Click("PluginList/Back");
        Assert.Contains("+150%", game.Texts("MiningRate"));
    }

    [Fact]
    public void After_a_prestige_a_plugin_from_the_shop_merges_with_one_from_before()
    {
        using var game = LaunchAtFirstMine(mines: 2);
        MineAt(0).AddPlugin(GivePlugin("diamond_pick"));
        game.Click("PluginSlot");
        game.Click("PluginList/Shop");

        // The prestige starts with the shop still open over a mine of the old game, so the panel
        // must close and let go of that mine.
        game.BeginPrestige();
        game.RunUntilReady();
        game.Run(2);
        Assert.Null(UIMineDisplay.Instance.MineCache);
        Assert.False(game.IsShown("MinePanel"));

        game.BuyMines(1);
        game.OpenMine(0);
        game.Click("PluginSlot");
        game.Click("PluginList/Shop");
        // The test adds no premium currency itself, so this purchase depends on the wallet as it
        // stands after the prestige.
        game.Click("diamond_pick/Buy");
        game.Click("Purchased/OK");
        game.Click("PluginShop/Back");
        // The button on the card opens the merge page, whereas a click on the card itself would
        // fit the plugin.
        game.Click("Plugin1/Merge");
        game.Click("Plugin1");
        game.Click("PluginUpgrade/Merge");
        Assert.Equal(2, Assert.Single(GameData.minePlugins.Plugins).Level);
    }

    private static IEnumerable<MinePlugin?> Listed(GameHarness game) =>
        game.Find("MinePanel/Cells").GetAllInChildren<UIPluginItem>().Where(EngineHarness.IsShown).Select(card => card.Plugin);
}
