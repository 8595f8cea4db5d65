/*
 * Checks what a prestige resets, keeps and pays, and that it survives a second call, a failed save
 * or a quit in the middle. PlayARun brings the game to a state that has something to lose, and
 * DoPrestige then starts a reload that takes several frames. The tests either let it finish
 * through the harness or interrupt it, then compare save sections or the rebuilt GameData. Old
 * objects are watched through weak references, to prove that the reload lets them go.
 */
using System.Runtime.CompilerServices;

namespace DeepDrill.Tests;

public sealed class PrestigeTests : IDisposable
{
    /// <summary>
    /// A premium tech outlasts a prestige. Making this one premium gives PlayARun both kinds, so
    /// the reset can be seen to drop one and keep the other.
    /// </summary>
    private readonly GameHarness game = Fixture.Create()
        .WithJson("Data/Techs.json", techs => techs["cargo_amount_1"]!["isPremium"] = true)
        .Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_prestige_resets_the_run_and_keeps_what_lasts()
    {
        // Sections that must equal those of a new game afterwards; the lasting ones must equal
        // their state just before the prestige.
        string[] run =
        [
            "BaseItemManager", "ManufacturedItemManagerrefined", "ManufacturedItemManagercrafted", "SlotCostDatarefined",
            "SlotCostDatacrafted", "ActiveItemsManagerrefined", "ActiveItemsManagercrafted",
        ];
        string[] lasting = ["MinePlugins", "PlayerLevel", "DailyRewards", "Tooltips", "userReportLimiter", "RateGame"];
        // Has to be read before anything is played, since it is the yardstick for the reset.
        var fresh = game.ReadSave();
        PlayARun();
        GameData.playerLevel.SetLevel(0);
        MineAt(0).LevelMining = 3;
        GameData.toolTips.SetSellItemsFinished();
        GameData.dailyReward.GiveReward();
        GameData.boostersPageManager.AddIdleIncrTime();
        game.Run(2);
        var (before, gems) = (game.ReadSave(), GameData.transactionManager.CurrencyPremium);
        // Without a difference here, the comparison with the new game below would pass even if the
        // prestige reset nothing.
        Assert.All(run, key => Assert.NotEqual(Fields.Json(fresh[key]), Fields.Json(before[key])));

        game.Prestige();

        var after = game.ReadSave();
        Assert.All(run, key => Assert.Equal(Fields.Json(fresh[key]), Fields.Json(after[key])));
        Assert.All(lasting, key => Assert.Equal(Fields.Json(before[key]), Fields.Json(after[key])));
        Assert.Equal(["cargo_amount_1"], GameData.techTree.BaseTechs.Where(tech => tech.IsActive).Select(tech => tech.Id));
        // The plugin is still owned, as the MinePlugins section shows, but no mine holds it. A
        // rate of 1 also proves that tech and booster have stopped working.
        Assert.All(GameData.mineManager.Data.Index(), mine => Assert.Equal(
            (mine.Index == 0 ? EMineState.UnLocked : EMineState.Locked, 1, null, 1f),
            (mine.Item.MineState, mine.Item.LevelMining, mine.Item.Plugin, mine.Item.MiningRateMul)));
        Assert.Equal(1, GameData.refineryManager.SpeedMultiplier);
        // One purchase added 3600 to the basic 7200, and the prestige keeps it.
        Assert.Equal(10_800, GameData.boostersPageManager.IdleTimeBoosted, tolerance: 1);
        Assert.True(GameData.statistics.GameTime > 2);

        // All the money and all the revenue is the price of the first mine, given anew.
        Assert.Equal((50, 50), (GameData.transactionManager.Currency, GameData.statistics.TotalRevenue));
        Assert.Equal(gems + 25, GameData.transactionManager.CurrencyPremium);
        Assert.Equal(["prestige {level:1}"], game.Reported("prestige"));
    }

    [Fact]
    public void Every_prestige_raises_all_sell_values_and_lets_go_of_the_old_model()
    {
        // The increase on top of the basic 1 doubles with each level: 1, 2, 4 and 8 give 2, 3, 5
        // and 9.
        foreach (var factor in new[] { 2, 3, 5, 9 })
        {
            // Needed in each round, because the last prestige locked the mines that the next one
            // requires.
            PlayARun();
            var oldModel = WatchModel();

            game.Prestige();

            Assert.All(["coal", "copper_bar", "rivets"], id => Assert.Equal(factor, Fixture.Item(id).PriceMutliplier));
            GC.Collect();
            // A target that is still there after the collection is held by something that outlived
            // the reload, such as an event or a static list.
            Assert.Empty(oldModel.Select(reference => reference.Target).OfType<object>());
        }
    }

    [Fact]
    public void The_prestige_increase_and_each_familys_value_tech_multiply_its_sell_value()
    {
        string[] items = ["coal", "copper_bar", "copper_wire"];
        game.BeginPrestige();
        game.RunUntilReady();
        game.GiveMoney(300);
        foreach (var tech in new[] { "base_item_value_1", "refined_item_value_1", "crafted_item_value_1" })
            Assert.True(GameData.techTree.ActivateTech(Tech(tech)));

        // Level 1 adds 1 and each tech 0.5: (1 + 0.5) x (1 + 1).
        Assert.Equal([30, 3000, 15000], items.Select(id => SaleOfTen(Fixture.Item(id))));
        // The factor of 3 has to be rebuilt from the save: losing it would give 10 for the coal,
        // and applying it twice 90.
        game.Relaunch();
        Assert.Equal([30, 3000, 15000], items.Select(id => SaleOfTen(Fixture.Item(id))));
    }

    [Fact]
    public void It_takes_the_set_number_of_active_mines()
    {
        game.BuyMines(1);
        Assert.False(GameData.prestige.CanPrestige);
        game.BuyMines(2);
        Assert.True(GameData.prestige.CanPrestige);
    }

    [Fact]
    public void A_second_call_during_the_reload_does_nothing()
    {
        PlayARun();
        // Starts the reload without waiting for it, so the call below arrives in the middle.
        // Counted twice, it would end at level 2 with 50 gems.
        GameData.prestige.DoPrestige();

        game.Prestige();

        Assert.Equal((1, 25), (GameData.prestige.Level, GameData.transactionManager.CurrencyPremium));
        Assert.Equal(["prestige {level:1}"], game.Reported("prestige"));
    }

    [Fact]
    public void A_prestige_that_cannot_be_saved_goes_on_from_the_last_good_save()
    {
        PlayARun();
        // Gives the game time to save the played run before saving starts to fail. The two mines
        // found again below come from that save.
        game.Run(2);
        game.FailSaves();

        game.Prestige();

        game.Log.ExpectError("Auto-SaveError");
        Assert.Equal((0, 0), (GameData.prestige.Level, GameData.transactionManager.CurrencyPremium));
        Assert.Equal(2, GameData.mineManager.GetActiveMineCount());

        game.FailSaves(false);
        // The failed attempt must not block a later one.
        game.Prestige();
        Assert.Equal(1, GameData.prestige.Level);
    }

    /// <summary>
    /// Zero frames closes the game straight after the call, and the others at later points of the
    /// reload. Whichever it is, the reward must be paid exactly once and the mines must be locked.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Closing_during_the_reload_keeps_the_prestige(int frames)
    {
        PlayARun();
        GameData.prestige.DoPrestige();
        game.Step(frames);

        game.Relaunch();

        Assert.Equal((1, 25), (GameData.prestige.Level, GameData.transactionManager.CurrencyPremium));
        Assert.Single(GameData.minePlugins.Plugins);
        Assert.Equal(0, GameData.mineManager.GetActiveMineCount());
    }

    // A frame of its own, so that no temporary of the test keeps an old object alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] WatchModel()
    {
        // PurchaseHandler is left out, so the test does not ask for it to be released by the
        // reload.
        object[] model =
        [
            .. SaveManager.Instance.Saveables.Where(saveable => saveable is not PurchaseHandler),
            .. GameData.mineManager.Data, .. ManufacturedItem.AllById.Values, .. ActiveManufacturedItem.All,
            .. GameData.minePlugins.Plugins, GameData.techTree.MiningRate, GameData.playerLevel.CurrentReq!,
        ];
        // Only weak references leave the method; returning the objects themselves would keep them
        // alive.
        return [.. model.Select(part => new WeakReference(part))];
    }

    private static int SaleOfTen(StockItem item)
    {
        var before = GameData.transactionManager.Currency;
        // The ten are added first, so the sale does not depend on the stock. The result is the
        // difference in cash, which leaves earlier money out.
        item.AddAmount(10, false);
        GameData.transactionManager.Sell(item, 10);
        return (int)(GameData.transactionManager.Currency - before);
    }

    private void PlayARun()
    {
        // Two active mines are also the number that a prestige requires here.
        game.BuyMines(2);
        foreach (var (runner, id) in new[] { (GameData.refineryManager, "copper_bar"), (GameData.crafterManager, "copper_wire") })
        {
            // The slot and the recipe are bought before the runner gets its job.
            game.Buy(runner.SlotCost);
            game.Buy(Fixture.Recipe(id));
            Fixture.Item(id).AddAmount(5, false);
            runner.Add(Fixture.Recipe(id), false);
        }
        Tech("mining_rate_1").Activate();
        Tech("cargo_amount_1").Activate();
        MineAt(0).AddPlugin(GameData.minePlugins.CreatePlugin(GameData.minePlugins.Data[0])!);
        GameData.boostersPageManager.MineBooster.Activate();
        GameData.boostersPageManager.ManfBooster.Activate();
    }
}
