/*
 * Checks the bar at the top of the screen: the level and its current goal, the money and gem
 * counters, and the sound switch. The tests change the game's data, let at least one frame pass so
 * that the bar can take it up, and compare the texts or the state of the controls. Levels advance
 * only through a claim in the dialog, so ClaimLevel is the step that moves a test from one goal to
 * the next.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class TopBarTests
{
    [Fact]
    public void A_level_is_claimed_only_when_it_is_done_and_its_dialog_is_closed()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.Step();
        // The first goal is not met yet, so this click must open nothing.
        game.Click("TopBar/Level");
        Assert.False(game.IsShown("LevelUp"));

        game.BuyMines(1);
        game.GiveMoney(100_000);
        MineAt(0).UpgradeLevels(5, Mine.EMineLevelType.MiningRate);
        game.Run(1);
        game.Click("TopBar/Level");
        // The goal is done and the dialog is open, yet the level stays at 1 until the claim.
        Assert.Equal(1, GameData.playerLevel.DisplayLevel);
        // Both are read before the claim, which changes the money and moves on to a level with a
        // reward of its own.
        var (before, promised) = (GameData.transactionManager.Currency, GameData.playerLevel.CurrReward);
        Assert.Equal(["Level up!", "2", promised.ToStringShort(), "5", "Claim"], game.Texts("LevelUp"));

        game.Click("Claim");
        Assert.Equal(before + promised, GameData.transactionManager.Currency);
        Assert.Equal(["2"], game.Texts("TopBar/Level"));
        Assert.Equal(["5"], game.Texts("TopBar/Gems"));
    }

    // The totals are met when the level begins; the counts of the others come from a save made when their targets were higher.
    [Theory]
    [InlineData("unlock_mine_total,2", null, "Activate total 2 mines", "2/2")]
    [InlineData("refinery_total,1", null, "Have 1 unlocked refineries", "1/1")]
    [InlineData("crafter_total,1", null, "Have 1 unlocked crafters", "1/1")]
    [InlineData("net_worth,100", null, "Reach $100 Networth", "100/100")]
    [InlineData("collect_currency,500", "900", "Generate $500 in revenue", "500/500")]
    [InlineData("collect_item,iron_ore,5", "9", "Collect 5 Iron Ore", "5/5")]
    [InlineData("unlock_mine,1", "3", "Activate new 1 mines", "1/1")]
    [InlineData("upgrade_mine,2", "5", "Upgrade 2 mine levels", "2/2")]
    public void A_goal_met_as_its_level_begins_shows_its_target_and_is_claimed(
        string requirement, string? savedCount, string description, string progress)
    {
        // Three goals in a row: the first asks for 0 mines and is met at once, the second is the
        // one under test, and the third asks for 99 so that play stops at level 3.
        using var game = Fixture.Create(withScreens: true).WithJson("Data/PlayerLevels.json", json => json["level_req"] =
            new JsonArray("unlock_mine_total,0", requirement, "unlock_mine_total,99")).Launch();
        // All this is bought before the goal under test begins, so the totals are already above
        // their targets: three mines still read as 2/2.
        game.BuyMines(3);
        for (var slot = 0; slot < 2; slot++)
        {
            game.Buy(GameData.refinedSlotCosts);
            game.Buy(GameData.craftedSlotCosts);
        }

        game.Step();
        ClaimLevel(game);
        if (savedCount is not null)
        {
            game.Quit();
            // The save is edited while the game is down, so that the next launch loads the count.
            // A saved 900 against a target of 500 must read 500/500.
            game.EditSave(save => save["PlayerLevel"]!["reqData"] = savedCount);
            game.Launch();
        }

        game.Run(1);
        Assert.Equal([description, progress, "Claim"], game.Texts("TopBar/Requirement"));
        // Further purchases push the totals higher still, and the text must not move.
        game.BuyMines(4);
        game.Buy(GameData.refinedSlotCosts);
        game.Step();
        Assert.Equal([description, progress, "Claim"], game.Texts("TopBar/Requirement"));

        ClaimLevel(game);
        Assert.Equal(["3"], game.Texts("TopBar/Level"));
    }

    [Fact]
    public void The_coin_swells_when_money_comes_in_and_not_when_it_goes_out()
    {
        using var game = Fixture.Launch(withScreens: true);
        var coin = Scene.Find<UIVitalsDisplay>()!.animCurrIcon.Owner;
        game.Run(1);

        GameData.transactionManager.ConsumeCurrency(10);
        game.Step(2);
        Assert.Equal(1, coin.LocalScale.X);

        game.GiveMoney(12_300);
        // Two frames are enough for the swelling to begin and too few for it to be over.
        game.Step(2);
        Assert.True(coin.LocalScale.X > 1);
        // The counter gives the whole balance: the 12,300 and what was left after the 10 was
        // spent.
        Assert.Equal(["12.34K"], game.Texts("TopBar/Coins"));
    }

    [Fact]
    public void The_sound_switch_sets_and_follows_the_setting()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.Step();

        game.Click("TopBar/Sound");
        Assert.False(AudioManager.Instance.UserAllowAudio);

        // The setting is changed behind the switch's back; the frame after it lets the switch
        // follow.
        AudioManager.Instance.UserAllowAudio = true;
        game.Step();
        Assert.True(game.Find("TopBar/Sound").Require<Toggle>().IsOn);
    }

    /// <summary>
    /// Claims the current goal, which must be done already, and lets a frame pass so that the bar
    /// shows the next one.
    /// </summary>
    private static void ClaimLevel(GameHarness game)
    {
        game.Click("TopBar/Requirement");
        game.Click("LevelUp/Claim");
        game.Step();
    }
}
