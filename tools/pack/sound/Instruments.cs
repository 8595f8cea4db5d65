namespace DeepDrill.Pack;

/// <summary>The instruments that a score can name.</summary>
public static class Instruments
{
    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        // Struck bars, tines and metal, whose overtones lie apart from the harmonic series.
        ["marimba"] = new(0.003, 0.9, new(1, 1, 0.32), new(3.98, 0.22, 0.07), new(9.9, 0.035, 0.02))
        {
            Noise = new(3, 0.25, 0.006),
        },
        ["kalimba"] = new(0.003, 0.9, new(1, 1, 0.75), new(2, 0.14, 0.4), new(3, 0.03, 0.2), new(5.95, 0.07, 0.04))
        {
            Noise = new(2, 0.2, 0.006),
        },
        ["vibes"] = new(0.004, 1, new(1, 0.85, 1.5), new(1.006, 0.15, 1.8), new(4, 0.13, 0.3), new(10, 0.015, 0.06)),
        ["chime"] = new(0.002, 1, new(1, 1, 0.6), new(2, 0.2, 0.35), new(2.76, 0.08, 0.15), new(5.4, 0.04, 0.06)),
        ["coin"] = new(0.001, 0.25, new(1, 1, 0.14), new(1.009, 0.3, 0.11), new(2.41, 0.3, 0.07), new(3.93, 0.12, 0.04)),

        // Strings.
        ["guitar"] = new(0.004, 1, String(harmonics: 14, position: 0.21, slope: 1.4, decay: 0.8)),
        ["piano"] = new(0.006, 0.7, [.. String(harmonics: 8, position: 0.14, slope: 2.1, decay: 1.1), new(1.0012, 0.25, 2)])
        {
            Noise = new(0.8, 0.2, 0.012),
        },
        ["bass"] = new(0.014, 0.3, new(1, 1, 0.8), new(2, 0.45, 0.5), new(3, 0.18, 0.3), new(4, 0.06, 0.15)),

        // Held tones. The pad's pairs are slightly out of tune with each other, so it drifts like an ensemble.
        ["pad"] = new(
            1, 1.3, new(1, 0.7), new(1.003, 0.25), new(1.997, 0.22), new(2.004, 0.14), new(2.994, 0.07), new(3.005, 0.05),
            new(4.003, 0.025)),
        ["flute"] = new(0.09, 0.25, new(1, 1, 5), new(2, 0.16, 3), new(3, 0.06, 2), new(4, 0.012, 1))
        {
            Noise = new(2, 0.07, 0.6),
            Vibrato = 0.1,
        },

        // Percussion.
        ["block"] = new(0.001, 0.06, new(1, 1, 0.025), new(2.57, 0.25, 0.012)) { Noise = new(2.5, 0.6, 0.004), Bend = 2 },
        ["drum"] = new(0.003, 0.3, new(1, 1, 0.05), new(1.6, 0.35, 0.03), new(2.3, 0.15, 0.02)) { Bend = 7 },
        ["gravel"] = new(0.003, 0.1) { Noise = new(1, 3, 0.04) },
    };

    /// <summary>A string set going at a fraction of its length. Its higher harmonics are weaker and die sooner.</summary>
    private static Overtone[] String(int harmonics, double position, double slope, double decay) =>
    [
        .. Enumerable.Range(1, harmonics).Select(n => new Overtone(
            n * Math.Sqrt(1 + 0.0002 * (n * n - 1)),
            Math.Sin(Math.PI * n * position) / Math.Sin(Math.PI * position) / Math.Pow(n, slope),
            decay / Math.Pow(n, 0.8))),
    ];
}
