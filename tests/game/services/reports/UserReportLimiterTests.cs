/*
 * Checks the refill of the report allowance over a restart: each case uses one of two reports,
 * quits, moves the clock and launches again.
 */
namespace DeepDrill.Tests;

public sealed class UserReportLimiterTests : IDisposable
{
    private readonly GameHarness game = Fixture.Create();

    public void Dispose() => game.Dispose();

    // Hours from the midnight before the first launch; the allowance is refilled at 18:30.
    [Theory]
    [InlineData(17, 18.4, 1)]
    [InlineData(17, 18.6, 2)]
    [InlineData(17, 34, 2)]
    [InlineData(20, 34, 1)]
    [InlineData(20, 42.6, 2)]
    [InlineData(20, -30, 1)]
    public void The_allowance_is_refilled_when_a_reset_has_passed(double usedAt, double backAt, int expected)
    {
        // Used at 20:00, a report is still missing at hour 34, 10:00 the next day, and is back at
        // 42.6, just past the reset at 42.5. A clock set back by days refills nothing.
        var midnight = game.Time.Now.Date;
        game.Time.Now = midnight.AddHours(usedAt);
        game.Launch().Run(1);
        GameData.userReportLimiter.ConsumeReport();
        game.Quit();

        game.Time.Now = midnight.AddHours(backAt);
        game.Launch().Run(1);
        Assert.Equal(expected, GameData.userReportLimiter.CurrentReports);
    }

    /// <summary>
    /// A bare 7 ends the launch with an error that quotes the value.
    /// </summary>
    [Fact]
    public void A_reset_time_without_minutes_fails_the_load() => Assert.Contains(
        "failed to set time str=7", game.WithJson("Data/UserReports.json", json => json["resetTime"] = 7).LaunchToError());
}
