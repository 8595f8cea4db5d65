/*
 * Takes the tutorials off their straight path: relaunches, prestiges, steps done early, panels in
 * the way, an empty wallet and a moved camera. Each test starts from a new game on the fixture
 * with its tutorials on. Newcomer follows the hints up to a given text, the test then disturbs the
 * game by clicks or through GameData, and Look or FollowHints shows where the hints lead next.
 * Look also checks each hint's placement, so every call to it tests more than the text.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// These must match the shown texts word for word: FollowHints stops at them, and a text that
    /// never comes up lets it run past the step.
    /// </summary>
    private const string BuyMine = "Click to buy your first mine";
    private const string OpenStock = "Open Stock to sell your ore";
    private const string OpenMine = "Click your mine to upgrade it";
    private const string OpenFactory = "Refine your ore in the Factory";

    private readonly GameHarness game = Newcomer.Launch();
    private readonly Newcomer player;

    /// <summary>
    /// A field initialiser can not use another instance field, so the player is made here, once the
    /// game has been launched.
    /// </summary>
    public TutorialTests() => player = new(game);

    /// <summary>
    /// Read anew at each use, since a relaunch or a prestige may put another object in its place.
    /// </summary>
    private static Tooltips Flags => GameData.toolTips;

    private static int Coal => (int)Fixture.Item("coal").Amount;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_sell_step_gives_ore_at_each_launch_until_raw_items_are_sold()
    {
        player.FollowHints(until: OpenStock);
        Assert.Equal(10, Coal);

        // The step is still open, so the new launch gives ten more: 10 + 10 = 20.
        game.Relaunch();
        game.Run(0.2);
        Assert.Equal(20, Coal);

        // A refined item does not count. The step stays open until the coal, a raw item, is sold,
        // and after that a launch gives nothing.
        Fixture.Item("copper_bar").AddAmount(1, true);
        Wallet.Sell(Fixture.Item("copper_bar"), 1);
        Assert.Equal(OpenStock, player.Look());

        Wallet.Sell(Fixture.Item("coal"), 20);
        Assert.True(Flags.SellItems);
        game.Relaunch();
        game.Run(0.2);
        Assert.Equal((0, UICoreLoopTooltips.ETutorialState.UpgradeMine), (Coal, UICoreLoopTooltips.Instance.State));
    }

    [Fact]
    public void A_level_claimed_ahead_of_its_step_counts()
    {
        player.FollowHints(until: OpenMine);
        GameData.playerLevel.NextLevel();
        player.FollowHints();

        // The last hint followed is an upgrade, so the player was not sent to claim a level that
        // had already been taken.
        Assert.Equal("Upgrade to dig faster", player.Followed[^1]);
        Assert.True(Flags.LevelUp);
        Assert.Null(UICoreLoopTooltips.Current);
    }

    [Fact]
    public void A_goal_that_is_not_met_gets_a_calm_line_and_leads_back_to_the_upgrades_it_asks_for()
    {
        player.FollowHints(until: OpenMine);
        // The changed goal is read at the next launch. One upgrade then makes 1/3, and the hints
        // end in a note, which FollowHints does not click.
        game.WithJson("Data/PlayerLevels.json", json => json["level_req"]![0] = "upgrade_mine,3");
        Relaunch();
        player.FollowHints();
        Assert.Equal("1/3", GameData.playerLevel.CurrentReq!.ProgressString);
        Assert.StartsWith("Keep selling and upgrading", player.Look(), StringComparison.Ordinal);

        // Pays for the two upgrades still missing. FollowHints stops before it follows its until
        // text, so the reward is not among the last three.
        game.GiveMoney(20);
        player.FollowHints(until: "Take your reward");
        Assert.Equal(["Upgrade to haul faster", "Upgrade to haul more", "Goal reached! Click to level up"], player.Followed[^3..]);
        player.FollowHints();
        Assert.True(Flags.LevelUp);
    }

    [Fact]
    public void A_hint_hides_under_a_popup_and_leads_out_of_a_panel_that_covers_its_mine()
    {
        HUD.Instance.ShowIdlePopup(true, 60, 60);
        Assert.Null(player.Look());

        game.Click("Continue");
        game.OpenTab(PanelNames.Store);
        player.FollowHints(until: OpenStock);
        Assert.Equal(["Close this", BuyMine], player.Followed);
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(-30, 0)]
    [InlineData(0, 14)]
    [InlineData(0, -14)]
    [InlineData(-40, 30)]
    public void A_mine_that_is_off_screen_is_pointed_to_from_the_edge(float x, float z)
    {
        var mine = MineAt(0).MineObj.Owner.Position;
        GameCamera.Instance.MoveTo(mine + new Vector3(x, 0, z));
        game.Run(1);
        Assert.Equal("Drag the map to find the mine", player.Look());
        // The camera moved by (x, z) away from the mine, so the mine lies towards (-x, -z): for x
        // = 30 the arrow must point left. A product above 0.95 allows about 18 degrees.
        Assert.True(Vector2.Dot(Newcomer.Heading, Vector2.Normalize(new(-x, -z))) > 0.95f);

        // Just inside the top edge, where the hint has no room above the mine.
        GameCamera.Instance.MoveTo(mine - new Vector3(16, 0, 7));
        game.Run(1);
        player.FollowHints(until: OpenStock);
    }

    [Fact]
    public void A_hint_stays_on_its_control_when_the_window_changes_size()
    {
        player.FollowHints(until: "Sell it for coins");
        foreach (var (width, height) in new[] { (960, 540), (2560, 1080), (1000, 1200) })
        {
            game.Resize(width, height);
            var (ring, button) = (game.Find("Hint/Ring").Rect.ScreenBounds, game.Find("SellMenu/Sell").Rect.ScreenBounds);
            // Measured before Look lets any time pass, so the ring must have moved with the button
            // during the resize itself.
            Assert.InRange(Vector2.Distance(ring.Center, button.Center), 0, 0.5f);
            Assert.Equal("Sell it for coins", player.Look());
        }
    }

    [Fact]
    public void No_hint_points_at_a_button_that_would_do_nothing()
    {
        player.FollowHints(until: "Sell it for coins");
        game.Click("Refined");
        player.FollowHints(until: "Sell it for coins");
        var slider = game.Find("SellMenu/Slider").Rect.ScreenBounds;
        // Dragging to the slider's lower corner leaves nothing to sell, so the hint has to turn
        // from the sell button to the slider.
        game.Drag(slider.Center, slider.Min);
        game.GiveMoney(10);
        player.FollowHints(until: "Upgrade to dig faster");
        Assert.Contains("Ore is under Raw", player.Followed);
        Assert.Contains("Choose how much to sell", player.Followed);

        // Ten coins buy one level but not ten, so with x10 chosen the upgrade button would do
        // nothing.
        Wallet.ConsumeCurrency(Wallet.Currency - 10);
        game.Click("x10");
        Assert.Equal("Buy one level at a time", player.Look());
        game.Click("PluginSlot");
        Assert.Equal("Go back", player.Look());
        // One coin less, and the level is out of reach: the hint becomes a note about paying.
        Wallet.ConsumeCurrency(1);
        Assert.Contains("until you can pay", player.Look(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_step_that_a_prestige_interrupts_goes_on_in_the_new_game_and_lets_go_of_the_old()
    {
        game.BuyMines(2);
        Assert.Equal(OpenStock, player.Look());
        var oldWallet = Wallet;

        Prestige();
        // A sale in the wallet of the game before the prestige must not finish the step, which
        // would happen if the tutorial still listened to it.
        oldWallet.Sell(Fixture.Item("coal"), 1);
        Assert.False(Flags.SellItems);

        player.FollowHints();
        Assert.Equal([BuyMine], player.Followed);
        // The hints stop after the first mine and go on once there is coal to sell.
        game.WaitFor(() => Coal > 0);
        player.FollowHints();
        Assert.True(Flags is { SellItems: true, UpgradeMine: true, LevelUp: true });
    }

    [Fact]
    public void Plugins_are_taught_from_the_second_launch_on_with_one_gift_of_gems_and_one_partner()
    {
        player.FollowHints();
        game.Run(15);
        Assert.Null(player.Look());
        var gems = Wallet.CurrencyPremium;

        Relaunch();
        player.FollowHints(until: "Buy this plugin");
        Assert.Equal(gems + 10, Wallet.CurrencyPremium);

        // Relaunching in the middle of the step must not repeat the gift. The balance is back
        // where it began: ten gems given once, and ten spent.
        Relaunch();
        player.FollowHints(until: "Pick the matching plugin");
        Assert.Equal(gems, Wallet.CurrencyPremium);
        // Leaving the page and coming back must not bring another partner, so there are still two
        // plugins to merge.
        game.Click("PluginUpgrade/Back");
        player.FollowHints(until: "Merge the two");
        Assert.Equal(2, GameData.minePlugins.Plugins.Count);

        game.BuyMines(2);
        Prestige();
        player.FollowHints();
        Assert.True(Flags.PluginUpgrade);
        Assert.Single(GameData.minePlugins.Plugins);
    }

    [Fact]
    public void A_control_that_is_scrolled_away_is_pointed_to_from_the_end_of_its_list()
    {
        player.FollowHints();
        // Enough plugins to make the list scroll. Merging turns two into one, so 24 become 23, and
        // the tutorial has added none of its own.
        for (var i = 0; i < 24; i++)
            GameData.minePlugins.CreatePlugin(GameData.minePlugins.Data[0]);
        Relaunch();
        player.FollowHints(until: "Click to fit it to this mine");

        game.Wheel(game.Find("PluginList/List").Rect.ScreenBounds.Center, -3);
        Assert.Equal("Scroll up", player.Look());
        player.FollowHints();
        Assert.True(Flags.PluginUpgrade);
        Assert.Equal(23, GameData.minePlugins.Plugins.Count);
    }

    [Fact]
    public void The_refinery_is_taught_once_it_can_be_paid_for_and_its_first_recipe_is_paid_for_once()
    {
        player.FollowHints();
        Relaunch();
        game.BuyMines(2);
        // The refinery costs 100: with 99 no hint appears, and the one coin given later brings it
        // up.
        Wallet.ConsumeCurrency(Wallet.Currency - 99);
        player.FollowHints();
        game.Run(15);
        Assert.Null(player.Look());

        game.GiveMoney(1);
        player.FollowHints(until: "Buy a refinery");
        game.Click("Crafters");
        player.FollowHints(until: "Choose what to refine");
        // The 100 coins went on the refinery, so what is in the wallet now was given by the
        // tutorial for the recipe.
        Assert.Equal(Fixture.Recipe("copper_bar").PurchaseCost, Wallet.Currency);

        Prestige();
        game.BuyMines(2);
        Assert.NotEqual(OpenFactory, player.Look());
        Wallet.ConsumeCurrency(Wallet.Currency - 100);
        player.FollowHints();
        // One refinery is bought and nothing is left, so after the prestige the recipe's price is
        // not given a second time. The player has to find it, here by GiveMoney.
        Assert.Equal((1, 0), (GameData.refinedSlotCosts.CurrentLockIndex, (int)Wallet.Currency));

        game.GiveMoney(100);
        player.FollowHints();
        Assert.True(Flags.StartRefining);
    }

    /// <summary>
    /// Waits out the greeting as well, since a popup hides the hints and Look would find none.
    /// </summary>
    private void Prestige()
    {
        game.Prestige();
        game.PassGreeting();
    }

    private void Relaunch()
    {
        game.Relaunch();
        game.PassGreeting();
    }
}
