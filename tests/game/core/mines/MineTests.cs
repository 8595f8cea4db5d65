/*
 * Tests how a mine digs, hauls and delivers, and how levels, techs and plugins change that. Time
 * is fed in by AddTime, so a result depends on the step and not on frames. DepositAlpha is the
 * cart's place in its round trip: it loads at the mine where the value wraps from 1 to 0 and
 * unloads just past 0.5. Tests launch after any change to the tables, then either buy mines or use
 * Restore to put one in an exact state.
 */
namespace DeepDrill.Tests;

public sealed class MineTests : IDisposable
{
    private readonly GameHarness game = Fixture.Create();

    private static Mine First => MineAt(0);

    private static Mine Second => MineAt(1);

    private static StockItem Coal => Fixture.Item("coal");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_cart_loads_at_the_mine_and_unloads_past_the_deposit()
    {
        game.Launch().BuyMines(1);
        var seen = new List<(int Waiting, int Carried, int Stock)>();

        for (var second = 1; second <= 20; second++)
        {
            First.AddTime(1);
            if (second % 5 == 0 || second == 9)
                seen.Add(((int)First.MinedAmounts[0], (int)First.CargoAmounts[0], (int)Coal.Amount));
        }

        // The mine digs 2 a second and the cart holds 15. The first load takes the 10 dug in five
        // seconds; by the second, 20 have been dug, so 15 go and 5 wait. Second 9 is sampled to
        // show that nothing arrives before the cart does.
        Assert.Equal([(0, 10, 0), (8, 10, 0), (10, 0, 10), (5, 15, 10), (15, 0, 25)], seen);
    }

    /// <summary>
    /// A round trip takes 10 seconds, so 2.5 seconds move the phase by 0.25. At exactly 0.5 the
    /// cargo is still aboard; at 0.51 it has been delivered. Thirty seconds are three whole trips:
    /// 45 arrive, and the cart stands where it was with its 7. A cart restored past the deposit
    /// with cargo delivers it in the next step.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2.5f, 0.5f, 7, 0)]
    [InlineData(0.25f, 2.6f, 0.51f, 0, 7)]
    [InlineData(0.25f, 9.5f, 0.2f, 15, 7)]
    [InlineData(0.25f, 12.5f, 0.5f, 15, 7)]
    [InlineData(0.25f, 30f, 0.25f, 7, 45)]
    [InlineData(0.75f, 0.5f, 0.8f, 0, 7)]
    public void A_restored_cart_keeps_its_cargo_through_a_step_of_any_length(
        float phase, float step, float phaseAfter, int carried, int stock)
    {
        game.Launch();
        Restore(First, phase, mined: [100], cargo: [7]);

        First.AddTime(step);

        Assert.Equal(phaseAfter, First.DepositAlpha, 0.0001f);
        Assert.Equal((carried, stock), ((int)First.CargoAmounts[0], (int)Coal.Amount));
    }

    [Fact]
    public void Items_follow_the_raw_table_and_the_last_is_loaded_first()
    {
        game.Launch();
        Restore(Second, 1, mined: [25, 50], cargo: [0, 0], levelCargoAmount: 3);

        // A step of zero is enough to load at phase 1. The cart holds 60: all 50 copper ore go
        // first, then 10 coal, leaving 15.
        Second.AddTime(0);

        Assert.Equal(["coal", "copper_ore"], Second.ItemTypes);
        Assert.Equal(["25%", "75%"], Second.ItemPercentDisplay);
        Assert.Equal([10, 50], Second.CargoAmounts);
        Assert.Equal([15, 0], Second.MinedAmounts);
    }

    [Fact]
    public void Surplus_amounts_in_a_save_are_dropped()
    {
        game.Launch().Quit();
        // The plus signs separate amounts per item, and this mine has one item, so just the 40 and
        // the first 7 may survive. Three seconds take the phase from 0.25 to 0.55, past the
        // deposit.
        game.EditSave(save => save["MineManager"]!["mine_1"] = "2,1,1,1,40+9+9,7+9,0.25,0");

        game.Launch().Run(3);

        Assert.Single(First.MinedAmounts);
        Assert.Equal(7, Coal.Amount);
    }

    [Fact]
    public void A_delivery_beyond_32_bits_reaches_the_stock_in_full()
    {
        game.WithFile("Data/MineLevels.csv", "1e9,1,2000000000").Launch().BuyMines(1);

        // Ten trips of 2,000,000,000 make the 20 billion. The stock takes it in full, while
        // LastDepositCargo stops at the largest 32-bit value.
        First.AddTime(100);

        Assert.Equal(20_000_000_000, Coal.Amount);
        Assert.Equal(int.MaxValue, First.LastDepositCargo[0]);
    }

    [Fact]
    public void A_mine_on_the_deposit_delivers_at_once()
    {
        game.Launch().BuyMines(1);
        First.CalculateDepositDistance(Vector3.Zero, Vector3.Zero);

        First.AddTime(20);

        // With no distance to cover, the 2 a second for 20 seconds arrive complete, not held back
        // by the cart's 15.
        Assert.Equal((40, 0.501f), ((int)Coal.Amount, First.DepositAlpha));
    }

    /// <summary>
    /// The steps from level 1 cost 10, 20, 40 and 80, and level 5 is the top. A request for 0
    /// levels buys one, and a request past the top is cut and charged for the levels gained.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 10)]
    [InlineData(2, 1, 3, 30)]
    [InlineData(10, 1, 5, 150)]
    [InlineData(10, 5, 5, 0)]
    [InlineData(int.MaxValue, 4, 5, 80)]
    public void An_upgrade_stops_at_the_top_and_costs_the_levels_it_takes(int levels, int from, int to, int cost)
    {
        game.Launch().BuyMines(1);
        var wallet = GameData.transactionManager;
        foreach (var track in Enum.GetValues<Mine.EMineLevelType>())
        {
            First.LevelMining = First.LevelCargoSpeed = First.LevelCargoAmount = from;
            // This leaves the wallet one short of the cost, so the first attempt must change
            // nothing and the single coin given next must be enough.
            wallet.ConsumeCurrency(wallet.Currency - cost + 1);
            First.UpgradeLevels(levels, track);
            Assert.Equal(from, First.GetLevel(track));

            game.GiveMoney(1);
            Assert.True(First.CanUpgradeLevels(levels, track));
            First.UpgradeLevels(levels, track);
            Assert.Equal((to, 0), (First.GetLevel(track), (int)wallet.Currency));
            // The other two tracks must still be at the starting level.
            Assert.Equal(to + 2 * from, First.LevelMining + First.LevelCargoSpeed + First.LevelCargoAmount);
        }
    }

    [Fact]
    public void A_faster_cart_keeps_its_place_on_the_track()
    {
        game.Launch();
        Restore(First, 0.25f, mined: [0], cargo: [0]);

        First.LevelCargoSpeed = 2;
        First.AddTime(1);

        // Twice the speed covers 0.2 of the trip in a second, counted on from 0.25.
        Assert.Equal(0.45f, First.DepositAlpha, 0.0001f);
    }

    /// <summary>
    /// The share counts between 0 and 1: -0.2 acts as 0 and 1.7 as 1. The nearest mine keeps a
    /// speed of 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(-0.2, 1)]
    [InlineData(0.5, 1.5f)]
    [InlineData(1.7, 2)]
    public void A_far_mines_cart_is_faster_by_the_configured_share(double share, float speed)
    {
        game.WithJson("Data/DataConfig.json", config => config["mineSpeedDistCompensation"] = share).Launch().BuyMines(2);

        Assert.Equal((1, speed), (First.CargoSpeed, Second.CargoSpeed));
    }

    [Fact]
    public void A_purchase_sets_the_levels_then_opens_the_items_the_recipes_and_the_next_mine()
    {
        game.Launch().BuyMines(1);
        var (mines, heard) = (GameData.mineManager, new List<string>());
        Second.OnCargoAmountLevelUp += (mine, levels) => heard.Add($"{mine.Id}+{levels}");
        Second.OnStateChanged += mine => heard.Add($"{mine.Id} {mine.MineState}");
        // With one active mine the search wraps round to the same mine.
        Assert.Same(First, mines.GetNextActiveMine(First));
        Assert.False(GameData.refinedItemManager.HasAnyItemAvaliableOrUnlocked());

        // The argument is the total to own, so this buys one more. Listeners must hear of the
        // level before the state changes.
        game.BuyMines(2);

        Assert.Equal(["mine_2+1", "mine_2 Active"], heard);
        Assert.Equal(EMineState.UnLocked, mines.Data[2].MineState);
        Assert.Equal([true, false], GameData.refinedItemManager.Data.Select(recipe => recipe.IsAvaliable));
        Assert.Equal((First, Second), (mines.GetNextActiveMine(Second), mines.GetPreviousActiveMine(First)));
    }

    [Fact]
    public void The_techs_and_the_plugin_multiply_each_track_together()
    {
        game.Launch().BuyMines(1);
        First.AddPlugin(GivePlugin("master_foreman"));
        game.GiveMoney(300);
        foreach (var tech in new[] { "mining_rate_1", "cargo_speed_1", "cargo_amount_1" })
            Assert.True(GameData.techTree.ActivateTech(Tech(tech)));
        // Each track is (1 + 0.5) x (1 + 0.5) of its first level: 2 a second, a speed of 1, 15 a trip.
        var expected = (2 * 2.25f, 2 * 2.25f, 2.25f, 33);
        // The cart's 15 x 2.25 = 33.75 is cut to 33 by the cast.
        Assert.Equal(expected, (First.MiningRate, First.MiningAmounts[0], First.CargoSpeed, (int)First.CargoCapacity));

        // Restored, the plugin comes after the techs.
        game.Relaunch();
        Assert.Equal(expected, (First.MiningRate, First.MiningAmounts[0], First.CargoSpeed, (int)First.CargoCapacity));
    }

    /// <summary>
    /// Makes the mine active without a purchase, at level 1 for mining and cart speed, so the
    /// wallet and the next mine aren't touched.
    /// </summary>
    private static void Restore(Mine mine, float phase, BigInteger[] mined, BigInteger[] cargo, int levelCargoAmount = 1) =>
        mine.LoadFromSaveData(new(mine.Id, EMineState.Active, 1, 1, levelCargoAmount, mined, cargo, phase, 0));
}
