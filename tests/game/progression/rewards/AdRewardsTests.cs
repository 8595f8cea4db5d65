/*
 * Checks which reward an ad gives, when the next one is on offer and what happens when a prestige
 * gets in between. The reward mode goes from gems to cash and to none during a cooldown, and a
 * daily reset brings the gems back. The tests watch ads through the harness or call GiveReward
 * directly, then compare the mode and the wallet.
 */
using static DeepDrill.Progression.AdRewards;

namespace DeepDrill.Tests;

public sealed class AdRewardsTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();

    private static EAdRewardMode Mode => GameData.adRewards.AdRewardMode;

    private static (long Gems, int Money) Wallet =>
        (GameData.transactionManager.CurrencyPremium, (int)GameData.transactionManager.Currency);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_ad_pays_gems_and_later_ones_cash_after_a_cooldown()
    {
        var money = Wallet.Money;
        game.WatchAd(AdManager.AdRewardRequest);
        Assert.Equal((15, money), Wallet);

        game.WatchAd(AdManager.AdRewardRequest);
        Assert.Equal((15, money + 600), Wallet);

        // After 295 seconds the cooldown still holds and a reward asked for is not paid. Six more
        // seconds end it.
        game.Relaunch(TimeSpan.FromSeconds(295));
        GameData.adRewards.GiveReward(AdManager.AdRewardRequest);
        Assert.Equal((EAdRewardMode.None, (15, money + 600)), (Mode, Wallet));

        // Cash of exactly 100,000 makes the next reward 5000, well above the 600 paid for a small
        // wallet.
        game.GiveMoney(100_000 - Wallet.Money);
        game.Run(6);
        Assert.Equal((EAdRewardMode.Currency, 5000), (Mode, GameData.adRewards.CurrencyRewardAmount));
        // The key in the save ends with a space and has to be read that way.
        Assert.True((bool)GameData.adRewards.GetSaveJson()["currRewardIsActive "]!);
    }

    [Fact]
    public void The_gems_come_back_at_the_reset_time()
    {
        GameData.adRewards.GiveReward(AdManager.AdRewardRequest);
        game.Quit();
        // Three seconds before six the next morning: two seconds of play stay short of the reset,
        // two more pass it.
        game.Time.Now = game.Time.Now.Date.AddDays(1).AddHours(6).AddSeconds(-3);
        game.Launch().Run(2);
        Assert.Equal(EAdRewardMode.Currency, Mode);

        game.Run(2);
        Assert.Equal(EAdRewardMode.Premium, Mode);
    }

    /// <summary>
    /// The mode must also stay at gems, so neither ad uses up the first reward.
    /// </summary>
    [Theory]
    [InlineData(AdManager.AdRewardRequest, false)]
    [InlineData(AdManager.IdleBoostRequest, true)]
    public void An_ad_closed_early_or_asked_for_by_the_boosters_pays_nothing_here(string requestId, bool toTheEnd)
    {
        game.WatchAd(requestId, toTheEnd);

        Assert.Equal((0, EAdRewardMode.Premium), (Wallet.Gems, Mode));
    }

    [Fact]
    public void A_reward_during_the_reload_of_a_prestige_waits_and_is_paid_once()
    {
        game.RunUntil(() => AdManager.IsReady);
        AdManager.ShowAd(AdManager.AdRewardRequest);
        // Lets the ad play to its end. It is closed right before the prestige with no frame
        // between, so its reward falls into the reload.
        game.Run(5.2);
        game.Services.Ads.Close();
        game.BeginPrestige();
        game.RunUntilReady();
        game.Step();

        // 25 gems for the prestige and 15 for the ad; the single log message rules out a second
        // payment.
        Assert.Equal(25 + 15, Wallet.Gems);
        Assert.Single(game.Log.Messages, "GiveReward: ad_reward_request");
    }
}
