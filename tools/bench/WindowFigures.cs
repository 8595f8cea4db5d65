/*
 * Measures launch time, memory and idle CPU of the published game by running external programs. If
 * a needed program is missing from the PATH, nothing is run and each row becomes an unmet target
 * that names what is lacking. Otherwise the late game's files and a fresh publish go into a
 * scratch folder, and the script's output is matched to the rows by key.
 */
using System.Diagnostics;
using System.Globalization;

namespace DeepDrill.Bench;

/// <summary>Publishes the game, and has the script "window_figures" measure it in a real window on a virtual screen.</summary>
internal static class WindowFigures
{
    private static readonly string[] programs = ["bash", "Xvfb", "openbox", "xdotool", "import"];

    /// <summary>Each with the word that the script prints before its figure.</summary>
    private static readonly (string Key, string Name, double Limit, string Unit)[] rows =
    [
        ("launch", "launch of the published game until it is playable", 1000, "ms"),
        ("memory", "resident memory without a GPU, at its peak", 200, "MiB"),
        ("minimised", "CPU while minimised, of one core", 1, "%"),
    ];

    /// <summary>
    /// Child processes start here, because the project and script paths passed to them are relative
    /// to the repository.
    /// </summary>
    private static string Root => (string)AppContext.GetData("DeepDrill.RepositoryRoot")!;

    public static IEnumerable<Target> Measure(LateGame late)
    {
        var missing = programs.Where(program => !IsInstalled(program)).ToList();
        var figures = missing.Count == 0 ? RunScript(late) : null;
        foreach (var (key, name, limit, unit) in rows)
        {
            yield return figures is null
                ? new(name, $"{limit} {unit}", $"not measured: a virtual screen needs {string.Join(", ", missing)}", IsMet: false)
                : Timing.AtMost(name, limit, unit, figures[key]);
        }
    }

    private static Dictionary<string, double> RunScript(LateGame late)
    {
        var scratch = Directory.CreateTempSubdirectory("deepdrill-bench-");
        try
        {
            var (published, saves) = (scratch.CreateSubdirectory("game").FullName, scratch.CreateSubdirectory("saves").FullName);
            late.CopyTo(saves);
            Run("dotnet", "publish", "src/desktop", "--configuration", "Release", "--output", published);
            // Expects lines of a key, a space and a number with a decimal point: "launch 850.5"
            // becomes 850.5 under "launch". A repeated key or a line without a number throws.
            return Run("bash", "tools/bench/window_figures", published, saves)
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split(' '))
                .ToDictionary(words => words[0], words => double.Parse(words[1], CultureInfo.InvariantCulture));
        }
        finally
        {
            // Runs on failure too, so a failed publish or script leaves no scratch folder behind.
            scratch.Delete(recursive: true);
        }
    }

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Join(folder, program)));

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = Root, RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        // Read to the end before waiting: a child that fills the pipe would block, and the wait
        // would never end.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new HarnessException($"{program} {arguments[0]} failed:\n{output}");
    }
}
