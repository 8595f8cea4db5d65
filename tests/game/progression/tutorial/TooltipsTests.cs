/*
 * Checks the tutorial flags: how a step is finished, saved and reported, and how a saved section
 * is read back. The first test walks the steps table in order through one game and relaunches
 * after each step, so progress and reports build up from row to row. The second handles a section
 * by hand, because parsing it and applying it are separate calls.
 */
namespace DeepDrill.Tests;

public sealed class TooltipsTests : IDisposable
{
    /// <summary>
    /// EndsLoop is the report sent when that step is finished, or null for a step that sends none.
    /// The order of rows is the order in which the reports are expected.
    /// </summary>
    private static readonly (string Key, Action<Tooltips> Finish, Func<Tooltips, bool> IsFinished, string? EndsLoop)[] steps =
    [
        ("sellItems", tips => tips.SetSellItemsFinished(), tips => tips.SellItems, null),
        ("levelup", tips => tips.SetLevelUpFinished(), tips => tips.LevelUp, null),
        ("unlockRefinery", tips => tips.SetUnlockRefineryFinished(), tips => tips.UnlockRefinery, null),
        ("upgradeMine", tips => tips.SetUpgradeMineFinished(), tips => tips.UpgradeMine, "ftue_main"),
        ("unlockRefineryItem", tips => tips.SetUnlockRefineryItemFinished(), tips => tips.UnlockRefineryItem, null),
        ("startRefining", tips => tips.SetStartRefiningFinished(), tips => tips.StartRefining, "ftue_refinery"),
        ("initPluginTutorial", tips => tips.SetInitPluginFinished(), tips => tips.InitPluginTutorial, null),
        ("pluginPurchase", tips => tips.SetPluginPurchaseFinished(), tips => tips.PluginPurchase, null),
        ("pluginUse", tips => tips.SetPluginUseFinished(), tips => tips.PluginUse, null),
        ("pluginUpgrade", tips => tips.SetPluginUpgradeFinished(), tips => tips.PluginUpgrade, "ftue_plugin"),
        ("adWatchFtue", tips => tips.SetAdWatchFtueFinished(), tips => tips.AdWatchFtue, null),
    ];

    private readonly GameHarness game = Fixture.Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Steps_are_saved_under_their_keys_and_a_loop_is_reported_once_by_its_last_step()
    {
        var reported = new List<string>();
        foreach (var (key, finish, isFinished, endsLoop) in steps)
        {
            Assert.False(isFinished(GameData.toolTips));
            finish(GameData.toolTips);
            // After a relaunch the flag can only be set if it was written to the save and read
            // back.
            game.Relaunch();
            Assert.True(isFinished(GameData.toolTips));
            Assert.True((bool)game.ReadSave()["Tooltips"]![key]!);

            // Finishing a finished step must send nothing, since the list expects each report
            // once, however many rows follow.
            finish(GameData.toolTips);
            if (endsLoop is not null)
                reported.Add(endsLoop + " {}");
            Assert.Equal(reported, game.Reported("ftue_"));
        }
    }

    [Fact]
    public void A_section_that_lacks_a_step_parses_and_changes_nothing_until_it_is_applied()
    {
        var tips = GameData.toolTips;
        var section = tips.GetSaveJson().AsObject();
        section.Remove("pluginUse");
        (section["sellItems"], section["hasShownChangeLogs"]) = (true, true);

        // A missing key is logged but does not make the parse fail, so a section without that step
        // can still be loaded.
        Assert.True(tips.CreateDataFromSave(section));
        game.Log.ExpectError("ERROR! Tooltips: Failed to find key: pluginUse");
        // The two values just parsed must not show in the live flags before SetDataFromSave is
        // called.
        Assert.False(tips.SellItems || tips.hasShownChangeLogs);

        tips.SetDataFromSave();
        Assert.True(tips.SellItems && tips.hasShownChangeLogs);
    }
}
