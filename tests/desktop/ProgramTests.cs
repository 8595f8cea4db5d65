/*
 * Starts the built game as a child process and judges it by its exit code, its two output streams
 * and the files it leaves behind. Each test gets a fresh scratch folder, which serves as the
 * child's working directory, home and data home, so a stray write to any of these shows up in the
 * folder's entries. Run starts the child and collects the results.
 */
using System.Diagnostics;

namespace DeepDrill.Tests;

/// <summary>Runs the real executable, in a folder that is also its home, and never with a display that shows anything.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// Leaves the SDL driver unset; as Run also unsets both display variables, SDL has no screen to
    /// find.
    /// </summary>
    private const string? NoDisplay = null;
    private const string UnseenDisplay = "dummy";

    private readonly ScratchFolder home = new();

    public void Dispose() => home.Dispose();

    [Theory]
    [InlineData("--fullscreen", UnseenDisplay, 2, "--fullscreen")]
    [InlineData("--window 10x10", UnseenDisplay, 2, "960x540")]
    [InlineData("--content-dir missing", UnseenDisplay, 1, "content is not in")]
    [InlineData("--content-dir .", UnseenDisplay, 1, "content is not in")]
    [InlineData("", NoDisplay, 1, "no display")]
    [InlineData("--data-dir file/saves", UnseenDisplay, 1, "can't be written")]
    [InlineData("--data-dir taken", UnseenDisplay, 1, "already running")]
    public void Bad_input_gives_one_line_and_touches_no_file(string arguments, string? display, int exitCode, string reason)
    {
        // A plain file stands where "file/saves" needs a folder, and this process holds "taken"
        // while the child runs.
        File.WriteAllText(home["file"], "");
        using var firstCopy = new PrivateFolder(home["taken"]);
        // Listed after the setup, so that a difference can only come from the child.
        var before = home.Entries.ToList();

        var run = Run(arguments, display);

        Assert.Equal((exitCode, ""), (run.ExitCode, run.Output));
        // The anchors and the classes without a newline admit exactly one line, which must hold
        // the reason.
        Assert.Matches($@"\Adeepdrill: [^\n]*{reason}[^\n]*\n\z", run.Errors);
        Assert.Equal(before, home.Entries);
    }

    [Theory]
    [InlineData("--help", @"(?s)--data-dir <DIR>.*--content-dir <DIR>.*--window <WxH>")]
    [InlineData("--version", @"\A\d+\.\d+\.\d+\s+\z")]
    public void Help_and_version_need_no_display_and_touch_no_file(string arguments, string answer)
    {
        var run = Run(arguments, NoDisplay);

        Assert.Equal((0, ""), (run.ExitCode, run.Errors));
        Assert.Matches(answer, run.Output);
        Assert.Empty(home.Entries);
    }

    private (int ExitCode, string Output, string Errors) Run(string arguments, string? display)
    {
        using var game = Process.Start(new ProcessStartInfo(Path.Join(AppContext.BaseDirectory, "deepdrill"), arguments)
        {
            WorkingDirectory = home.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["HOME"] = home.Root,
                ["XDG_DATA_HOME"] = home.Root,
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_VIDEO_DRIVER"] = display,
            },
        })!;
        // A child that hangs is killed after a minute; the second wait then makes sure that it has
        // ended, since the exit code can't be read earlier.
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();

        game.WaitForExit();
        return (game.ExitCode, game.StandardOutput.ReadToEnd(), game.StandardError.ReadToEnd());
    }
}
