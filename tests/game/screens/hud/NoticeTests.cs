/*
 * Checks the notices that come up without the player asking: a failed start, rejected saves, the
 * prestige banner and the change log. What matters is mostly what survives a restart, so the tests
 * damage or alter state, launch again and look at which notice is shown. Each test makes its own
 * game because the launches differ.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class NoticeTests
{
    [Fact]
    public void The_splash_names_the_file_that_ended_start_up()
    {
        // A lone opening brace is not valid JSON, so reading this file fails and the launch has to
        // be the one that expects an error.
        using var game = Fixture.Create(withScreens: true).WithFile("Data/Techs.json", "{");

        game.LaunchToError();
        game.Step();

        Assert.Contains(game.Texts("Splash"), text => text.Contains("Data/Techs.json", StringComparison.Ordinal));
        Assert.Empty(game.OverflowingLabels());
    }

    [Fact]
    public void Saves_that_could_not_be_read_are_named_on_screen_once()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.Quit();
        foreach (var path in game.SaveFiles())
            File.WriteAllText(path, "damaged");

        game.Launch();
        game.Log.TakeErrors();

        var said = string.Join('\n', game.Texts("RejectedSaves"));
        Assert.Contains("could not be read", said, StringComparison.Ordinal);
        Assert.Contains(game.DataFolder, said, StringComparison.Ordinal);
        var kept = Directory.GetFiles(game.DataFolder, "*.rejected-*");
        Assert.Equal(3, kept.Length);
        // The notice has to name the files under the names they were kept by, so that the player
        // can find them in the data folder.
        Assert.All(kept, path => Assert.Contains(Path.GetFileName(path), said, StringComparison.Ordinal));
        Assert.Empty(game.OverflowingLabels());
        // The change log does not appear together with this notice; it is held back until a later
        // launch, as the last line checks.
        Assert.False(game.IsShown("ChangeLog"));

        game.Click("RejectedSaves/Start the new game");
        game.Step();
        Assert.False(game.IsShown("RejectedSaves"));
        game.Relaunch();
        Assert.False(game.IsShown("RejectedSaves"));
        Assert.True(game.IsShown("ChangeLog"));
    }

    [Fact]
    public void The_prestige_banner_stays_until_a_second_after_the_reload()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.BuyMines(2);
        game.Run(2);

        GameData.prestige.DoPrestige();
        HUD.Instance.CloseActivePanel();
        game.RunUntilReady();
        // The two waits bracket one second: the banner is still up at 0.8 and gone at 1.1.
        game.Run(0.8);
        Assert.True(game.IsShown("PrestigeBanner"));

        game.Run(0.3);
        Assert.False(game.IsShown("PrestigeBanner"));
    }

    [Fact]
    public void The_change_log_shows_once_and_never_to_a_new_player()
    {
        using var game = Fixture.Launch(withScreens: true);
        Assert.False(game.IsShown("ChangeLog"));
        game.Relaunch();
        Assert.False(game.IsShown("ChangeLog"));

        // A new player is marked as having seen the log, so the flag is cleared by hand to get a
        // player who has not.
        GameData.toolTips.hasShownChangeLogs = false;
        game.Relaunch();
        Assert.True(game.IsShown("ChangeLog"));
        game.Press(EKey.Escape);
        Assert.False(game.IsShown("ChangeLog"));

        game.Relaunch();
        Assert.False(game.IsShown("ChangeLog"));
    }
}
