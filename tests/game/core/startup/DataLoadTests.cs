/*
 * Checks that a content file which is missing, damaged or unplayable stops the load with an error
 * naming that file. One test spoils every required file in several ways beside an existing save.
 * The other replaces a single data file before the first launch with text that breaks one rule of
 * its format. Both read the error through LaunchToError.
 */
namespace DeepDrill.Tests;

public sealed class DataLoadTests
{
    private const string Recipe = "refined\nCopper Bar,copper_bar,";

    /// <summary>
    /// Lists the fixture's folder when the tests are collected, so a new data file is covered
    /// without an edit here.
    /// </summary>
    public static TheoryData<string> RequiredFiles =>
    [
        "FilePaths.json",
        "scene/products.json",
        .. Directory.GetFiles(Path.Join(Fixture.Folder, "Data")).Select(path => $"Data/{Path.GetFileName(path)}"),
    ];

    [Theory]
    [MemberData(nameof(RequiredFiles))]
    public void A_missing_or_damaged_file_is_named_on_the_splash_and_the_save_is_untouched(string file)
    {
        using var game = Fixture.Launch();
        game.BuyMines(1);
        game.Quit();
        var saved = File.ReadAllBytes(game.SavePath);
        var (savePath, path) = (game.SavePath, game.OwnContentPath(file));

        // The order counts, because the file is not restored in between: the first action has to
        // cut the real content, and deletion comes last.
        Action[] damages =
        [
            () => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^5]),
            () => game.WithFile(file, "[1,\nx"),
            () => game.WithFile(file, "[]\n[]"),
            () => game.WithFile(file, ""),
            () => File.Delete(path),
        ];
        foreach (var damage in damages)
        {
            damage();
            Assert.Contains(file, game.LaunchToError());
            // Longer than the second between saves, so a game running behind the splash would have
            // changed the file by now.
            game.Run(2);
            game.Quit();
            Assert.Equal(saved, File.ReadAllBytes(savePath));
        }
    }

    /// <summary>
    /// Lines, rows and columns are counted from 1 but subIndex from 0, so in "2,0,15" the bad 0 is
    /// at subIndex 1. Three complete rows of upgrade costs still fail because a fourth is required.
    /// </summary>
    [Theory]
    [InlineData("DataConfig.json", "{}", "DataConfig, Msg=failed to parse int keyMaxMineLevel")]
    [InlineData("Wallet.json", """{"initCurrency":"x"}""", "failed to parse bigInt keyInitCurrency")]
    [InlineData("RawItems.csv", "Coal,coal,1\nTin,tin", "failed to init base data at line = 2")]
    [InlineData("RawItems.csv", "Coal,coal,0", "failed to validate baseitem = coal")]
    [InlineData("RawItems.csv", "Coal,coal,1\nCoke,coal,2", "Validation: Duplicate id: coal")]
    [InlineData("Mines.csv", "A,a,coal,1,,,,,5\nB,b,gold,1,,,,,5", "failed to load item at line 2")]
    [InlineData("Mines.csv", "A,a,coal,0,iron_ore,0,,,5", "failed to load item at line 1")]
    [InlineData("Mines.csv", "A,a,coal,1,,,,,5\nB,a,coal,1,,,,,5", "Duplicate id: a at line 2")]
    [InlineData("MineLevels.csv", "2,1,15\n2,1", "bad elements count at line: 2")]
    [InlineData("MineLevels.csv", "2,1,15\n2,0,15", "Bad Line at: 2, subIndex: 1")]
    [InlineData("MineLevels.csv", "2,1,1.5", "Bad Line at: 1, subIndex: 2")]
    [InlineData("MineUpgradeCosts.csv", "1,2,3,4\n1,\"2\",3,4", "failed to parse at Row[2] Column[2]")]
    [InlineData("MineUpgradeCosts.csv", "1,2,3,4\n1,2,3", "Row[2] has 3 of the 4 costs")]
    [InlineData("MineUpgradeCosts.csv", "1,2,3,4\n1,2,3,4\n1,2,3,4", "Row[4] is missing")]
    [InlineData("RefinedItems.csv", Recipe + "coal,1,,,,,,,,,,,100,0,100", "failed to init item at line 2")]
    [InlineData("RefinedItems.csv", Recipe + "ItemNull,x,,,,,,,,,,,100,10,100", "invalid data at copper_bar")]
    [InlineData("CraftedItems.csv", "refined,,", "ManufactureItemManager with typeid=refined already exists")]
    [InlineData("RefinerySlots.csv", "refined\n5,note\nfive", "Parse failed at line: + 3, subIndex 0, Value=five")]
    [InlineData("CrafterSlots.csv", "forged\n5", "typeid=forged")]
    public void Data_that_could_not_be_played_fails_the_load_with_its_file_and_place(string file, string text, string expected)
    {
        using var game = Fixture.Create().WithFile($"Data/{file}", text);

        var error = game.LaunchToError();

        Assert.Contains(expected, error);
        Assert.Contains($"Data/{file}", error);
        // A load that stops partway must not leave the data marked as loaded.
        Assert.False(GameData.IsLoaded);
    }
}
