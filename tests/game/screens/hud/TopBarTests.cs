using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class TopBarTests
{
    [Fact]
    public void A_level_is_claimed_only_when_it_is_done_and_its_dialog_is_closed()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.Step();
        game.Click("TopBar/Level");
        Assert.False(game.IsShown("LevelUp"));

        game.BuyMines(1);
        game.GiveMoney(100_000);
        MineAt(0).UpgradeLevels(5, Mine.EMineLevelType.MiningRate);
        game.Run(1);
        game.Click("TopBar/Level");
        Assert.Equal(1, GameData.playerLevel.DisplayLevel);
        var (before, promised) = (GameData.transactionManager.Currency, GameData.playerLevel.CurrReward);
        Assert.Equal(["Level up!", "2", promised.ToStringShort(), "5", "Claim"], game.Texts("LevelUp"));

        game.Click("Claim");
        Assert.Equal(before + promised, GameData.transactionManager.Currency);
        Assert.Equal(["2"], game.Texts("TopBar/Level"));
        Assert.Equal(["5"], game.Texts("TopBar/Gems"));
    }

    [Fact]
    public void The_coin_swells_when_money_comes_in_and_not_when_it_goes_out()
    {
        using var game = Fixture.Launch(withScreens: true);
        var coin = Scene.Find<UIVitalsDisplay>()!.animCurrIcon.Owner;
        game.Run(1);

        GameData.transactionManager.ConsumeCurrency(10);
        game.Step(2);
        Assert.Equal(1, coin.LocalScale.X);

        game.GiveMoney(12_300);
        game.Step(2);
        Assert.True(coin.LocalScale.X > 1);
        Assert.Equal(["12.34K"], game.Texts("TopBar/Coins"));
    }

    [Fact]
    public void The_sound_switch_sets_and_follows_the_setting()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.Step();

        game.Click("TopBar/Sound");
        Assert.False(AudioManager.Instance.UserAllowAudio);

        AudioManager.Instance.UserAllowAudio = true;
        game.Step();
        Assert.True(game.Find("TopBar/Sound").Require<Toggle>().IsOn);
    }
}
