/*
 * Follows the launcher from its start to a ready game, and through reloads within a running one,
 * which BeginLoad and DoPrestige set off. During a reload the static GameData holds a blank model,
 * and several tests act in just that gap by saving, skipping time or receiving rewards. Each test
 * builds its own harness, since some need changed data or a scene set up by hand. RunUntilReady
 * marks the end of a load, while Run and Step leave the game wherever it has got to.
 */
using DeepDrill.Scenes;

namespace DeepDrill.Tests;

public sealed class LauncherTests
{
    [Fact]
    public void The_shipped_content_starts_a_new_game_without_an_error()
    {
        // Uses the harness without the fixture's data, so the real content is what gets loaded.
        using var game = new GameHarness().Launch();

        Assert.True(MineAt(0).AllowPurchase());
        Assert.False(Launcher.Instance.splashRoot!.IsActiveSelf);
    }

    /// <summary>
    /// The first mine costs 50. With 49 the player is given the whole price, not the missing 1, and
    /// ends with 99; with 50 nothing is added.
    /// </summary>
    [Theory]
    [InlineData(49, 99)]
    [InlineData(50, 50)]
    public void A_new_player_who_is_short_is_given_the_first_mines_whole_price(int initial, int expected)
    {
        using var game = Fixture.Create().WithJson("Data/Wallet.json", wallet => wallet["initCurrency"] = initial).Launch();

        Assert.Equal(expected, GameData.transactionManager.Currency);
        Assert.Equal(
            [EMineState.UnLocked, EMineState.Locked, EMineState.Locked, EMineState.Locked],
            GameData.mineManager.Data.Select(mine => mine.MineState));
    }

    [Fact]
    public void The_first_launch_lasts_until_the_game_is_first_left()
    {
        using var game = Fixture.Launch();
        Assert.True(Launcher.Instance.FirstLaunch);

        // Leaving for no time at all is enough to end the first launch, and the relaunch below
        // shows that this is remembered.
        game.StayMinimised(TimeSpan.Zero);
        Assert.False(Launcher.Instance.FirstLaunch);

        game.Relaunch();
        Assert.False(Launcher.Instance.FirstLaunch);
    }

    [Fact]
    public void A_reload_replaces_the_model_and_is_no_new_game()
    {
        using var game = Fixture.Launch();
        var (oldMines, heard) = (GameData.mineManager, new List<bool>());
        // Subscribing reports the current value at once, which is the first true in the list
        // below. The reload adds false and then true, and the refused second call adds nothing.
        Launcher.Instance.OnGameLoaded.Subscribe(heard.Add);
        Assert.True(Game.Instance.IsNewGame);

        Launcher.Instance.BeginLoad(null);
        Launcher.Instance.BeginLoad(null);
        game.RunUntilReady();

        game.Log.ExpectError("ERROR! LAUNCHER! Load called while already loading");
        Assert.Equal([true, false, true], heard);
        Assert.NotSame(oldMines, GameData.mineManager);
        Assert.False(Game.Instance.IsNewGame);
    }

    [Fact]
    public void The_blank_model_of_a_reload_is_never_saved()
    {
        using var game = Fixture.Launch();
        game.BuyMines(2);
        GameData.prestige.DoPrestige();
        // Read straight after DoPrestige, which has already saved the new level and begun the
        // reload.
        var saved = File.ReadAllBytes(game.SavePath);

        // Saving, minimising, restoring and quitting all meet the blank model here. If any of them
        // wrote it out, the file would differ from the bytes read above.
        SaveManager.Instance.SaveNow();
        game.Minimise();
        game.Time.Advance(TimeSpan.FromHours(1));
        game.Restore();
        Assert.False(Game.Instance.IsProcessingLargeFrame);
        game.Quit();

        Assert.Equal(saved, File.ReadAllBytes(game.SavePath));
        game.Relaunch();
        Assert.Equal(1, GameData.prestige.Level);
        // The hour that passed during the reload is not lost: the next launch pays it, and only
        // once.
        Assert.Single(game.Log.Messages, line => line.Contains("ADDING OFFLINE GAME TIME: 3600.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_mine_cannot_be_bought_before_the_game_is_set_up_to_open_the_next()
    {
        using var game = Fixture.Launch();
        game.Quit();
        game.Time.Advance(TimeSpan.FromHours(1));

        game.BeginLaunch();
        // Stops in the gap where the save has been read but the game is not yet initialised.
        game.RunUntil(() => Game.IsSaveLoaded);
        var mines = GameData.mineManager.Data;
        while (!Game.Instance.IsInitialized)
        {
            // Selecting the mine is the player's way to buy it. It is tried on every frame of the
            // gap and must do nothing, while the same call after the loop buys the mine and opens
            // the next.
            ItemSelection.Instance.Select(mines[0].MineObj.Owner);
            game.Step();
        }

        Assert.Equal(EMineState.UnLocked, mines[0].MineState);
        ItemSelection.Instance.Select(mines[0].MineObj.Owner);
        Assert.Equal((EMineState.Active, EMineState.UnLocked), (mines[0].MineState, mines[1].MineState));
    }

    [Fact]
    public void A_time_skip_is_refused_while_the_model_is_blank()
    {
        using var game = Fixture.Launch();
        Launcher.Instance.BeginLoad(null);

        Game.Instance.TimeWarp(3600);
        game.RunUntilReady();

        game.Log.ExpectError("ERROR! GAME! TimeWarp.");
        // A skip that got through would show as 3600 seconds or more. Only the time of the reload
        // itself may appear.
        Assert.InRange(GameData.statistics.GameTime, 0, 2);
    }

    [Fact]
    public void An_ad_reward_and_a_purchase_that_arrive_during_a_reload_are_paid_after_it()
    {
        using var game = Fixture.Launch();
        game.BuyMines(2);
        // Both services start up over several frames, and the requests below need them ready.
        game.RunUntil(() => AdManager.IsReady && StoreHandler.Instance.IsReady);
        const string Pack = "orbitlanternco.ostreldeepdrill.gem1";
        Assert.True(StoreHandler.Instance.GetPayout(Pack, out var bought));
        StoreHandler.Instance.MakePurchase(Pack);
        AdManager.ShowAd("ad_reward_request");
        // Lets the ad play to its end before it is closed.
        game.Run(LocalAds.DurationSeconds + 1);

        // Both results come in just before the reload starts, so paying them into the old model or
        // the blank one would lose them.
        game.Services.Ads.Close();
        game.Services.Store.Buy();
        GameData.prestige.DoPrestige();
        game.Run(1);

        // One sum covers the ad, the pack and the remaining gains, so a reward that is lost or
        // paid twice changes it.
        Assert.Equal(25 + 15 + bought, GameData.transactionManager.CurrencyPremium);
    }

    [Fact]
    public void A_reload_that_fails_brings_back_the_splash_and_leaves_the_save()
    {
        using var game = Fixture.Launch();
        game.BuyMines(2);
        // Broken only after the first launch, so the reload is the first to read it.
        game.WithFile("Data/Techs.json", "{");

        GameData.prestige.DoPrestige();
        game.Run(3);
        game.Log.ExpectError("Techs.json");
        Assert.Contains("Data/Techs.json", Launcher.Instance.LoadError);
        Assert.True(Launcher.Instance.splashRoot!.IsActiveSelf);
        game.Quit();

        // The level was saved before the reload began, and neither the failure nor the quit has
        // overwritten it.
        Assert.Equal(1, (int)game.ReadSave()["Prestige"]!["level"]!);
    }

    [Fact]
    public void A_start_from_another_scene_loads_the_game_scene_once()
    {
        using var game = Fixture.Create();
        game.StartEngine();
        LocalServices.Install(_ => true);
        var builds = 0;
        // Counts how often the scene is built, because a second build would bring a second
        // launcher with it.
        Scene.Define(GameScene.Name, () =>
        {
            builds++;
            return GameScene.Build(withScreens: false);
        });

        Scene.Add(new LauncherLoader(() => GameScene.BuildLauncher(withScreens: false)) { isStartingInGameScene = false });
        game.RunUntilReady();
        // Reloading has to reuse the scene that is already there.
        Launcher.Instance.BeginLoad(null);
        game.RunUntilReady();

        Assert.Equal(1, builds);
        Assert.Single(Scene.AllObjects(), node => node.Get<Launcher>() is not null);
    }
}
