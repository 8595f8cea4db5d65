/*
 * Fills in and sends the user report form through the real screens, then reads the zip files that
 * the local service leaves in the data folder. It covers what a report contains, when the daily
 * allowance of two is used up, and how the form behaves on failure, on closing and with its
 * hotkey. Each test launches its own game, and Form and ReportsLeft look up the current objects at
 * each use, so they stay valid after a relaunch.
 */
using System.IO.Compression;
using System.Text;
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class UserReportFormTests
{
    private static UserReportingScript Form => Scene.Find<UserReportingScript>()!;

    private static int ReportsLeft => GameData.userReportLimiter.CurrentReports;

    [Fact]
    public void A_typed_report_is_sent_with_the_saves_and_uses_up_one_of_the_days()
    {
        using var game = Fixture.Launch(withScreens: true);
        // The second start has a save to load, which the report needs for its
        // SaveLoadedBackup.json.
        game.Relaunch();
        game.OpenPanel(PanelNames.UserReport);

        game.Click("UserReportPanel/Summary");
        game.Type("Cart is stuck");
        game.Click("Category");
        game.Click("Category/Performance");
        game.Click("Description");
        game.Type("One");
        // In the description Enter adds a line break and does not send, hence the \n expected in
        // the fields.
        game.Press(EKey.Enter);
        game.Type("Two");
        game.Click("Send");
        game.Step(3);

        using var zip = ZipFile.OpenRead(Assert.Single(SentReports(game)));
        var report = Read(zip, "report.json");
        Assert.Equal("Cart is stuck", (string?)report["summary"]);
        Assert.Equal("""{"Category":"Performance","Description":"One\nTwo"}""", report["fields"]!.ToJsonString());
        var device = report["device"]!;
        Assert.Equal($"{device["Platform"]}.{device["Version"]}", (string?)report["dimensions"]!["Platform.Version"]);
        // Both saves must be readable JSON inside the zip.
        Assert.All(["Save.json", "SaveLoadedBackup.json"], file => Assert.NotNull(Read(zip, file)["TransactionManager"]));
        Assert.False(game.IsShown("UserReportPanel"));

        game.OpenPanel(PanelNames.UserReport);
        Assert.Contains("Avaliable Reports 1/2", game.Texts("UserReportPanel"));
    }

    [Fact]
    public void Nothing_is_sent_when_the_allowance_is_spent()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.Run(1);
        GameData.userReportLimiter.ConsumeReport();
        GameData.userReportLimiter.ConsumeReport();
        game.OpenPanel(PanelNames.UserReport);
        Assert.Equal((false, true), (game.IsShown("Send"), game.IsShown("UserReportPanel/EmptyNote")));

        // The Send button is hidden by now, so the call goes straight to the form, which has to
        // refuse by itself. The count then stays at 0 and does not drop below it.
        Form.SubmitUserReport();
        game.Step(3);
        Assert.Empty(SentReports(game));
        Assert.Equal(0, ReportsLeft);
    }

    [Fact]
    public void A_damaged_backup_is_replaced_by_a_note()
    {
        using var game = Fixture.Launch(withScreens: true);
        // The file is spoilt before the panel opens, because opening it builds the report and its
        // attachments. The second attachment then holds the note as plain text, and the report can
        // still be sent.
        File.WriteAllText(game.LoadedBackupPath, "damaged");
        game.OpenPanel(PanelNames.UserReport);

        game.Log.ExpectError("Decrypt");
        Assert.True(game.IsShown("Send"));
        Assert.Equal("no_last_loaded_save", Encoding.UTF8.GetString(Form.CurrentUserReport!.Attachments[1].Data));
    }

    [Fact]
    public void A_failure_is_shown_for_three_seconds_and_costs_nothing()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.Services.UserReports.SendFailures = 1;
        game.OpenPanel(PanelNames.UserReport);

        game.Click("Send");
        // The two runs bracket the three seconds: the error is still up at 2.8 and the panel is
        // gone by 3.3.
        game.Run(2.8);
        Assert.True(game.IsShown("UserReportPanel/Error"));
        game.Run(0.5);
        Assert.False(game.IsShown("UserReportPanel"));
        // A report is taken from the allowance only when it has been sent.
        Assert.Equal(2, ReportsLeft);

        game.OpenPanel(PanelNames.UserReport);
        // Three more seconds would bring out a timer left over from the failure, which could hide
        // the reopened form or show the error again.
        game.Run(3);
        Assert.Equal((true, false), (game.IsShown("Send"), game.IsShown("UserReportPanel/Error")));
    }

    [Fact]
    public void Closing_drops_a_draft_and_a_late_answer_closes_no_other_panel()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.OpenPanel(PanelNames.UserReport);
        game.Click("UserReportPanel/Summary");
        game.Type("Never mind");
        game.Click("UserReportPanel/Close");
        // With the form closed its input no longer has the focus, so this text must not turn up in
        // the new draft.
        game.Type("Typed into nothing");
        game.OpenPanel(PanelNames.UserReport);
        Assert.Equal("", Form.SummaryInput.Text);

        Form.SubmitUserReport();
        // Another panel opens before the answer has been handled. The report is still counted,
        // taking the allowance from 2 to 1, but finishing it must leave this panel open.
        game.OpenPanel(PanelNames.Boosters);
        Assert.Equal((1, true), (ReportsLeft, game.IsShown("BoostersPanel")));
    }

    [Fact]
    public void The_hotkey_works_only_while_the_form_is_open_and_silent_mode_sends_at_once()
    {
        using var game = Fixture.Launch(withScreens: true);
        var hotkey = new KeyPress(EKey.B, Shift: true, Alt: true);
        Form.IsHotkeyEnabled = true;
        game.Send(hotkey);
        // Enabling the hotkey is not enough: with the form closed, the key press starts no report.
        Assert.Equal(UserReportingScript.EReportingState.Idle, Form.ReportingState);

        game.OpenPanel(PanelNames.UserReport);
        Form.IsInSilentMode = true;
        // In silent mode the same key press sends the report without a click on Send.
        game.Send(hotkey);
        game.Step(4);
        Assert.Single(SentReports(game));
    }

    private static string[] SentReports(GameHarness game) =>
        Directory.GetFiles(game.DataFolder, "*.zip", SearchOption.AllDirectories);

    /// <summary>
    /// A missing entry fails the test here, as its null is dereferenced.
    /// </summary>
    private static JsonNode Read(ZipArchive zip, string name)
    {
        using var file = zip.GetEntry(name)!.Open();
        return JsonNode.Parse(file)!;
    }
}
