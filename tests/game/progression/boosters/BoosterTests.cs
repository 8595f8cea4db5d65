/*
 * Checks how long boosters last and how the allowance for time away grows, drains and is capped.
 * Each test gets its own launched fixture game, moves its clock by running, skipping, minimising
 * or relaunching, and then reads the boosters page manager. Multipliers shows which boosters are
 * at work through their effect on a mine, the refinery and the crafter.
 */
namespace DeepDrill.Tests;

public sealed class BoosterTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();

    /// <summary>
    /// Looked up at each use, so that after a relaunch the tests read the manager of the new
    /// session.
    /// </summary>
    private static BoostersPageManager Boosters => GameData.boostersPageManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Boosters_run_out_in_game_time_across_skips_and_restarts()
    {
        // The mine booster lasts 3600 seconds and doubles the first three multipliers; the
        // manufacturing booster doubles the last two.
        Boosters.MineBooster.Activate();
        Assert.Equal((2, 2, 2, 1, 1), Multipliers());
        Boosters.ManfBooster.Activate();
        Assert.False(Boosters.MineBooster.AllowPurchase());

        Skip(Boosters.SkipItem1);
        game.Relaunch(away: TimeSpan.FromSeconds(300));
        Assert.Equal((2, 2, 2, 2, 2), Multipliers());
        // 3600 less 600 for the first skip and 300 for the absence leaves 2700.
        Assert.Equal(2700, Boosters.MineBooster.TimeLeft.TotalSeconds, tolerance: 1);

        Skip(Boosters.SkipItem2);
        Assert.Equal((2, 2, 2, 1, 1), Multipliers());
        // The second skip took 1800 seconds, which leaves 900: at 895 the booster still runs, and
        // 6 seconds later it is over.
        game.StayMinimised(TimeSpan.FromSeconds(895));
        Assert.True(Boosters.MineBooster.IsActive);
        game.Run(6);
        Assert.Equal((1, 1, 1, 1, 1), Multipliers());

        game.Relaunch();
        Assert.True(Boosters.MineBooster.AllowPurchase());
        Boosters.MineBooster.Activate();
        Assert.Equal(TimeSpan.FromHours(1), Boosters.MineBooster.TimeLeft);
    }

    [Fact]
    public void An_absence_wears_a_booster_down_only_by_the_time_that_is_simulated()
    {
        // The duration of 10,000 seconds has to exceed the 7200 that an absence simulates, or the
        // booster would simply run out and the test could not tell how much was taken off.
        game.WithJson("Data/Boosters.json", json => json["boost_mine"] = "10000,1,50").Relaunch();
        Boosters.MineBooster.Activate();

        game.Relaunch(away: TimeSpan.FromDays(1));

        Assert.Equal(10_000 - 7200, Boosters.MineBooster.TimeLeft.TotalSeconds, tolerance: 1);
    }

    /// <summary>
    /// From the cap of 14,400, 1800 seconds away leave 12,600. After 10,800 away only 3600 would be
    /// left, but the allowance does not drop below 7200. A clock set back drains nothing.
    /// </summary>
    [Theory]
    [InlineData(1800, 12_600)]
    [InlineData(10_800, 7200)]
    [InlineData(-1800, 14_400)]
    public void Bought_allowance_is_capped_and_drains_only_while_away(int secondsAway, float allowance)
    {
        for (var i = 0; i < 3; i++)
            Boosters.AddIdleIncrTime();
        // Playing for 5000 seconds must leave the allowance untouched; only the absence below may
        // drain it.
        game.FastForward(5000);
        Assert.Equal(14_400, Boosters.IdleTimeBoosted);

        game.Quit();
        game.Time.Now += TimeSpan.FromSeconds(secondsAway);
        game.Launch();

        Assert.Equal(allowance, Boosters.IdleTimeBoosted, tolerance: 1);
    }

    [Fact]
    public void A_clock_set_back_adds_no_allowance()
    {
        game.Minimise();
        game.Time.Now -= TimeSpan.FromHours(1);
        // Subtracting an absence of minus 3600 seconds would raise 7200 to 10,800 if negative time
        // were not ruled out.
        game.Restore();

        Assert.Equal(7200, Boosters.IdleTimeBoosted);
    }

    [Fact]
    public void With_no_ads_owned_the_allowance_stays_at_its_cap()
    {
        game.Checkout("orbitlanternco.ostreldeepdrill.noads");
        Assert.Equal(14_400, Boosters.IdleTimeBoosted);

        game.StayMinimised(TimeSpan.FromDays(1));
        Assert.Equal(14_400, Boosters.IdleTimeBoosted);

        // Taken before the relaunch, so that the difference shows how much of the day was
        // simulated: 14,400 of 86,400 seconds.
        var gameTime = GameData.statistics.GameTime;
        game.Relaunch(away: TimeSpan.FromDays(1));
        Assert.Equal(14_400, Boosters.IdleTimeBoosted);
        Assert.Equal(gameTime + 14_400, GameData.statistics.GameTime, tolerance: 1);
    }

    /// <summary>
    /// The saved text is a start and a current tick count. A start of zero or below means not
    /// running and loads without complaint, whatever follows it. A running booster needs a current
    /// value no earlier than its start, and 9000000000000000000 fits a long but lies beyond the
    /// last DateTime tick.
    /// </summary>
    [Theory]
    [InlineData("-1,x", null)]
    [InlineData("0,0", null)]
    [InlineData("500", "Failed to parse for key mineBooster, bad length value= 500")]
    [InlineData("x,1", "Failed to parse StartDateTicks: x")]
    [InlineData("9000000000000000000,9000000000000000000", "Failed to parse StartDateTicks")]
    [InlineData("500,-1", "Failed to parse CurrentDateTicks: -1")]
    [InlineData("500,499", "Failed to parse CurrentDateTicks: 499")]
    public void A_saved_booster_without_a_sound_clock_never_runs(string saved, string? error)
    {
        // Starting from a section the manager wrote itself keeps the other entries valid, so the
        // result depends on this one entry.
        var section = Boosters.GetSaveJson();
        section["mineBooster"] = saved;

        Assert.Equal(error is null, Boosters.CreateDataFromSave(section));

        // Applied even after a refused parse, to show that nothing of the bad entry gets as far as
        // a running booster.
        Boosters.SetDataFromSave();
        Assert.False(Boosters.MineBooster.IsActive);
        if (error is not null)
            game.Log.ExpectError($"ERROR! BoostersPage {error}");
    }

    private static (float, float, float, float, float) Multipliers()
    {
        var mine = MineAt(0);
        return (mine.MiningRateMul, mine.CargoSpeedMul, mine.CargoAmountMul,
            GameData.refineryManager.SpeedMultiplier, GameData.crafterManager.SpeedMultiplier);
    }

    private void Skip(BoostersPageManager.SkipItem skip)
    {
        // The warp is worked off over the following frames, so the multipliers may only be read
        // once the game is ready again.
        Game.Instance.TimeWarp(skip.Time);
        game.RunUntilReady();
    }
}
