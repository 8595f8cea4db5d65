/*
 * Checks that time away is paid as digging once and only once, whether the game was minimised,
 * closed, killed or unable to save. The constructor buys one mine for each test, which digs two
 * coal a second, so AssertPlayedFor can turn coal back into seconds. The harness clock is moved by
 * hand, so no test really waits.
 */
namespace DeepDrill.Tests;

public sealed class TimeAwayTests : IDisposable
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    private readonly GameHarness game = Fixture.Launch();

    public TimeAwayTests() => game.BuyMines(1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A clock set back and an absence under a second both count as one second. Ten days are cut to
    /// the allowance of 7200 seconds but add 50 gems to the daily reward.
    /// </summary>
    [Theory]
    [InlineData(-5000, 1, 0)]
    [InlineData(0.3, 1, 0)]
    [InlineData(600, 600, 0)]
    [InlineData(864_000, 7200, 50)]
    public void An_absence_counts_from_one_second_up_to_the_allowance(double away, float counted, int retentionGems)
    {
        var paid = new List<(float, float)>();
        SaveManager.Instance.OnAddOfflineTime += (time, maxTime) => paid.Add((time, maxTime));

        game.Minimise();
        // The notification is due after two hours, the same 7200 seconds at which the absence
        // stops counting.
        Assert.Equal(game.Time.Now.AddHours(2), game.Services.Notifications.Sent[1234].FireTime);
        game.Time.Now += TimeSpan.FromSeconds(away);
        game.Restore();
        game.RunUntilReady();

        Assert.Equal([(counted, 7200)], paid);
        AssertPlayedFor(counted);
        Assert.Equal(10 + retentionGems, GameData.dailyReward.CurrentReward!.premiumCurrencyReward);
        Assert.Empty(game.Services.Notifications.Sent);
    }

    [Theory]
    [InlineData("soon")]
    [InlineData("-1")]
    [InlineData("9000000000000000000")]
    public void An_unusable_stamp_counts_as_no_absence(string stamp)
    {
        game.Quit();
        File.WriteAllText(Path.Join(game.DataFolder, Preferences.FileName), $$"""{"closeTime":"{{stamp}}"}""");

        game.Relaunch(Hour);

        AssertPlayedFor(1);
    }

    [Fact]
    public void Closing_a_minimised_game_keeps_the_absence()
    {
        game.Minimise();
        game.Time.Advance(Hour);

        // The absence runs from the minimising, not from the closing: 3600 + 1800 = 5400 seconds.
        game.Relaunch(Hour / 2);

        AssertPlayedFor(5400);
    }

    [Fact]
    public void However_a_start_is_cut_short_the_absence_is_paid_once()
    {
        game.Quit();
        var paid = 0;
        foreach (var end in new Action[] { game.Quit, game.Kill, () => game.StayMinimised(TimeSpan.Zero) })
        {
            // The frame counts cut the start off at different stages, from before its first frame
            // to well into it.
            foreach (var frames in new[] { 0, 1, 2, 3, 5, 8, 12, 20 })
            {
                game.Time.Advance(Hour);
                game.BeginLaunch();
                game.Step(frames);
                end();
                game.Relaunch();
                // The total is raised before the slack is worked out, allowing four seconds a
                // round: after 24 rounds, 86400 seconds with a slack of 96.
                AssertPlayedFor(paid += 3600, slack: 4 * paid / 3600);
                game.Quit();
            }
        }
    }

    [Fact]
    public void Leaving_during_a_bought_skip_loses_neither_the_skip_nor_the_absence()
    {
        Game.Instance.TimeWarp(3600);
        // Without this the skip might already be over, and leaving would interrupt nothing.
        Assert.True(Game.Instance.IsProcessingLargeFrame);
        game.StayMinimised(Hour / 2);
        AssertPlayedFor(5400);

        Game.Instance.TimeWarp(3600);
        game.Relaunch(Hour);
        AssertPlayedFor(12_600);
    }

    [Fact]
    public void While_saves_fail_time_is_neither_lost_nor_paid_twice()
    {
        game.Run(1.1);
        game.FailSaves();
        game.FastForward(600);
        game.StayMinimised(Hour);
        AssertPlayedFor(4201);

        game.Quit();
        game.FailSaves(false);
        // Nothing since the last good save reached the disk, so this launch has to count the whole
        // span again from there.
        game.Launch();

        game.Log.ExpectError("Auto-SaveError");
        AssertPlayedFor(4201, slack: 4);
    }

    // Frames on the splash and during a catch-up are not simulated, and every start pays at least a second.
    private static void AssertPlayedFor(float seconds, int slack = 1) =>
        Assert.InRange(Fixture.CoalDug / 2f, seconds - slack, seconds + slack);
}
