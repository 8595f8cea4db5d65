/*
 * Checks the daily reward panel: claiming pays out and swaps the button for a countdown, and a
 * reward read from the save is shown according to its kind. The first test moves the game's clock
 * close to the next reward, and the second edits the save between two launches.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class DailyRewardDisplayTests
{
    [Fact]
    public void A_claim_pays_and_starts_the_countdown_to_the_next_reward()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.OpenPanel(PanelNames.DailyReward);
        Assert.Equal(["400"], game.Texts("DailyRewardPanel/Prize"));

        game.Click("DailyRewardPanel/Claim");
        Assert.Equal((450, 10), (GameData.transactionManager.Currency, GameData.transactionManager.CurrencyPremium));
        Assert.False(game.IsShown("DailyRewardPanel/Claim"));

        // With 2.5 seconds to go the timer reads 00:00:02, and the 3.5 seconds run below carry it
        // past the end.
        game.Time.Now = GameData.dailyReward.GetNextRewardDate().AddSeconds(-2.5);
        game.Step();
        Assert.Contains("00:00:02", game.Texts("DailyRewardPanel/Timer"));

        game.Run(3.5);
        Assert.Equal((true, false), (game.IsShown("DailyRewardPanel/Claim"), game.IsShown("DailyRewardPanel/Timer")));
    }

    [Theory]
    [InlineData(Reward.BaseItem, "coal,12345", "12.34K", null)]
    [InlineData(Reward.RefinedItem, "no amount", "", "SplitRewardDataIntoIdValue")]
    [InlineData(Reward.Plugin1, "ore_express", "50%", null)]
    [InlineData(Reward.Plugin2, "withdrawn", "", null)]
    public void A_saved_reward_shows_as_what_it_is(string id, string data, string shown, string? error)
    {
        using var game = Fixture.Launch(withScreens: true);
        // The game quits first, so that it does not write over the edited save.
        game.Quit();
        game.EditSave(save => (save["DailyRewards"]!["rewardId"], save["DailyRewards"]!["rewardData"]) = (id, data));
        game.Relaunch();
        game.OpenPanel(PanelNames.DailyReward);

        // Joining the texts makes a prize without labels and one with empty labels both compare as
        // "".
        Assert.Equal(shown, string.Concat(game.Texts("DailyRewardPanel/Prize")));
        if (error is not null)
            Assert.Equal(1, game.Log.ExpectError(error));
    }
}
