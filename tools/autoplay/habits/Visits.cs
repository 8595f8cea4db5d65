namespace DeepDrill.Autoplay;

/// <summary>When a player prestiges.</summary>
public enum EPrestige
{
    /// <summary>
    /// Once it is possible and no mine has come for a while: a quarter of the run so far or of the run before, whichever is
    /// longer, and at least a floor.
    /// </summary>
    Stalled,

    /// <summary>At the first visit of each day, once it is possible and there is a mine or a level left to buy for.</summary>
    Daily,

    Never,
}

/// <summary>A day of short visits: their length, and the time from the start of each to that of the next.</summary>
public sealed record Visits(string Name, TimeSpan Length, TimeSpan[] Gaps)
{
    public static readonly Visits FourOfFifteen =
        new("4x15", TimeSpan.FromMinutes(15), [.. new[] { 4.5, 5, 4.5, 10 }.Select(TimeSpan.FromHours)]);

    public static readonly Visits TwoOfTen =
        new("2x10", TimeSpan.FromMinutes(10), [TimeSpan.FromHours(12), TimeSpan.FromHours(12)]);
}
