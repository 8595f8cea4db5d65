/*
 * Writes far more than the log may keep, then checks the console and the files on disk, under a
 * fixed clock that makes the time stamp predictable.
 */
namespace DeepDrill.Tests;

public sealed class GameLogTests
{
    [Fact]
    public void The_newest_entries_reach_the_console_and_files_that_stay_bounded()
    {
        using var folder = new ScratchFolder();
        var console = new StringWriter();
        var log = new GameLog(folder.Root, new ManualTime(new(2030, 3, 12, 15, 4, 5)), console);
        var filler = new string('x', 10_000);

        for (var i = 0; i < 400; i++)
            log.Write(new(ELogLevel.Info, filler));
        // An exception that was never thrown has no stack trace, so its entry ends in a single
        // line.
        log.Write(new(ELogLevel.Error, "jammed", new InvalidOperationException("jammed")));

        const string Last = "2030-03-12 15:04:05.000 [Error] System.InvalidOperationException: jammed";
        Assert.Equal(Last, File.ReadLines(folder["deepdrill.log"]).Last());
        Assert.EndsWith(Last, console.ToString().TrimEnd(), StringComparison.Ordinal);
        Assert.Equal(["deepdrill.log", "deepdrill.old.log"], folder.Entries);
        // The allowance leaves room for one filler entry of 10,000 characters and its prefix to
        // overrun the limit.
        Assert.All(folder.Entries, name => Assert.True(new FileInfo(folder[name]).Length < GameLog.MaxFileBytes + 11_000));
    }
}
