/*
 * Writes saves with wrong values to disk and checks what the game makes of them at the next load.
 * The tests share one launched harness: most quit before editing the file, launch again, and then
 * read the static GameData and the log. In a strict load one bad value refuses the whole file,
 * while the lenient tests clear loadPerfectSaveOnly once a launch has begun, so that the good
 * values are kept. The last test reloads without quitting, spoiling a well-filled save one value
 * at a time, and requires the game to play on and write a save that loads.
 */
using System.Text;

namespace DeepDrill.Tests;

public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// Fits in a long, whose limit is about 9.22e18, but is larger than DateTime.MaxValue.Ticks,
    /// 3155378975999999999, so it reads as a number yet no DateTime can hold it.
    /// </summary>
    private const string BeyondTheCalendar = "9000000000000000000";

    private readonly GameHarness game = Fixture.Launch();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("TransactionManager", "curr", "-1")]
    [InlineData("BaseItemManager", "coal", "1")]
    [InlineData("BaseItemManager", "coal", "1,-5")]
    [InlineData("BaseItemManager", "gold", "1,5")]
    [InlineData("MineManager", "mine_1", "3,1,1,1,0,0,0.5,0")]
    [InlineData("MineManager", "mine_1", "2,1,0,1,0,0,0.5,0")]
    [InlineData("MineManager", "mine_1", "2,6,1,1,0,0,0.5,0")]
    [InlineData("MineManager", "mine_1", "2,1,1,1,0,0,NaN,0")]
    [InlineData("MineManager", "mine_1", "2,1,1,1,0,0,-1e30,0")]
    [InlineData("MineManager", "mine_2", "2,1,1,1,0,0+0,0.5,0")]
    [InlineData("SlotCostDatarefined", null, "-1")]
    [InlineData("ActiveItemsManagerrefined", "0", "copper_bar,Infinity,1")]
    [InlineData("ActiveItemsManagerrefined", "0", "copper_wire,1,1")]
    [InlineData("BoostersPage", "idleTime", "NaN")]
    [InlineData("BoostersPage", "mineBooster", "1," + BeyondTheCalendar)]
    [InlineData("gameStats", "startDateTicks", BeyondTheCalendar)]
    [InlineData("DailyRewards", "rewardReceivedDate", "-1")]
    [InlineData("AdRewards", "currRewardNextDate", BeyondTheCalendar)]
    public void A_value_that_cannot_be_applied_rejects_its_file(string section, string? key, string value)
    {
        game.Quit();
        game.EditSave(save =>
        {
            // A good value in the first section serves as a marker: if any part of the refused
            // file were applied, the premium balance would be 77 and not 0.
            save["TransactionManager"]!["currP"] = "77";
            (key is null ? save : save[section]!)[key ?? section] = value;
        });

        game.Launch();

        game.Log.ExpectError($"ERROR! JsonLoad: Parse Failed for key={section}");
        game.Log.TakeErrors();
        // Not being a new game shows that an older copy was loaded in place of the edited file.
        Assert.False(Game.Instance.IsNewGame);
        Assert.Equal(0, GameData.transactionManager.CurrencyPremium);
    }

    [Fact]
    public void A_file_rejected_at_its_last_section_leaves_nothing_behind()
    {
        var noAds = "orbitlanternco.ostreldeepdrill.noads";
        game.BuyMines(2);
        game.Quit();
        // Without its backup the two-mine game cannot come back from there, so an active mine
        // after the launch could only have leaked from the rejected file.
        File.Delete(game.BackupPath);
        game.EditSave(save =>
        {
            save["PurchaseHandler"] = new JsonArray(noAds);
            save["Tooltips"]!["hasShownChangeLogs"] = true;
            // RateGame is the last section, so the purchase, the flag and the mines have had their
            // turn before its absence is found.
            save.Remove("RateGame");
        });

        // The store fails to start, so the answer about noAds below does not depend on a connected
        // store.
        game.Launch(services => services.Store.InitFailures.Enqueue(EInitializationFailureReason.PurchasingUnavailable));

        game.Log.ExpectError("top level key=RateGame");
        game.Log.TakeErrors();
        Assert.Equal(0, GameData.mineManager.GetActiveMineCount());
        Assert.False(PurchaseHandler.Instance.DidPurchaseNCIAP(noAds));
        Assert.False(GameData.toolTips.hasShownChangeLogs);
    }

    [Fact]
    public void A_lenient_load_keeps_what_is_good_of_a_damaged_save_and_writes_a_perfect_one()
    {
        game.BuyMines(2);
        game.Quit();
        game.EditSave(save =>
        {
            // Three sections get one bad value each beside good ones, and Prestige is missing
            // altogether. That gives the three parse errors and the one missing key counted below.
            save["TransactionManager"] = new JsonObject { ["curr"] = "-900", ["currP"] = "77" };
            save["BaseItemManager"] = new JsonObject { ["gold"] = "1,5", ["iron_ore"] = "1,12" };
            save["gameStats"]!["totalRevenue"] = "-900";
            save.Remove("Prestige");
        });

        game.BeginLaunch();
        // Has to be set after BeginLaunch and before the frames that read the save, or the load
        // would still be strict.
        SaveManager.Instance.loadPerfectSaveOnly = false;
        game.RunUntilReady();

        Assert.Equal(3, game.Log.ExpectError("ERROR! JsonLoad: Parse Failed for key="));
        game.Log.ExpectError("top level key=Prestige");
        game.Log.TakeErrors();
        game.Relaunch();
        // Read after a second load, so the values have also passed through a newly written save.
        // The bad -900 became 0 while 77 from the same section stayed: leniency works by value,
        // not by section.
        Assert.Equal((0, 77), (GameData.transactionManager.Currency, GameData.transactionManager.CurrencyPremium));
        Assert.Equal((2, 12), (GameData.mineManager.GetActiveMineCount(), Fixture.Item("iron_ore").Amount));
    }

    [Fact]
    public void A_lenient_load_still_passes_over_a_file_that_does_not_decipher()
    {
        game.BuyMines(2);
        // Saves come about a second apart, so after 2.5 seconds and the quit the backup holds both
        // mines as well.
        game.Run(2.5);
        game.Quit();
        File.WriteAllBytes(game.SavePath, File.ReadAllBytes(game.SavePath)[..100]);

        game.BeginLaunch();
        SaveManager.Instance.loadPerfectSaveOnly = false;
        game.RunUntilReady();

        game.Log.ExpectError("ERROR! Decrypt: ");
        game.Log.ExpectError("ERROR! SaveManager: File Read exception: ");
        Assert.Equal(2, GameData.mineManager.GetActiveMineCount());
    }

    [Fact]
    public void Whatever_one_value_holds_the_game_loads_plays_and_writes_a_save_that_loads()
    {
        // Fills as many kinds of section as it can, with slots, a running recipe, a plugin and an
        // active booster, so that the damage below has real fields to hit.
        game.BuyMines(2);
        game.Buy(GameData.refinedSlotCosts);
        GameData.refineryManager.Add(Fixture.Recipe("copper_bar"), false);
        GameData.mineManager.Data[0].AddPlugin(GameData.minePlugins.CreatePlugin(GameData.minePlugins.Data[0])!);
        GameData.boostersPageManager.MineBooster.Activate();
        game.Run(2);
        var (good, savePath, backupPath) = (game.ReadSave(), game.SavePath, game.BackupPath);

        foreach (var damaged in Damage(good))
        {
            File.WriteAllBytes(savePath, GameHarness.Encipher(damaged));
            // The backup is made good again in each round, because saves during the previous round
            // have replaced it.
            File.WriteAllBytes(backupPath, GameHarness.Encipher(Fields.Json(good)));
            Launcher.Instance.BeginLoad(null);
            game.RunUntilReady();
            // Complaints about the damaged file are expected here. Dropping them leaves only
            // errors from playing on and saving for the check at the end.
            game.Log.TakeErrors();

            game.FastForward(20);
            var next = Fields.ParseObject(Encoding.UTF8.GetString(SaveManager.Instance.GetSaveJsonData()));
            // Feeds the new save straight back to the sections. All stops at the first one that
            // refuses, so the errors taken next belong to that section.
            var loads = SaveManager.Instance.Saveables.All(section => section.CreateDataFromSave(next[section.SaveKey]!));
            var errors = game.Log.TakeErrors();
            Assert.True(loads && errors.Count == 0, $"{string.Join('\n', errors)} after loading {damaged}");
        }
    }

    /// <summary>The save with each section, each member and each field of a comma-joined member spoilt in turn.</summary>
    private static IEnumerable<string> Damage(JsonObject good)
    {
        // Edges of common types: below zero, the largest int, the largest DateTime tick count, and
        // a number close to the float limit of about 3.4e38.
        string[] values = ["-1", "2147483647", "3155378975999999999", "3e38"];
        foreach (var (name, section) in good)
        {
            yield return With(save => save[name] = null);
            yield return With(save => save[name] = new JsonArray(new JsonObject()));

            // Of sections that list items or flags, the first few members stand for the rest.
            foreach (var (key, member) in (section as JsonObject ?? []).Take(4))
            {
                yield return With(save => save[name]![key] = new JsonObject());
                var fields = Fields.Split(member);
                foreach (var (index, value) in fields.Index().SelectMany(field => values.Select(value => (field.Index, value))))
                {
                    // Replaces one field and keeps its neighbours: "1,15" becomes "-1,15" for
                    // index 0 and "1,-1" for index 1.
                    var spoilt = string.Join(',', [.. fields[..index], value, .. fields[(index + 1)..]]);
                    yield return With(save => save[name]![key] = spoilt);
                }
            }
        }

        string With(Action<JsonNode> edit)
        {
            // Edits a clone, so damage does not add up from one text to the next and the object
            // being enumerated stays unchanged.
            var save = good.DeepClone();
            edit(save);
            return Fields.Json(save);
        }
    }
}
