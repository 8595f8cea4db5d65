/*
 * Plays the opening hours in two ways: once by doing what each hint says, through Newcomer, and
 * once by a fixed series of clicks that ignores the hints. Coins come from ore that the mines dig:
 * SaveUpFor lets the game run until the stock covers a price, and sells it. The helpers at the end
 * buy and upgrade a mine, and set a machine to work, each checking its result on the way.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>The shipped game from a fresh folder, with nothing given and nothing touched but the mouse.</summary>
public sealed class FirstHoursTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    [InlineData(1100, 900)]
    public void Clicking_what_the_hints_point_at_finishes_all_three_tutorials(int width, int height)
    {
        using var game = new GameHarness(withScreens: true).Launch();
        game.Resize(width, height);
        var (player, flags) = (new Newcomer(game), GameData.toolTips);

        // Returns when no hint is left, or when the one shown is a note with nothing to click.
        // Followed then holds the hints in the order in which they were obeyed.
        player.FollowHints();
        Assert.Equal(
        [
            "Click to buy your first mine", "Open Stock to sell your ore", "Pick the ore to sell", "Sell it for coins",
            "Click your mine to upgrade it", "Upgrade to dig faster", "Upgrade to haul faster", "Upgrade to haul more",
            "Goal reached! Click to level up", "Take your reward",
        ], player.Followed);
        Assert.True(flags is { SellItems: true, UpgradeMine: true, LevelUp: true, InitPluginTutorial: false });
        Assert.Null(UICoreLoopTooltips.Current);

        // The plugin tutorial has not begun by the end of the first one; coming back to the game
        // after two seconds away sets it off.
        game.StayMinimised(TimeSpan.FromSeconds(2));
        game.PassGreeting();
        player.FollowHints();
        Assert.True(flags is { InitPluginTutorial: true, PluginPurchase: true, PluginUse: true, PluginUpgrade: true });
        // Two plugins were merged into one of level 2. The gems equal the level's reward, so the
        // plugin steps left nothing over and took nothing from it.
        Assert.Equal(2, Assert.Single(GameData.minePlugins.Plugins).Level);
        Assert.Equal(GameData.playerLevel.CurrPremReward, GameData.transactionManager.CurrencyPremium);
        Assert.Null(UIPluginToolTips.Current);

        Assert.Null(player.Look());

        // This player has never bought a second mine, so the refinery's first recipe lacks its ore.
        IPurchasable[] purchases = [GameData.refinedSlotCosts, MineAt(1), UIRefineryTooltips.FirstRecipe];
        // The order matters: the refinery, then the mine that digs the missing ore, then the
        // recipe. Each is saved up for before the hints are followed again.
        foreach (var purchase in purchases)
        {
            game.SaveUpFor(purchase.PurchaseCost);
            player.FollowHints();
        }

        Assert.True(flags is { UnlockRefinery: true, UnlockRefineryItem: true, StartRefining: true });
        Assert.Null(UIRefineryTooltips.Current);
        Assert.Null(player.Look());
    }

    [Fact]
    public void The_whole_loop_can_be_played_by_clicks_alone()
    {
        using var game = new GameHarness(withScreens: true).Launch();
        var (bar, wire) = (GameData.refinedItemManager.Data[0], GameData.craftedItemManager.Data[0]);
        for (var i = 0; i < 3; i++)
            BuyAndUpgradeMine(game, i);

        game.Click("TopBar/Level");
        game.Click("LevelUp/Claim");
        Assert.Equal(2, GameData.playerLevel.DisplayLevel);

        var machines = GameData.refinedSlotCosts.PurchaseCost + GameData.craftedSlotCosts.PurchaseCost;
        // Saves for both machines and both recipes at once, so StartMaking can click straight
        // through.
        game.SaveUpFor(machines + bar.PurchaseCost + wire.PurchaseCost);
        StartMaking(game, "Refineries", bar);
        StartMaking(game, "Crafters", wire);
        game.Click("ProductionPanel/Close");
        game.WaitFor(() => wire.Amount > 0);

        // Worked out before the sale, from the wire in stock at this moment; it would be too low
        // if more wire were finished before the click on Sell.
        var expected = GameData.transactionManager.Currency + wire.GetSellValue(wire.Amount);
        game.Sell("Crafted", wire);
        Assert.Equal(expected, GameData.transactionManager.Currency);
    }

    private static void BuyAndUpgradeMine(GameHarness game, int index)
    {
        var mine = MineAt(index);
        game.SaveUpFor(mine.PurchaseCost);
        game.ClickInWorld(MineObject(index));
        Assert.Equal(EMineState.Active, mine.MineState);

        // Three times the price of ten mining-rate levels has to pay for ten levels of every
        // track, since the loop does not save up again. Each track goes from 1 to 11.
        game.SaveUpFor(3 * mine.GetMiningCostForLevels(10, Mine.EMineLevelType.MiningRate));
        game.ClickInWorld(MineObject(index));
        game.Click("MinePanel/x10");
        foreach (var track in Enum.GetValues<Mine.EMineLevelType>())
        {
            game.Click($"{track}/Buy");
            Assert.Equal(11, mine.GetLevel(track));
        }
    }

    private static void StartMaking(GameHarness game, string tab, ManufacturedItem recipe)
    {
        game.OpenTab(PanelNames.Production);
        game.Click($"ProductionPanel/{tab}");
        game.Click("Slot0/Buy");
        game.Click("Slot0/Choose");
        game.Click($"{recipe.Id}/Pick");
        Assert.True(recipe.IsUnlocked);
        // The first click on Pick unlocks the recipe, and the second puts it in the slot.
        game.Click($"{recipe.Id}/Pick");
    }
}
