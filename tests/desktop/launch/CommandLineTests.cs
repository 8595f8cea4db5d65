/*
 * Feeds argument lists to the command line and checks the options that reach its callback, or the
 * exit code of the refusal.
 */
namespace DeepDrill.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void The_defaults_do_not_depend_on_the_working_directory() =>
        Assert.Equal(new(PrivateFolder.DefaultPath, EngineHarness.PackedContent, new(1280, 720)), Parse());

    /// <summary>
    /// The space and the leading @ stay part of the names, and the size may follow an equals sign.
    /// </summary>
    [Fact]
    public void Folders_are_taken_literally_and_from_the_working_directory() =>
        Assert.Equal(
            new(Path.GetFullPath("my saves"), Path.GetFullPath("@mod"), new(960, 540)),
            Parse("--data-dir", "my saves", "--content-dir", "@mod", "--window=960x540"));

    /// <summary>
    /// Covers missing, empty and repeated values, an option in the place of a value, a width one
    /// below the accepted 960, and a number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("stray")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "--windw")]
    [InlineData("--data-dir", "--window", "960x540")]
    [InlineData("--data-dir", "a", "--data-dir", "b")]
    [InlineData("--window", "1280")]
    [InlineData("--window", "1280x720x1")]
    [InlineData("--window", "959x540")]
    [InlineData("--window", "1280x99999")]
    [InlineData("--window", "99999999999x720")]
    public void Wrong_arguments_are_refused(params string[] args) =>
        Assert.Equal(2, Assert.Throws<LaunchException>(() => Parse(args)).ExitCode);

    private static LaunchOptions? Parse(params string[] args)
    {
        // Stays null unless the callback runs.
        LaunchOptions? chosen = null;
        Assert.Equal(0, CommandLine.Run(args, options => chosen = options));
        return chosen;
    }
}
