/*
 * Plays the daily reward through a launched game: when a reward falls due, which kind is drawn,
 * how large it is and what a claim pays. A test moves the clock with WaitUntil or Relaunch, claims
 * with GiveReward and then reads the wallet, the log or the reported events. GiveReward leaves no
 * reward pending, so a test that wants the next one at once calls AddRetentionGems, which draws it
 * without waiting for the reset. xUnit makes a new instance, and so a new game, for each test
 * case.
 */
namespace DeepDrill.Tests;

public sealed class DailyRewardTests : IDisposable
{
    /// <summary>
    /// The order is that in which the kinds come on offer: the first three without a mine, then one
    /// more for each family that can be produced. The test of what is on offer takes prefixes of
    /// this list.
    /// </summary>
    private static readonly string[] kinds = ["currency", "plugin_1", "plugin_2", "baseItem", "refinedItem", "craftedItem"];

    // The game starts at 10:00, an hour after the reset.
    private static readonly DateTime firstDay = EngineHarness.DefaultStart.Date;

    private readonly GameHarness game = Fixture.Launch();

    private static DailyReward Daily => GameData.dailyReward;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_launch_gives_cash_whatever_the_weights()
    {
        for (var day = 1; day <= 10; day++)
        {
            Assert.Equal(("currency", "400"), (Daily.CurrentReward!.Id, Daily.CurrentReward.data));
            Daily.GiveReward();
            Wallet.ConsumeCurrency(400);
            WaitUntil(firstDay.AddDays(day).AddHours(10));
        }
        // Ten claims bring 10 gems each. Taking out 400 after each claim leaves the 50 that the
        // game started with.
        Assert.Equal((50, 100), (Wallet.Currency, Wallet.CurrencyPremium));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_falls_due_at_the_reset_time_and_not_at_midnight(bool restarts)
    {
        Daily.GiveReward();
        var reset = firstDay.AddDays(1).AddHours(9);
        // 23.99 and 24.01 hours lie 36 seconds either side of midnight. The last moment is five
        // seconds early, as WaitUntil lets a running game go on for 0.6 seconds.
        foreach (var moment in new[] { firstDay.AddHours(23.99), firstDay.AddHours(24.01), reset.AddSeconds(-5) })
        {
            WaitUntil(moment, restarts);
            Assert.Equal((false, reset), (Daily.IsRewardReady, Daily.GetNextRewardDate()));
        }

        WaitUntil(reset, restarts);
        Assert.True(Daily.IsRewardReady);
        Daily.GiveReward();
        WaitUntil(reset.AddHours(1), restarts);
        Assert.Equal((false, reset.AddDays(1)), (Daily.IsRewardReady, Daily.GetNextRewardDate()));

        // More than a day after the last claim there is no waiting for the reset.
        WaitUntil(reset.AddDays(2).AddHours(-3), restarts);
        Assert.True(Daily.IsRewardReady);
    }

    [Fact]
    public void A_claim_under_a_clock_set_forward_holds_up_one_day_at_most()
    {
        WaitUntil(firstDay.AddYears(1));
        // This claim is dated a year ahead. With the clock back on the first day, it may hold up
        // the next reward until 09:00 the day after, but not for the year.
        Daily.GiveReward();

        WaitUntil(firstDay.AddHours(12), restarts: true);
        Assert.False(Daily.IsRewardReady);
        WaitUntil(firstDay.AddDays(1).AddHours(9));
        Assert.True(Daily.IsRewardReady);
    }

    [Fact]
    public void Retention_gems_join_the_pending_reward_survive_a_restart_and_are_paid_once()
    {
        Daily.GiveReward();
        // The absences of three and four days add 50 gems each, the one of 2.9 days adds none. The
        // pending reward keeps its kind and size throughout, even though the player gets richer
        // meanwhile.
        game.Relaunch(away: TimeSpan.FromDays(3));
        var (id, data) = (Daily.CurrentReward!.Id, Daily.CurrentReward.data);
        game.GiveMoney(1_000_000);
        game.StayMinimised(TimeSpan.FromDays(4));
        game.Relaunch(away: TimeSpan.FromDays(2.9));
        Assert.Equal((id, data), (Daily.CurrentReward.Id, Daily.CurrentReward.data));

        Daily.GiveReward();
        // Nothing is pending any more, so this second claim logs the error, pays no gems and
        // reports no event.
        Daily.GiveReward();

        game.Log.ExpectError("GiveReward failed! current reward not set");
        Assert.Equal(10 + 10 + 50 + 50, Wallet.CurrencyPremium);
        Assert.Equal(["daily_reward {item_id:currency}", $"daily_reward {{item_id:{id}}}"], game.Reported("daily_"));
    }

    [Fact]
    public void Items_are_on_offer_only_once_their_family_can_be_produced()
    {
        // A first launch gives cash whatever the weights, so the other kinds can be drawn only
        // after a relaunch.
        game.Relaunch();
        Assert.Equal(kinds[..3].Order(), PickedKinds());
        game.BuyMines(1);
        Assert.Equal(kinds[..4].Order(), PickedKinds());
        game.Buy(GameData.refinedSlotCosts);
        Assert.Equal(kinds[..5].Order(), PickedKinds());
        game.Buy(GameData.craftedSlotCosts);
        Assert.Equal(kinds.Order(), PickedKinds());
    }

    /// <summary>
    /// An item's data is its id and amount. A value as small as 0.001 still gives one piece, and
    /// 2.9 still gives a single plugin.
    /// </summary>
    [Theory]
    [InlineData("currency", 0.5, "1200", "money", 1200)]
    [InlineData("plugin_1", 1, "diamond_pick", "diamond_pick", 1)]
    [InlineData("plugin_2", 2.9, "ore_express", "ore_express", 1)]
    [InlineData("baseItem", 2, "copper_ore,10800", "copper_ore", 10_800)]
    [InlineData("refinedItem", 1, "iron_bar,270", "iron_bar", 270)]
    [InlineData("craftedItem", 0.001, "copper_wire,1", "copper_wire", 1)]
    public void Each_kind_is_sized_from_the_game_and_pays_what_it_shows(
        string kind, double value, string data, string goods, int amount)
    {
        // Clears the cash of the first launch. Otherwise it would stay pending, and
        // AddRetentionGems would add to it instead of drawing a reward sized from the purchases
        // below.
        Daily.GiveReward();
        game.WithJson("Data/DailyReward.json", json =>
        {
            // Weight 1 for the tested kind and 0 for the others leaves the draw a single choice.
            foreach (var id in kinds)
                json["rewards"]![id] = $"{Fields.Write(value)},{(id == kind ? 1 : 0)}";
        }).Relaunch();
        game.BuyMines(2);
        game.Buy(GameData.refinedSlotCosts);
        game.Buy(GameData.craftedSlotCosts);
        game.Buy(Fixture.Recipe("iron_bar"));
        Tech("refinery_speed_1").Activate();
        game.GiveMoney(500);

        Daily.AddRetentionGems();

        Assert.Equal((kind, data), (Daily.CurrentReward!.Id, Daily.CurrentReward.data));
        Assert.Equal(amount, Claim(goods));
    }

    /// <summary>
    /// The kind is kept and a usable reward of that kind replaces the data: -500 in cash becomes
    /// 10, and an unknown plugin becomes ore_express.
    /// </summary>
    [Theory]
    [InlineData("currency", "lots", "", "money", 10)]
    [InlineData("currency", "-500", "", "money", 10)]
    [InlineData("plugin_2", "retired", "", "ore_express", 1)]
    [InlineData("baseItem", "iron_ore,-5", "1", "iron_ore", 1000)]
    [InlineData("refinedItem", "coal,5", "2", "copper_bar", 1000)]
    [InlineData("craftedItem", "rivets", "3", "copper_wire", 1000)]
    public void Senseless_saved_data_is_replaced_in_kind(string kind, string data, string form, string goods, int amount)
    {
        // The game has to be closed before the edit, or it could write its own state over it.
        game.Quit();
        game.EditSave(save =>
        {
            var section = save["DailyRewards"]!;
            (section["rewardId"], section["rewardData"], section["rewardPremiumCurrency"]) = (kind, data, "-7");
        });
        game.Launch();

        Assert.Equal(amount, Claim(goods));

        // These are the usual 10 gems of a claim; the saved -7 is not taken over.
        Assert.Equal(10, Wallet.CurrencyPremium);
        game.Log.ExpectError($"GiveReward failed (Should auto fix){form}! {kind}. Failed to parse data={data}");
    }

    /// <summary>Claims the pending reward, and says how much of the money, the plugin or the item that brought.</summary>
    private static BigInteger Claim(string goods)
    {
        var plugins = GameData.minePlugins;
        var before = Owned();
        Daily.GiveReward();
        return Owned() - before;

        // Goods are tried as money, then as a plugin, which counts by the copies owned, and last
        // as an item.
        BigInteger Owned() =>
            goods == "money" ? Wallet.Currency
            : plugins.DataById.ContainsKey(goods) ? plugins.Plugins.Count(plugin => plugin.Data.Id == goods)
            : Fixture.Item(goods).Amount;
    }

    /// <summary>
    /// Draws a hundred rewards and returns the kinds met, sorted. GiveReward clears the pending
    /// reward and AddRetentionGems draws another from what can be produced now, so no day has to
    /// pass in between.
    /// </summary>
    private static SortedSet<string> PickedKinds()
    {
        var picked = new SortedSet<string>();
        for (var i = 0; i < 100; i++)
        {
            Daily.GiveReward();
            Daily.AddRetentionGems();
            picked.Add(Daily.CurrentReward!.Id);
        }
        return picked;
    }

    /// <summary>
    /// With a restart the clock moves while the game is closed, so the new time is met on loading.
    /// Without one it jumps under the running game, which then gets 0.6 seconds to notice.
    /// </summary>
    private void WaitUntil(DateTime moment, bool restarts = false)
    {
        if (restarts)
            game.Quit();
        game.Time.Now = moment;
        if (restarts)
            game.Launch();
        else
            game.Run(0.6);
    }
}
