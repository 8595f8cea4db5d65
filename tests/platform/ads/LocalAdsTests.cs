/*
 * Follows a placeholder ad by the events it raises, which are collected in order in one list. The
 * constructor subscribes first and then loads and shows an ad, so each test starts with one on its
 * way.
 */
namespace DeepDrill.Tests;

public sealed class LocalAdsTests : LocalServicesTest
{
    private readonly List<string> heard = [];

    public LocalAdsTests()
    {
        Ads.Opening += () => heard.Add("opening");
        Ads.EarnedReward += () => heard.Add("reward");
        Ads.Closed += () => heard.Add("closed");
        Ads.FailedToShow += _ => heard.Add("failed");
        Ads.Load(new Dictionary<string, string>());
        Ads.Show();
        Engine.Step();
    }

    private LocalAds Ads => Services.Ads;

    [Theory]
    [InlineData(4.9, "opening closed")]
    [InlineData(5.1, "opening reward closed")]
    public void Only_a_finished_countdown_earns_the_reward(double seconds, string expected)
    {
        Engine.Run(seconds);
        Ads.Close();
        // The second call must add no further "closed".
        Ads.Close();
        Engine.Run(1);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void Each_load_serves_one_showing_and_a_double_click_is_harmless()
    {
        // Showing again while the ad is up adds no event, but after closing it fails, since the
        // one load is used up.
        Ads.Show();
        Engine.Step();
        Ads.Close();
        Ads.Show();
        Engine.Step();

        Assert.Equal(["opening", "closed", "failed"], heard);
    }
}
