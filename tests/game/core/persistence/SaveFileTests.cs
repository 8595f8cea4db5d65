/*
 * Checks what the save file contains, how its three copies follow one another, and which of them a
 * launch loads. A running game saves about once a second, each save turning the previous file into
 * the backup, so tests that edit files quit first. Failing writes are produced through the
 * harness, either at one chosen step or for all saves. The rest compare bytes, formats and section
 * order, so a change to how a section is written shows up here.
 */
using System.Globalization;
using System.Text;

namespace DeepDrill.Tests;

public sealed class SaveFileTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();

    /// <summary>
    /// Ordered from the newest copy to the oldest. Tests rely on this order when they damage a
    /// leading part of the list or take the first entry as the current save.
    /// </summary>
    private string[] Paths => [game.SavePath, game.BackupPath, game.LoadedBackupPath];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_language_with_a_decimal_comma_changes_neither_the_data_nor_the_save()
    {
        game.BuyMines(2);
        game.Run(2.5);
        // No frame runs between this and the next call, so the game state is the same and only the
        // culture can make a difference.
        var expected = SaveManager.Instance.GetSaveJsonData();

        // Commas also separate fields in the save. Formatting by culture would turn 2.5 into
        // "2,5", which reads back as two fields, and parsing "2.5" with a dot as group separator
        // would give 25.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        Assert.Equal(expected, SaveManager.Instance.GetSaveJsonData());

        game.Relaunch();
        Assert.Equal(2, GameData.mineManager.GetActiveMineCount());
        Assert.Equal(2, GameData.mineManager.Data[0].MiningAmounts[0]);
    }

    [Fact]
    public void The_save_holds_the_sections_in_order_and_in_their_formats()
    {
        game.BuyMines(2);
        game.Buy(GameData.refinedSlotCosts);
        // Starting the copper bar takes 10 of these 25, which is why the save below shows 15.
        Fixture.Item("copper_ore").AddAmount(25, false);
        GameData.refineryManager.Add(Fixture.Recipe("copper_bar"), false)!.AddTime(2.5f);
        GameData.mineManager.Data[1].AddTime(4);
        game.Quit();

        var save = game.ReadSave();
        // Compared as one string, so a section that is added, renamed or moved fails here. The
        // order matters to other tests too: one removes RateGame because it is read last.
        Assert.Equal(
            "TransactionManager Prestige TechTree MinePlugins BoostersPage BaseItemManager MineManager "
            + "ManufacturedItemManagerrefined ManufacturedItemManagercrafted SlotCostDatarefined SlotCostDatacrafted "
            + "ActiveItemsManagerrefined ActiveItemsManagercrafted PlayerLevel gameStats DailyRewards PurchaseHandler "
            + "StoreDiscounts AdRewards userReportLimiter Tooltips RateGame",
            string.Join(' ', save.Select(section => section.Key)));
        Assert.Equal("""{"curr":"50","currP":"0"}""", Fields.Json(save["TransactionManager"]));
        Assert.Equal("""{"coal":"1,0","copper_ore":"1,15","iron_ore":"0,0"}""", Fields.Json(save["BaseItemManager"]));
        // A plus sign joins a list inside one comma-joined field, two values for this mine and
        // three for mine_3. The fraction is a float, so only its first two decimals are fixed.
        Assert.Matches(@"^2,1,1,1,2\+6,0\+0,0\.70\d*,0$", (string?)save["MineManager"]!["mine_2"]);
        Assert.Equal("1,0,0,0,0+0+0,0+0+0,0.501,0", (string?)save["MineManager"]!["mine_3"]);
        Assert.Equal("1", Fields.Json(save["SlotCostDatarefined"]));
        Assert.Equal("""{"0":"copper_bar,2.5,1"}""", Fields.Json(save["ActiveItemsManagerrefined"]));
    }

    [Fact]
    public void The_save_is_the_cipher_of_its_sections_text_and_the_backup_is_the_file_before_it()
    {
        // Neither this nor the 7^30 below, about 2.25e25, fits in a long, so the amounts must be
        // written in full as big integers.
        game.GiveMoney(BigInteger.Pow(10, 40));
        game.BuyMines(3);
        game.Buy(GameData.refinedSlotCosts);
        game.Buy(GameData.craftedSlotCosts);
        Assert.True(GameData.techTree.ActivateTech(Tech("mining_rate_1")));
        GivePlugin();
        Item("copper_ore").AddAmount(BigInteger.Pow(7, 30), false);
        Item("copper_bar").AddAmount(12345, false);
        GameData.refineryManager.Add(Recipe("copper_bar"), false)!.AddTime(2.5f);
        GameData.crafterManager.Add(Recipe("copper_wire"), false)!.AddTime(0.125f);
        game.Run(2.5);

        // The first pass saves a game played from new, the second one that was itself loaded from
        // a save.
        for (var save = 0; save < 2; save++)
        {
            var before = File.ReadAllBytes(game.SavePath);
            // Makes the new save differ from the old one. Otherwise a backup copied from the wrong
            // file would pass.
            Item("coal").AddAmount(1, false);
            SaveManager.Instance.SaveNow();

            var sections = new JsonObject();
            // Builds the expected text from the sections themselves, apart from the manager's own
            // writing, so that the two can be compared.
            foreach (var saveable in SaveManager.Instance.Saveables)
                sections[saveable.SaveKey] = saveable.GetSaveJson();
            var text = Fields.Json(sections);
            Assert.Equal(GameHarness.Encipher(text), File.ReadAllBytes(game.SavePath));
            Assert.Equal(Encoding.UTF8.GetBytes(text), SaveManager.Instance.GetSaveJsonData());
            Assert.Equal(before, File.ReadAllBytes(game.BackupPath));

            // After a load, the file that loaded is the one before the next save.
            game.Relaunch();
        }
    }

    /// <summary>
    /// The strings hold what JSON writers tend to escape differently: quotes and slashes, HTML
    /// characters, control characters down to NUL, and characters of two, three and four UTF-8
    /// bytes, the last a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("1,2+3,0.5")]
    [InlineData("\"\\/ <a href='x'>&amp;</a> \u0001\t\n\0")]
    [InlineData("\u00e9\u00df\u4e2d \ud83d\udc8e")]
    public void Writing_a_node_straight_to_UTF_8_gives_the_bytes_of_its_text(string value)
    {
        // Mixes several number types with a parsed part, because System.Text.Json can hold parsed
        // values differently from values built in code.
        var node = new JsonObject
        {
            [value] = value,
            ["numbers"] = new JsonArray(1, -7L, 0.1, 1e300, 2.5f, true, null),
            ["nested"] = new JsonObject { ["parsed"] = Fields.ParseObject("{" + Fields.Json(value) + ":[{}]}") },
        };
        var written = new System.Buffers.ArrayBufferWriter<byte>();
        Fields.WriteJson(node, written);
        Assert.Equal(Encoding.UTF8.GetBytes(Fields.Json(node)), written.WrittenSpan.ToArray());
    }

    [Fact]
    public void A_killed_game_has_lost_only_its_last_second()
    {
        game.BuyMines(2);
        // Just over the one-second interval between saves, so the purchase is on disk before the
        // kill, which brings no closing save.
        game.Run(1.1);
        game.Kill();

        game.Launch();

        Assert.Equal(2, GameData.mineManager.GetActiveMineCount());
    }

    [Theory]
    [InlineData(EWriteStep.WriteTemporary)]
    [InlineData(EWriteStep.Rename)]
    public void A_failed_write_keeps_all_three_files_and_is_reported_once(EWriteStep failingStep)
    {
        // A new game has written only its current save. The relaunch brings all three files into
        // being, and reading a missing one would throw.
        game.Relaunch();
        var before = Paths.Select(File.ReadAllBytes).ToList();

        // Runs before each step of a write. Throwing at the chosen one lets the earlier steps
        // happen, as on a disk that fills up midway.
        game.BeforeWriteStep = (step, _) =>
        {
            if (step == failingStep)
                throw new IOException("No space left on device");
        };
        game.BuyMines(1);
        game.Run(5);

        Assert.Equal(before, Paths.Select(File.ReadAllBytes));
        // Five seconds give room for several failed attempts, but only the first may be logged.
        Assert.Equal(1, game.Log.ExpectError("Auto-SaveError"));
        Assert.True(SaveManager.Instance.IsFailing);

        game.BeforeWriteStep = null;
        // A single frame is enough: the waiting save is tried again at once, without another
        // second's delay.
        game.Step();
        Assert.False(SaveManager.Instance.IsFailing);
        Assert.StartsWith("2,", (string?)game.ReadSave()["MineManager"]!["mine_1"]);
        // The backup is the save from before the trouble, so failed attempts have not moved the
        // files along.
        Assert.Equal(before[0], File.ReadAllBytes(game.BackupPath));
    }

    [Fact]
    public void A_game_that_cannot_be_saved_does_not_start_and_keeps_its_time_away()
    {
        game.BuyMines(1);
        game.Quit();
        game.Time.Advance(TimeSpan.FromHours(1));

        // The failed start must not use up the hour. The later launch still has to pay 3600
        // seconds at two coal each, 7200, give or take a few seconds.
        game.FailSaves();
        Assert.Equal("Auto-SaveError: No space left on device", game.LaunchToError());
        game.Quit();
        game.FailSaves(false);
        game.Launch();

        Assert.InRange(Fixture.CoalDug, 7198, 7210);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_newest_good_file_loads_and_no_bad_one_is_copied_over_a_good_one(int damagedFiles)
    {
        game.Relaunch();
        game.Quit();
        // Marks each file with its place in the list, so the premium balance tells which one was
        // loaded. With two damaged files, copy 2 loads and all three files end up holding "2".
        foreach (var (index, path) in Paths.Index())
            game.EditSave(save => save["TransactionManager"]!["currP"] = $"{index}", path);
        foreach (var path in Paths[..damagedFiles])
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);

        game.Launch();

        Assert.Equal(damagedFiles, game.Log.ExpectError("ERROR! Decrypt: "));
        game.Log.ExpectError("Failed to get find top level key=TransactionManager");
        Assert.All(Paths, path => Assert.Equal($"{damagedFiles}", (string?)game.ReadSave(path)["TransactionManager"]!["currP"]));
    }

    [Fact]
    public void Files_that_are_all_rejected_are_set_aside_before_the_new_game_is_saved()
    {
        game.Quit();
        // Each file contains its own path, so the set-aside copies can be matched by content
        // whatever they are called. Both sides are sorted because GetFiles promises no order.
        foreach (var path in Paths)
            File.WriteAllText(path, path);

        game.Launch();
        // Long enough for the new game to save more than once, which must not touch the copies set
        // aside.
        game.Run(3);

        game.Log.TakeErrors();
        Assert.True(Game.Instance.IsNewGame);
        var kept = Directory.GetFiles(game.DataFolder, "*.rejected-*");
        Assert.Equal(Paths.Order(), kept.Select(File.ReadAllText).Order());
        Assert.All(kept, path => Assert.Contains(game.Log.Messages, line => line.EndsWith(path, StringComparison.Ordinal)));
    }

    [Fact]
    public void With_the_cipher_off_data_and_saves_are_plain_text()
    {
        game.Quit();
        Array.ForEach(Paths, File.Delete);
        // The switch covers the data files as well as the saves, so plain copies have to replace
        // the harness's own.
        foreach (var file in Directory.GetFiles(Path.Join(Fixture.Folder, "Data")))
            File.Copy(file, game.OwnContentPath($"Data/{Path.GetFileName(file)}"), overwrite: true);

        // The first pass starts from nothing and writes plain text. The second must read that text
        // back and find the one mine.
        for (var mines = 0; mines < 2; mines++)
        {
            game.BeginLaunch();
            // Has to come before the frames that read the data and the save.
            Launcher.Instance.SetUseEncryption(false);
            game.RunUntilReady();
            Assert.Equal(mines, GameData.mineManager.GetActiveMineCount());
            game.BuyMines(mines + 1);
            game.Quit();
        }

        Assert.All(Paths, path => Assert.StartsWith("""{"TransactionManager":""", File.ReadAllText(path)));
    }

    [Fact]
    public void Resetting_the_saves_leaves_no_copy_of_the_old_game_to_come_back()
    {
        game.BuyMines(1);
        // Leaves all three copies on disk, so the reset has something to remove in each place.
        game.Relaunch();

        SaveManager.Instance.ResetSaves();
        Assert.DoesNotContain(Paths, File.Exists);
        Launcher.Instance.BeginLoad(null);
        game.RunUntilReady();

        Assert.True(Game.Instance.IsNewGame);
        // The new game's first save had no file before it, so there is no backup yet.
        Assert.Equal([game.SavePath], Paths.Where(File.Exists));
    }

    [Fact]
    public void Deleting_the_save_and_its_backup_starts_over()
    {
        game.BuyMines(1);
        game.Relaunch();
        game.Quit();
        // The third copy stays on disk but is not used: it stands in for damaged files, not for
        // deleted ones.
        File.Delete(game.SavePath);
        File.Delete(game.BackupPath);

        game.Launch();

        Assert.Equal(0, GameData.mineManager.GetActiveMineCount());
    }
}
