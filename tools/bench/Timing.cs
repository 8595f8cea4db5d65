/*
 * Times actions and turns the figures into targets that tell whether a limit was met.
 */
using System.Diagnostics;

namespace DeepDrill.Bench;

/// <summary>Taking times, and holding them against their limits.</summary>
internal static class Timing
{
    public static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Takes the nearest rank without interpolating: 240 samples at 99 give ceil(237.6) = 238, so
    /// index 237 in sorted order. An empty list or a percent of 0 throws.
    /// </summary>
    public static double Percentile(this IReadOnlyList<double> samples, int percent) =>
        samples.Order().ElementAt((int)Math.Ceiling(samples.Count * percent / 100.0) - 1);

    /// <summary>
    /// Compares the unrounded figure, so 2.004 against a limit of 2 prints as 2 and still misses.
    /// </summary>
    public static Target AtMost(string name, double limit, string unit, double measured, string? note = null) =>
        new(name, $"{limit} {unit}", $"{measured:0.##} {unit}{(note is null ? "" : $" ({note})")}", measured <= limit);

    /// <summary>The worst of a figure that was taken with each panel.</summary>
    public static Target AtMost<T>(
        string name, double limit, string unit, List<(T Value, string Panel)> all, Func<T, double> read)
    {
        var (value, panel) = all.MaxBy(entry => read(entry.Value));
        return AtMost(name, limit, unit, read(value), panel);
    }
}
