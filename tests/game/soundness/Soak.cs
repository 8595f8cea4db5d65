using System.Globalization;

namespace DeepDrill.Tests;

/// <summary>
/// The length and the seed of the runs in this folder. DEEPDRILL_SOAK=long turns each into its long form, and DEEPDRILL_SEED
/// gives them other dice.
/// </summary>
internal static class Soak
{
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(3);

    public static bool IsLong => Environment.GetEnvironmentVariable("DEEPDRILL_SOAK") == "long";

    public static int Seed =>
        int.Parse(Environment.GetEnvironmentVariable("DEEPDRILL_SEED") ?? "1", CultureInfo.InvariantCulture);

    public static int Count(int inShort, int inLong) => IsLong ? inLong : inShort;

    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>All of the cases in the long form, and that many of them in the short one.</summary>
    public static T[] Sample<T>(this Random dice, IEnumerable<T> cases, int inShort) =>
        IsLong ? [.. cases] : [.. cases.OrderBy(_ => dice.Next()).Take(inShort)];

    /// <summary>Runs every case, and then fails with those that failed. One that hangs ends the process, and is named.</summary>
    public static void RunAll<T>(IEnumerable<T> cases, Action<T> run)
    {
        var failures = new List<string>();
        foreach (var next in cases)
        {
            using var watchdog = new Timer(_ => Environment.FailFast($"Seed {Seed} hangs on {next}"), null, patience, patience);
            if (Record.Exception(() => run(next)) is { } error)
                failures.Add($"{next}: {error.Message}");
        }

        Assert.True(failures.Count == 0, $"{failures.Count} failed with seed {Seed}:\n{string.Join('\n', failures.Take(100))}");
    }
}
