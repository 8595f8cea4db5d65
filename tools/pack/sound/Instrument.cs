namespace DeepDrill.Pack;

/// <summary>One sine wave of a tone.</summary>
/// <param name="Ratio">Its frequency over the note's.</param>
/// <param name="Decay">The seconds in which it falls to 1/e, at A4. Lower notes ring longer.</param>
public readonly record struct Overtone(double Ratio, double Gain, double Decay = double.PositiveInfinity);

/// <summary>Makes tones by adding up sine waves, so nothing aliases and nothing sounds harsh.</summary>
/// <param name="Attack">The seconds in which a note swells to its full level.</param>
/// <param name="Release">The seconds in which a note dies away once it is let go.</param>
public sealed record Instrument(double Attack, double Release, params Overtone[] Overtones)
{
    /// <summary>The frequencies are worked out anew after this many samples.</summary>
    private const int Block = 32;

    private const double BendSeconds = 0.02;
    private const double VibratoHertz = 4.8;

    /// <summary>The mallet's knock or the player's breath: a band of noise, placed like an overtone.</summary>
    public Overtone Noise { get; init; }

    /// <summary>The semitones by which a note starts off its pitch.</summary>
    public double Bend { get; init; }

    /// <summary>The semitones by which a held note comes to waver.</summary>
    public double Vibrato { get; init; }

    public float[] Render(int key, double seconds, int rate)
    {
        var hertz = 440 * Math.Pow(2, (key - 69) / 12.0);
        var samples = new float[(int)((seconds + Release) * rate) + 1];
        var glide = new double[samples.Length / Block + 1];
        for (var block = 0; block < glide.Length; block++)
            glide[block] = GlideAt((double)block * Block / rate);

        foreach (var overtone in Overtones.Where(overtone => Fits(overtone, hertz, rate)))
            AddSine(samples, overtone, hertz, rate, glide);
        if (Noise.Gain > 0 && Fits(Noise, hertz, rate))
            AddNoise(samples, hertz, rate, new Random(key));

        Fade.In(samples, (int)(Attack * rate));
        Fade.Out(samples, (int)(Release * rate));
        return samples;
    }

    /// <summary>Whether it stays clear of half the sample rate, above which it would fold back as a false tone.</summary>
    private bool Fits(Overtone overtone, double hertz, int rate) =>
        overtone.Ratio * hertz * Math.Max(1, GlideAt(0)) < 0.45 * rate;

    private double GlideAt(double time)
    {
        var waver = Vibrato * Math.Min(time, 1) * Math.Sin(Math.Tau * VibratoHertz * time);
        return Math.Pow(2, (Bend * Math.Exp(-time / BendSeconds) + waver) / 12);
    }

    private static double FallPerSample(Overtone overtone, double hertz, int rate) =>
        Math.Exp(-Math.Sqrt(hertz / 440) / (overtone.Decay * rate));

    /// <summary>A decaying sine is a point that spirals inwards: one complex product a sample.</summary>
    private static void AddSine(float[] samples, Overtone overtone, double hertz, int rate, double[] glide)
    {
        const double Inaudible = 1e-5;
        var fall = FallPerSample(overtone, hertz, rate);
        Complex point = overtone.Gain;
        for (var start = 0; start < samples.Length && point.Magnitude > Inaudible; start += Block)
        {
            var turn = Complex.FromPolarCoordinates(fall, Math.Tau * hertz * overtone.Ratio * glide[start / Block] / rate);
            foreach (ref var sample in samples.AsSpan(start, Math.Min(Block, samples.Length - start)))
            {
                sample += (float)point.Imaginary;
                point *= turn;
            }
        }
    }

    private void AddNoise(float[] samples, double hertz, int rate, Random random)
    {
        // One filter alone lets a hiss through.
        var centre = hertz * Noise.Ratio / rate;
        var (first, second) = (Biquad.BandPass(centre, 1), Biquad.BandPass(centre, 1));
        var fall = FallPerSample(Noise, hertz, rate);
        var gain = Noise.Gain;
        foreach (ref var sample in samples.AsSpan())
        {
            sample += (float)(gain * second.Next(first.Next(random.NextDouble() * 2 - 1)));
            gain *= fall;
        }
    }
}
