/*
 * Follows player levels from their requirement text through counting, saving and claiming to the
 * end of the list. The fixture is created without being launched, because the level list has to be
 * written first; the Launch helper does both. Tests then cause progress by playing, read it
 * through Quest, and claim with NextLevel, which pays cash and five gems and moves on to the next
 * requirement. Several expected sums rest on a new game starting with 50 in cash.
 */
namespace DeepDrill.Tests;

public sealed class PlayerLevelTests : IDisposable
{
    private const string LevelFile = "Data/PlayerLevels.json";

    private readonly GameHarness game = Fixture.Create();

    private static PlayerLevel Level => GameData.playerLevel;

    /// <summary>
    /// There is no requirement once the list is finished or when it is empty, so tests that reach
    /// that point read Level.CurrentReq instead.
    /// </summary>
    private static PlayerLevel.IPlayerLevelRequirment Quest => Level.CurrentReq!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last value is the progress after one Advance; a second one must reach the target.
    /// </summary>
    [Theory]
    [InlineData("collect_currency,6e2", "Generate $600 in revenue", "300/600")]
    [InlineData("collect_item,iron_ore,20", "Collect 20 Iron Ore", "10/20")]
    [InlineData("collect_item,iron_bar,20", "Refine 20 Iron Bar", "10/20")]
    [InlineData("collect_item,rivets,15", "Craft 15 Rivets", "10/15")]
    [InlineData("unlock_mine,2", "Activate new 2 mines", "1/2")]
    [InlineData("unlock_mine_total,3", "Activate total 3 mines", "2/3")]
    [InlineData("upgrade_mine,5", "Upgrade 5 mine levels", "3/5")]
    [InlineData("net_worth,600", "Reach $600 Networth", "400/600")]
    [InlineData("refinery_total,2", "Have 2 unlocked refineries", "1/2")]
    [InlineData("crafter_total,2", "Have 2 unlocked crafters", "1/2")]
    public void Every_kind_counts_survives_a_restart_and_pays(string requirement, string description, string halfway)
    {
        // The tested requirement comes second, so the mine bought here precedes its start. That
        // separates the two mine kinds: after one more purchase unlock_mine shows 1/2, while
        // unlock_mine_total shows 2/3.
        Launch("unlock_mine,1", requirement);
        game.BuyMines(1);
        Level.SetLevel(1);
        Assert.Equal(description, Quest.Description);

        Advance(requirement);
        Assert.Equal((halfway, false), (Quest.ProgressString, Quest.IsDone));
        game.Relaunch();
        game.Step();
        Assert.Equal((halfway, false), (Quest.ProgressString, Quest.IsDone));

        Advance(requirement);
        // The progress stops at the target even when the second Advance overshoots: two times
        // three upgrades make 6 but show as 5/5, and a net worth of 700 shows as 600/600.
        var target = halfway.Split('/')[1];
        Assert.Equal(($"{target}/{target}", true), (Quest.ProgressString, Quest.IsDone));
        game.Relaunch();
        game.Step();
        Assert.True(Quest.IsDone);

        // Worked out before the claim, which itself changes the cash. The reward is a hundredth of
        // the net worth but at least 250, so the minimum applies up to a net worth of 25,000.
        var (money, reward) = (Wallet.Currency, BigInteger.Max(250, GameData.statistics.NetWorth / 100));
        Level.NextLevel();
        Assert.Equal((money + reward, 5), (Wallet.Currency, Wallet.CurrencyPremium));
    }

    /// <summary>
    /// Purchases of mines sit between the upgrades and must add nothing: the count goes 0, 1, 4 and
    /// 5 by upgrades alone. The prestige in the middle locks the mines again but keeps the 4.
    /// </summary>
    [Fact]
    public void Buying_a_mine_is_not_upgrading_it_in_the_first_run_or_after_a_prestige()
    {
        Launch("upgrade_mine,20");
        game.BuyMines(1);
        Assert.Equal("0/20", Quest.ProgressString);

        game.GiveMoney(1000);
        MineAt(0).UpgradeLevels(1, Mine.EMineLevelType.CargoSpeed);
        // BuyMines takes the total to reach and not a number to add, so this buys one mine.
        game.BuyMines(2);
        Assert.Equal("1/20", Quest.ProgressString);
        MineAt(1).UpgradeLevels(3, Mine.EMineLevelType.CargoAmount);
        Assert.Equal("4/20", Quest.ProgressString);

        game.Prestige();
        game.BuyMines(2);
        Assert.Equal("4/20", Quest.ProgressString);
        game.GiveMoney(10);
        MineAt(0).UpgradeLevels(1, Mine.EMineLevelType.MiningRate);
        Assert.Equal("5/20", Quest.ProgressString);
    }

    [Fact]
    public void A_total_that_is_exceeded_from_the_start_is_met_at_its_target()
    {
        Launch("net_worth,1", "unlock_mine_total,2");
        game.BuyMines(3);

        Level.NextLevel();
        // Three mines against a target of two must leave 0 remaining, not -1, and show 2/2.
        Assert.Equal(("2/2", true, 0), (Quest.ProgressString, Quest.IsDone, ((CountingRequirement)Quest).Remaining));
        game.BuyMines(4);
        Assert.Equal("2/2", Quest.ProgressString);
    }

    [Fact]
    public void A_net_worth_that_was_reached_stays_reached()
    {
        Launch("net_worth,500");
        // With the 50 at the start this reaches 500 exactly. Spending 400 then drops the net worth
        // to 100, and the requirement must stay done.
        game.GiveMoney(450);
        game.Run(1);

        Wallet.ConsumeCurrency(400);
        game.Run(1);

        Assert.True(Quest.IsDone);
    }

    [Fact]
    public void The_cash_is_sized_when_the_level_is_done_and_counts_toward_the_next()
    {
        Launch("collect_currency,100", "collect_currency,900");
        // Brings the net worth to 40,000, and the step lets the level notice that it is done,
        // which fixes the reward at 400. The million that follows would otherwise raise it to
        // 10,400. The 400 paid by the claim then counts as revenue for the next level.
        game.GiveMoney(39_950);
        game.Step();
        game.GiveMoney(1_000_000);
        game.Step();

        Level.NextLevel();

        Assert.Equal("400/900", Quest.ProgressString);
    }

    [Fact]
    public void A_level_that_is_done_from_its_start_is_sized_afresh()
    {
        Launch("unlock_mine_total,0", "unlock_mine_total,0");
        // The first level is done at a net worth of 50, so its reward is fixed at the minimum of
        // 250: 50 + 99,700 + 250 = 100,000. The second is sized at 100,000 and pays 1000; keeping
        // the old size would give 100,250.
        game.Step();
        game.GiveMoney(99_700);

        Level.NextLevel();
        Assert.Equal(100_000, Wallet.Currency);
        game.Step();
        Level.NextLevel();

        Assert.Equal(101_000, Wallet.Currency);
    }

    [Fact]
    public void Claims_are_announced_up_to_the_last_level_and_a_restart_announces_nothing()
    {
        Launch([.. Enumerable.Repeat("unlock_mine_total,0", 6)]);
        Level.SetLevel(3);
        game.Relaunch();
        var announced = new List<int>();
        // Subscribed after the relaunch, on the level object of the new session, so the list holds
        // only what the claims announce.
        Level.OnPlayerLevelUp += announced.Add;

        for (var claim = 0; claim < 4; claim++)
            Level.NextLevel();

        // Claims start at level 4 of 6. The third one finishes the last level, where the displayed
        // number stays at 6, and the fourth finds nothing to claim: three announcements and three
        // times five gems.
        Assert.Equal([5, 6, 6], announced);
        Assert.Equal(15, Wallet.CurrencyPremium);
        game.Relaunch();
        Assert.Equal((6, null), (Level.DisplayLevel, Level.CurrentReq));
        // The first entry comes from SetLevel(3) and the other level_up entries from the three
        // claims. Neither relaunch adds one.
        Assert.Equal(
            ["level_up {level:4}", "level_up {level:5}", "level_reached_5 {}", "level_up {level:6}", "level_up {level:6}"],
            game.Reported("level_"));
    }

    /// <summary>
    /// An index below the list goes to the first level, where the count of 2 is cut to the target
    /// of 1. An index beyond the list counts as finished and shows the last level number. A
    /// negative or unreadable count starts again at 0.
    /// </summary>
    [Theory]
    [InlineData(-3, "2", 1, "1/1")]
    [InlineData(1, "-2", 2, "0/500")]
    [InlineData(1, "many", 2, "0/500")]
    [InlineData(int.MaxValue, "2", 3, null)]
    public void An_odd_saved_level_or_count_still_loads(int levelIndex, string count, int displayLevel, string? progress)
    {
        // A complete session comes first so that there is a save to edit.
        game.Launch().Quit();
        game.EditSave(save => save["PlayerLevel"] = new JsonObject { ["levelIndex"] = levelIndex, ["reqData"] = count });

        game.Launch();

        Assert.Equal((displayLevel, progress), (Level.DisplayLevel, Level.CurrentReq?.ProgressString));
        if (count != "2")
            game.Log.ExpectError($"ERROR! PlayerLevel CollectCurrency failed to load count {count}");
    }

    [Fact]
    public void A_missing_level_file_fails_the_load_and_costs_no_level()
    {
        game.Launch();
        Level.SetLevel(2);
        game.Quit();
        File.Delete(game.OwnContentPath(LevelFile));

        Assert.Contains($"ERROR! PlayerLevel Failed to find file at path={LevelFile}", game.LaunchToError());

        // Running and quitting after the failed launch gives the game the chance to save. It must
        // not overwrite the stored level, which the launch with the full content then finds again.
        game.Run(2);
        game.Quit();
        game.WithContent(Fixture.Folder).Launch();
        Assert.Equal(3, Level.DisplayLevel);
    }

    [Fact]
    public void A_list_without_usable_entries_gives_a_game_without_levels()
    {
        // The first entry lacks its count and the second has an unknown kind. Both are dropped,
        // leaving an empty list in which a claim changes nothing and pays nothing.
        Launch("unlock_mine", "foo,3");
        game.Log.ExpectError("ERROR! PlayerLevel unhandled level reward type = foo");

        Level.NextLevel();

        Assert.Equal((0, null, 0), (Level.DisplayLevel, Level.CurrentReq, Wallet.CurrencyPremium));
    }

    private void Launch(params string[] requirements) => game
        .WithJson(LevelFile, json => json["level_req"] = new JsonArray([.. requirements.Select(text => JsonValue.Create(text))]))
        .Launch();

    /// <summary>Does once what the requirement asks for, along with what looks like it and must not count.</summary>
    private void Advance(string requirement)
    {
        // Called twice per requirement, so each case has to work again from the state that it left
        // behind.
        var (mines, values) = (GameData.mineManager, requirement.Split(','));
        switch (values[0])
        {
            case "collect_currency" or "net_worth":
                game.GiveMoney(300);
                break;
            case "collect_item":
                Fixture.Item(values[1]).AddAmount(10, newlyGenerated: true);
                // Stock that is not newly generated must not count: the progress is 10, not 17.
                Fixture.Item(values[1]).AddAmount(7, newlyGenerated: false);
                break;
            case "unlock_mine" or "unlock_mine_total":
                game.BuyMines(mines.GetActiveMineCount() + 1);
                break;
            case "upgrade_mine":
                mines.Data[0].LevelMining++;
                mines.Data[0].LevelCargoSpeed++;
                mines.Data[0].LevelCargoAmount++;
                // The second mine has not been bought, so this level does not count and the
                // progress is 3, not 4.
                mines.Data[1].LevelMining++;
                break;
            default:
                game.Buy(values[0] == "refinery_total" ? GameData.refinedSlotCosts : GameData.craftedSlotCosts);
                break;
        }
        // Some progress is taken up only as the game runs, so time passes before the caller reads
        // it.
        game.Run(0.6);
    }
}
