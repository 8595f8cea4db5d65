/*
 * Checks the boosters page through its buttons and texts: timed boosters, the offline allowance,
 * time skips, the money converter and the ad row. Most tests start from Open, which launches a
 * game, adds a given number of gems and shows the panel. They then compare the gems and the game's
 * state with what the page says. Some call OnItemClicked directly, to show that the purchase is
 * refused even when the disabled button is bypassed.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class BoostersPageTests
{
    private static long Gems => GameData.transactionManager.CurrencyPremium;

    private static float Allowance => GameData.boostersPageManager.IdleTimeBoosted;

    /// <summary>
    /// 1859 seconds are 30:59 and give 0H, while 1860 are 31:00 and give 1H. The next step comes an
    /// hour later, at 5460.
    /// </summary>
    [Theory]
    [InlineData(1859, "0H")]
    [InlineData(1860, "1H")]
    [InlineData(5459.9f, "1H")]
    [InlineData(5460, "2H")]
    public void The_allowance_rounds_up_from_the_31st_minute(float seconds, string text) =>
        Assert.Equal(text, UIBoostersPage.GetIdleTimeString(seconds));

    [Fact]
    public void A_booster_counts_down_in_place_of_its_price_until_it_ends()
    {
        // Fifty gems pay for exactly one booster, so buying the first must turn the price of the
        // other to the invalid colour.
        using var game = Open(gems: 50);
        Assert.Equal(["Mine boost", "Boost mining and cargo rate by 100% for 1Hr", "50"], game.Texts("MineBoost"));
        Assert.Equal(HUD.Theme.validTextColor, PriceColor(game, "MineBoost"));

        game.Click("MineBoost/Buy");
        // After 2.5 of 3600 seconds about 3597.5 are left, which the timer shows rounded down as
        // 00:59:57.
        game.Run(2.5);
        Assert.Equal(["Active", "00:59:57"], game.Texts("MineBoost/Timer"));
        Assert.False(game.IsShown("MineBoost/Buy"));
        Assert.Equal(HUD.Theme.invalidTextColor, PriceColor(game, "FactoryBoost"));

        game.Click("FactoryBoost/Buy");
        Assert.Equal((0, false), (Gems, GameData.boostersPageManager.ManfBooster.IsActive));

        // Passes the rest of the hour in one call, without running its frames. The step after it
        // lets the row change back.
        GameData.boostersPageManager.Update(3600);
        game.Step();
        Assert.True(game.IsShown("MineBoost/Buy"));
    }

    [Fact]
    public void Allowance_at_its_cap_takes_no_gems()
    {
        using var game = Open(gems: 100);
        // Each purchase costs 10 gems and adds 3600 seconds, from 7200 to the cap of 14400. The
        // third click must take nothing, which leaves 80.
        for (var i = 0; i < 3; i++)
            game.Click("IdleTime/Buy");
        Assert.Equal((80, 14400), (Gems, Allowance));

        game.StayMinimised(TimeSpan.FromSeconds(5));
        game.OpenPanel(PanelNames.Boosters);
        game.Find("IdleTime").Require<UIBoostersItem>().OnItemClicked();
        Assert.Equal(80, Gems);
        Assert.Equal(["4H"], game.Texts("Allowance"));
        Assert.False(game.Find("IdleTime/Buy").Require<Button>().Interactable);
    }

    [Fact]
    public void A_skip_runs_its_time_and_none_is_sold_until_that_is_caught_up()
    {
        using var game = Open(gems: 100);
        game.BuyMines(1);
        // Few chunks per frame spread the skip over many frames, so the test can look at the page
        // while it is still being caught up.
        Game.Instance.chunksPerFrame = 10;

        game.Click("Skip2/Buy");
        game.Step();
        game.OpenPanel(PanelNames.Boosters);
        Assert.True(Game.Instance.IsProcessingLargeFrame);
        Assert.False(game.Find("Skip1/Buy").Require<Button>().Interactable);
        game.Find("Skip1").Require<UIBoostersItem>().OnItemClicked();

        game.RunUntilReady();
        // Only the 20 gems of Skip2 are gone, so the direct call on Skip1 took none.
        Assert.Equal(80, Gems);
        Assert.InRange(Fixture.CoalDug, 3600, 3602);
    }

    [Fact]
    public void Only_the_rows_own_ad_lengthens_the_allowance()
    {
        using var game = Open(gems: 0);
        // An ad watched for another request must leave the allowance at its 7200 seconds.
        game.WatchAd(AdManager.AdRewardRequest);
        Assert.Equal(7200, Allowance);

        game.RunUntil(() => game.Texts("IdleTime/WatchAd") is ["Watch Ad"]);
        game.Click("IdleTime/WatchAd");
        game.Run(5.2);
        game.Click("PlaceholderAd/Collect");
        game.Step(2);
        Assert.Equal(10800, Allowance);
        Assert.Equal(["3H"], game.Texts("Allowance"));
    }

    [Fact]
    public void The_converter_pays_what_it_promises_also_after_a_prestige()
    {
        using var game = Open(gems: 60);
        game.BeginPrestige();
        game.RunUntilReady();
        game.Run(2);
        // Brings the wallet to exactly a million whatever the prestige left. The bonus is a tenth
        // of the wallet, so 100K is promised now and 110K once it has been paid.
        game.GiveMoney(1_000_000 - GameData.transactionManager.Currency);
        game.OpenPanel(PanelNames.Boosters);
        // Read after the prestige, so that the comparison covers only the 60 gems of the purchase.
        var gems = Gems;
        Assert.Contains("Get a bonus of 100K", game.Texts("Cash"));

        game.Click("Cash/Buy");
        Assert.Equal((gems - 60, 1_100_000), (Gems, GameData.transactionManager.Currency));
        Assert.Contains("Get a bonus of 110K", game.Texts("Cash"));
    }

    [Fact]
    public void Without_ads_the_allowance_is_full_and_not_on_offer()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.Checkout(ProductIds.NoAds);
        game.OpenPanel(PanelNames.Boosters);

        Assert.Equal(["4H", "Offline time", "Set to Max"], game.Texts("IdleTime"));
    }

    /// <summary>
    /// The caller owns the game returned and must dispose it.
    /// </summary>
    private static GameHarness Open(long gems)
    {
        var game = Fixture.Launch(withScreens: true);
        GameData.transactionManager.AddPremiumCurrency(gems, "test");
        game.OpenPanel(PanelNames.Boosters);
        return game;
    }

    private static Color PriceColor(GameHarness game, string row) => game.Find($"{row}/Buy").GetInChildren<Label>()!.Color;
}
