/*
 * Declares three options, parses the arguments and hands the launch callback full folder paths and
 * a checked window size. Parse errors and values that Folder or Size turns down both end as a
 * LaunchException from Misuse, with exit code 2. Folder and Size run only inside the command's
 * action, so a request for help or the version is answered without them.
 */
using System.CommandLine;

namespace DeepDrill.Desktop;

/// <summary>Reads the program's arguments.</summary>
internal static class CommandLine
{
    private const int UsageExitCode = 2;

    /// <summary>Answers "--help" or "--version", or else calls <paramref name="launch"/>. Gives the exit code.</summary>
    public static int Run(string[] args, Action<LaunchOptions> launch)
    {
        var data = Text("--data-dir", "DIR", "The folder for saves, preferences and the log", PrivateFolder.DefaultPath);
        var content = Text("--content-dir", "DIR", "The packed content", Path.Join(AppContext.BaseDirectory, "content"));
        var window = Text("--window", "WxH", "The size of the window", WindowSize.Default.ToString());
        var command = new RootCommand($"{Program.Title}, an idle mining game.") { data, content, window };
        command.SetAction(given => launch(new(Folder(given, data), Folder(given, content), Size(given, window))));

        // Without a replacer, an argument that begins with @ is taken as it stands instead of
        // being read as a response file.
        var parsed = command.Parse(args, new() { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var first, ..])
            throw Misuse(first.Message);

        // The default handler would swallow a LaunchException from the action, and its exit code
        // with it.
        return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// The fallback passes the same checks as typed text, so an empty default folder is refused by
    /// Folder.
    /// </summary>
    private static Option<string> Text(string name, string valueName, string description, string fallback) =>
        new(name) { HelpName = valueName, Description = description, DefaultValueFactory = _ => fallback };

    // A forgotten value must not turn the option after it into the name of a new folder.
    private static string Folder(ParseResult given, Option<string> option) =>
        given.GetRequiredValue(option) is var path && !string.IsNullOrWhiteSpace(path) && !path.StartsWith('-')
            ? Path.GetFullPath(path)
            : throw Misuse($"{option.Name} needs a folder.");

    /// <summary>
    /// "800x600" is refused, for instance, as its width is under 960.
    /// </summary>
    private static WindowSize Size(ParseResult given, Option<string> option) =>
        WindowSize.Parse(given.GetRequiredValue(option))
        ?? throw Misuse($"{option.Name} needs a size from {WindowSize.Smallest} to {WindowSize.Largest}.");

    private static LaunchException Misuse(string message) => new($"{message} See deepdrill --help.", UsageExitCode);
}
