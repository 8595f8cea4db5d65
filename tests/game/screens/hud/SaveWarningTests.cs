/*
 * Makes writes of the save or its backup fail and checks the warning line: when it shows, what
 * cause it names and that it hides nothing. Failures come from the harness, either as a refused
 * path or as an error thrown from BeforeWriteStep, or from a real folder put in the file's place.
 * The game saves by itself, so each test then only runs for a few seconds until a save has been
 * tried. A failed main save also logs an error, which the tests have to expect; a failed backup
 * does not.
 */
using System.Globalization;
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class SaveWarningTests
{
    [Theory]
    [InlineData(false, "The game can't be saved.")]
    [InlineData(true, "The game is saved, but its backup can't be.")]
    public void One_line_shows_for_as_long_as_the_save_or_its_backup_fails(bool backupOnly, string says)
    {
        using var game = Fixture.Launch(withScreens: true);
        game.BuyMines(3);
        var refused = backupOnly ? game.BackupPath : game.SavePath;

        game.FailWrites(refused);
        // Long enough for an automatic save to come round and fail; the same wait below lets one
        // succeed, which takes the line away.
        game.Run(3);
        Assert.True(game.IsShown("SaveWarning"));
        Assert.StartsWith(says, Assert.Single(game.Texts("SaveWarning")), StringComparison.Ordinal);
        Assert.Empty(game.OverflowingLabels());

        game.FailWrites(refused, false);
        game.Run(3);
        Assert.False(game.IsShown("SaveWarning"));
        if (!backupOnly)
            game.Log.ExpectError("Auto-SaveError");
    }

    /// <summary>Each cause, as the file system gives it, and what the line then says after the words for the file.</summary>
    [Theory]
    [InlineData("no room", false, ". Check that the disk has room.")]
    [InlineData("no room", true, ". Check that the disk has room.")]
    [InlineData("folder", false, ": {0} is a folder, where its file should be.")]
    [InlineData("folder", true, ": {0} is a folder, where its file should be.")]
    [InlineData("refused", false, ": {0}, or the folder it is in, may not be written.")]
    [InlineData("refused", true, ": {0}, or the folder it is in, may not be written.")]
    [InlineData("other", false, ": Input/output error")]
    [InlineData("other", true, ": Input/output error")]
    public void The_line_names_the_cause_that_the_error_gives(string cause, bool backup, string says)
    {
        using var game = Fixture.Launch(withScreens: true);
        game.Run(2);
        var path = backup ? game.BackupPath : game.SavePath;

        // The texts have to follow from the kind of error and its code. The refusal names the
        // temporary file, yet the line must name the save itself, while an unknown cause passes
        // its message on. The folder case has no error here, as it is set up on the disk.
        Exception? error = cause switch
        {
            "no room" => new IOException("No space left on device", GameHarness.NoSpaceError),
            "refused" => new UnauthorizedAccessException($"Access to the path '{path}.tmp' is denied."),
            "other" => new IOException("Input/output error", 5),
            _ => null,
        };
        if (error is null)
        {
            // A folder can't be created where a file of that name exists, so the file goes first.
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        else
        {
            game.BeforeWriteStep = (_, written) =>
            {
                // Only the file under test fails; an error for both would make the backup cases
                // read as a failed save.
                if (written == path)
                    throw error;
            };
        }

        game.Run(3);
        var failed = backup ? "The game is saved, but its backup can't be" : "The game can't be saved";
        // The texts without a placeholder pass through the format unchanged; the others get the
        // full path.
        Assert.Equal(failed + string.Format(CultureInfo.InvariantCulture, says, path), Assert.Single(game.Texts("SaveWarning")));
        Assert.Empty(game.OverflowingLabels());
        if (!backup)
            game.Log.ExpectError("Auto-SaveError");
    }

    /// <summary>
    /// The line, with the longest of its texts, beside every panel and the prestige page at the sizes that players use. It may
    /// hide no control, text or picture of the bars, nor any part of a panel.
    /// </summary>
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_line_covers_nothing_on_the_screens_whichever_panel_is_open(int width, int height)
    {
        using var game = new GameHarness(withScreens: true) { WithTutorials = false }.Launch();
        game.Resize(width, height);
        game.BuyMines(6);

        // Then the daily reward's panel has only a countdown, and is bare at its foot.
        if (GameData.dailyReward.IsRewardReady)
            GameData.dailyReward.GiveReward();
        game.Run(2);
        game.BeforeWriteStep = (_, path) =>
        {
            // Only the backup fails, since its warning is the longer one and so takes the most
            // room.
            if (path == game.BackupPath)
                throw new UnauthorizedAccessException("Access to the path is denied.");
        };
        game.Run(2);

        var line = game.Find("SaveWarning");
        var parts = new List<UIContent.Part>();
        Look("no panel");
        foreach (var panel in ScreenScripts.Panels)
        {
            // The mine panel shows a selected mine, so it is opened through one and not by its
            // name.
            if (panel == PanelNames.Mine)
                game.OpenMine(0);
            else
                game.OpenPanel(panel);
            Look(panel);
            if (panel == PanelNames.TechTree)
            {
                // The prestige page belongs to the tech tree's panel, so it has to be looked at
                // before that panel is closed.
                game.Find("TechTreePanel").GetInChildren<UITechTree>()!.ShowPrestigeDetailPanel();
                Look("prestige");
            }

            HUD.Instance.CloseActivePanel();
        }

        // Waits for the slide to end and then checks the line against the screen as it stands,
        // with the given name in the failure message.
        void Look(string what)
        {
            game.Run(0.5);
            Assert.True(EngineHarness.IsShown(line));
            // Only what is drawn below the line is collected, which keeps the line from being
            // counted as covering itself.
            UIContent.Collect(parts, below: line.Require<Canvas>().SortOrder ?? 0);
            var area = line.Rect.ScreenBounds;
            // The intersection equals the whole area only when no edge of the line lies outside
            // the screen.
            Assert.True(area.Intersect(Screen.Bounds) == area, $"{what}: the line runs off the screen");
            // Two lists are joined: the single parts of the screen, and the full bounds of each
            // visible panel. The second catches a line over a bare stretch of a panel, where no
            // part lies.
            var covered = parts.Where(part => part.Area.Overlaps(area)).Select(part => part.Owner.Path)
                .Concat(HUD.Instance.panelObjs.Where(panel => panel.Get<Canvas>() is { IsVisible: true })
                    .Where(panel => panel.Rect.ScreenBounds.Overlaps(area)).Select(panel => panel.Path));
            Assert.True(!covered.Any(), $"{what}: the line covers {string.Join(", ", covered)}");
            Assert.Empty(game.OverflowingLabels());
        }
    }
}
