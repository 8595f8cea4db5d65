/*
 * Checks which popup comes up when the player returns to the game, in what order the waiting ones
 * follow, and that they close without disturbing one another. A return is played with
 * StayMinimised or Relaunch; the length of the absence decides whether the idle popup is due, and
 * the state of mines, crafters, ads and the daily reward decides the rest. Shown turns the screen
 * into a list of popup names, so one comparison proves both that the expected popup is there and
 * that no other listed one is. Time warps and ad rewards open their popups outside a return and
 * are checked in the same way.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class PopupQueueTests
{
    /// <summary>
    /// Shown looks only for these names, so a popup missing here would go unnoticed by the checks
    /// for an empty screen.
    /// </summary>
    private static readonly string[] popups =
        ["idlePopup", "timeWarpPopup", "dailyRewardPopup", "AdRewardPopup", "AdWatchFtue", "RateGamePopup"];

    [Theory]
    [InlineData(15, "dailyRewardPopup")]
    [InlineData(16, "idlePopup")]
    public void Only_an_absence_of_over_fifteen_seconds_is_reported(int seconds, string expected)
    {
        // With the reward due, a return always has something to show, so the 15 second case proves
        // that the idle popup was passed over and not that the queue stood still.
        using var game = LaunchWithDailyRewardDue();

        game.StayMinimised(TimeSpan.FromSeconds(seconds));

        Assert.Equal([expected], Shown(game));
    }

    [Fact]
    public void The_idle_popup_gives_the_clamped_time_and_its_button_runs_the_queue()
    {
        using var game = Fixture.Launch(withScreens: true);

        game.Relaunch(TimeSpan.FromHours(30));
        game.Run(2);
        Assert.Equal(["idlePopup"], Shown(game));
        // Thirty hours away are reported as two, the limit of the counted time. The trailing space
        // belongs to the text.
        Assert.Equal("2Hrs ", HUD.Instance.idlePopup.timeText.Text);

        game.Click("Continue");
        Assert.Equal(["dailyRewardPopup"], Shown(game));
        game.Click("dailyRewardPopup/Open");
        Assert.Empty(Shown(game));
        Assert.True(game.Find($"Dock/{PanelNames.DailyReward}").Require<Toggle>().IsOn);
    }

    [Fact]
    public void The_ad_hint_comes_first_and_once_and_then_the_rate_prompt()
    {
        using var game = LaunchWithDailyRewardDue();
        // These purchases and the refining flag make the ad hint and the rate prompt due beside
        // the daily reward, so that three popups compete for the first place.
        game.BuyMines(3);
        game.Buy(GameData.craftedSlotCosts);
        GameData.toolTips.SetStartRefiningFinished();
        // The hint holds the queue while no ad is ready, so the wait has to come before the first
        // return.
        game.RunUntil(() => AdManager.IsReady);

        (string, string)[] queue = [("AdWatchFtue", "Got it"), ("RateGamePopup", "Never"), ("dailyRewardPopup", "Open")];
        foreach (var (popup, button) in queue)
        {
            // Two seconds are under the limit of fifteen, so no idle popup gets in between. Each
            // round shows the next popup, which also proves that an answered hint does not return.
            game.StayMinimised(TimeSpan.FromSeconds(2));
            Assert.Equal([popup], Shown(game));
            game.Click($"{popup}/{button}");
        }
    }

    [Fact]
    public void A_mine_that_does_not_exist_is_not_active()
    {
        using var game = Fixture.Create(withScreens: true);
        // Only the first line of the table is kept, which leaves no mines. The other conditions
        // for the hint and the rate prompt are then met as far as possible, and neither may
        // appear.
        game.WithFile("Data/Mines.csv", game.ReadContent("Data/Mines.csv").Split('\n')[0]).Launch();
        game.Time.Now += TimeSpan.FromDays(5);
        game.Buy(GameData.craftedSlotCosts);
        GameData.toolTips.SetStartRefiningFinished();
        game.Run(1);

        game.StayMinimised(TimeSpan.FromSeconds(2));

        Assert.Equal(["dailyRewardPopup"], Shown(game));
    }

    [Fact]
    public void A_short_time_warp_shows_its_popup_for_a_second_and_a_half()
    {
        using var game = Fixture.Launch(withScreens: true);

        Game.Instance.TimeWarp(3600);
        game.Run(1.4);
        // The catch-up is over by now, so what still holds the popup is its own countdown: up at
        // 1.4 seconds, gone at 1.7.
        Assert.True(Game.IsReady);
        Assert.Equal(["timeWarpPopup"], Shown(game));
        Assert.Contains(HUD.Instance.timewarpPopup.starsObj.Children, star => star.IsActiveSelf);

        game.Run(0.3);
        Assert.Empty(Shown(game));
    }

    // The popup goes before its countdown ends; whatever opens after it must stay open.
    [Theory]
    [InlineData("escape, then the stock", PanelNames.Inventory)]
    [InlineData("away before the countdown ends, then continue", "dailyRewardPopup")]
    [InlineData("away during the catch-up, then continue", "dailyRewardPopup")]
    public void The_time_warp_popup_closes_only_itself(string path, string panelAfter)
    {
        using var game = LaunchWithDailyRewardDue();
        GameData.transactionManager.AddPremiumCurrency(10, "test");
        game.OpenTab(PanelNames.Boosters);
        var duringCatchUp = path.Contains("during", StringComparison.Ordinal);
        // Fewer chunks per frame stretch the catch-up over more frames, so that the player can
        // leave in the middle of it. The check of IsProcessingLargeFrame below confirms that each
        // case starts in the phase it names.
        Game.Instance.chunksPerFrame = duringCatchUp ? 10 : 100;

        game.Click("Skip1/Buy");
        if (!duringCatchUp)
            game.RunUntilReady();
        Assert.Equal(["timeWarpPopup"], Shown(game));
        Assert.Equal(duringCatchUp, Game.Instance.IsProcessingLargeFrame);

        if (path.StartsWith("escape", StringComparison.Ordinal))
        {
            game.Press(EKey.Escape);
            game.Step();
            Assert.Empty(Shown(game));
            game.OpenTab(PanelNames.Inventory);
        }
        else
        {
            // Ten minutes are well past the limit, so the idle popup replaces the time warp popup,
            // and Continue then moves the queue on to the daily reward.
            game.StayMinimised(TimeSpan.FromMinutes(10));
            Assert.Equal(["idlePopup"], Shown(game));
            game.Click("Continue");
        }

        // Two seconds outlast the countdown of one and a half, so a countdown that was not dropped
        // would have closed the new panel by now.
        game.Run(2);
        Assert.True(HUD.Instance.IsPanelActive(panelAfter));
        Assert.False(game.IsShown("timeWarpPopup"));
    }

    [Fact]
    public void A_time_warp_popup_closed_early_leaves_no_countdown_to_the_next_one()
    {
        using var game = Fixture.Launch(withScreens: true);
        // Enough gems for two skips, as the test buys the same one twice.
        GameData.transactionManager.AddPremiumCurrency(20, "test");
        game.OpenTab(PanelNames.Boosters);
        game.Click("Skip1/Buy");
        game.RunUntilReady();
        game.Press(EKey.Escape);
        game.Step();

        // Two seconds of catch-up.
        Game.Instance.chunksPerFrame = 5;
        game.OpenTab(PanelNames.Boosters);
        game.Click("Skip1/Buy");
        // A countdown left by the first popup would end at about this time and take the second
        // popup with it, while the second's catch-up is still running.
        game.Run(1.4);

        Assert.True(Game.Instance.IsProcessingLargeFrame);
        Assert.Equal(["timeWarpPopup"], Shown(game));
        game.RunUntilReady();
        // The second countdown starts when the catch-up ends, so 1.6 seconds from there are just
        // past its second and a half.
        game.Run(1.6);
        Assert.Empty(Shown(game));
    }

    [Fact]
    public void The_ad_button_leads_to_an_ad_that_pays_what_it_promised()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.RunUntil(() => game.IsShown("WatchAd"));
        Assert.Equal(["+15"], game.Texts("WatchAd"));

        game.Click("WatchAd");
        game.Click("AdRewardPopup/Watch");
        // The ad has to run its full length before it is closed, as the reward is for watching it.
        // The 15 gems paid are the +15 that the button promised.
        game.Run(LocalAds.DurationSeconds + 1);
        game.Services.Ads.Close();
        game.Run(1);

        Assert.Equal(15, GameData.transactionManager.CurrencyPremium);
        Assert.Empty(Shown(game));
    }

    [Fact]
    public void The_ad_popup_offers_nothing_without_an_ad()
    {
        // The queued failure is used up by the first load, so the game starts with no ad ready.
        // The errors this logs are taken out before the test's own error is checked.
        using var game = Fixture.Create(withScreens: true).Launch(services => services.Ads.LoadFailures.Enqueue("no fill"));
        game.Log.TakeErrors();

        HUD.Instance.ShowAdRewardPopup(true);

        game.Log.ExpectError("ERROR! AdRewardPopup: Opened when AdsManager not ready!");
        Assert.False(game.IsShown("AdRewardPopup/Watch") || game.IsShown("AdRewardPopup/Collect"));
        game.Step();
        game.Click("AdRewardPopup/Close");
        Assert.Empty(Shown(game));
    }

    [Fact]
    public void Without_ads_the_reward_is_collected_even_when_no_ad_loads()
    {
        using var game = Fixture.Create(withScreens: true).Launch(services => services.Ads.LoadFailures.Enqueue("no fill"));
        game.Log.TakeErrors();
        game.Checkout(ProductIds.NoAds);
        game.Step();
        // Makes sure that the reward below is collected with no ad at hand, and not because a
        // later load succeeded.
        Assert.False(AdManager.IsReady);

        game.Click("TopBar/WatchAd");
        Assert.False(game.IsShown("AdRewardPopup/Watch"));
        game.Click("AdRewardPopup/Collect");

        Assert.Equal(15, GameData.transactionManager.CurrencyPremium);
        Assert.Empty(Shown(game));
    }

    [Fact]
    public void The_ad_hint_holds_the_queue_until_an_ad_is_ready()
    {
        using var game = Fixture.Create(withScreens: true).Launch(services => services.Ads.LoadFailures.Enqueue("no fill"));
        game.Time.Now += TimeSpan.FromDays(5);
        game.BuyMines(2);
        GameData.toolTips.SetStartRefiningFinished();
        // With the reward ready, an empty screen after the return means that the hint holds the
        // queue, not that nothing was waiting.
        game.RunUntil(() => GameData.dailyReward.IsRewardReady);
        game.Log.TakeErrors();

        game.StayMinimised(TimeSpan.FromSeconds(2));
        Assert.Empty(Shown(game));

        game.RunUntil(() => AdManager.IsReady);
        // No second return is needed: the hint comes up by itself once an ad is there.
        game.Step();
        Assert.Equal(["AdWatchFtue"], Shown(game));
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(61, true)]
    public void An_open_purchase_keeps_the_idle_popup_away_for_a_minute(int secondsOpen, bool isShown)
    {
        using var game = Fixture.Launch(withScreens: true);
        game.OpenTab(PanelNames.Store);
        game.Click("StorePanel/gem3/Buy");
        game.FastForward(secondsOpen);

        // Twenty seconds alone would bring the idle popup, so the open purchase is what keeps it
        // away. The first case totals 50 seconds, under the minute; the second has passed it
        // before the player leaves.
        game.StayMinimised(TimeSpan.FromSeconds(20));

        Assert.Equal(isShown, game.IsShown("idlePopup"));
    }

    private static List<string> Shown(GameHarness game) => [.. popups.Where(game.IsShown)];

    private static GameHarness LaunchWithDailyRewardDue()
    {
        var game = Fixture.Launch(withScreens: true);
        game.Time.Now += TimeSpan.FromDays(5);
        // Moving the clock is not enough, since the reward becomes ready only as the game runs on
        // and notices the new time.
        game.RunUntil(() => GameData.dailyReward.IsRewardReady);
        return game;
    }
}
