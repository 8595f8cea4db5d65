namespace DeepDrill.Pack;

/// <summary>Finishes a mix: sets its loudness, cuts the inaudible tail and brings the end down to silence.</summary>
internal static class Mastering
{
    private const double RumbleHertz = 30;
    private const double FadeSeconds = 0.02;

    /// <summary>-1 dB, which leaves room for the peaks that resampling adds on the way to the device.</summary>
    private const float Ceiling = 0.89f;

    /// <summary>-66 dB.</summary>
    private const float Silence = 0.0005f;

    public static float[][] Finish(float[][] channels, double loudness, int rate)
    {
        foreach (var channel in channels)
        {
            var rumble = Biquad.HighPass(RumbleHertz / rate, Math.Sqrt(0.5));
            foreach (ref var sample in channel.AsSpan())
                sample = (float)rumble.Next(sample);
        }

        var gain = (float)Math.Pow(10, (loudness - MeasureLoudness(channels, rate)) / 20);
        var (peak, end) = (0f, 0);
        foreach (var channel in channels)
        {
            for (var i = 0; i < channel.Length; i++)
            {
                var size = Math.Abs(channel[i] *= gain);
                peak = Math.Max(peak, size);
                end = size > Silence ? Math.Max(end, i + 1) : end;
            }
        }

        if (peak > Ceiling)
            throw new InvalidDataException($"It would clip. Its loudness is {20 * Math.Log10(peak / Ceiling):0.0} dB too high.");

        var finished = Array.ConvertAll(channels, channel => channel[..end]);
        foreach (var channel in finished)
            Fade.Out(channel, (int)(FadeSeconds * rate));
        return finished;
    }

    /// <summary>
    /// In LUFS: the power, weighted as the ear weights it, of all but the quiet stretches. The blocks are a quarter of the usual
    /// length, so that a click can be measured too.
    /// </summary>
    private static double MeasureLoudness(float[][] channels, int rate)
    {
        var block = rate / 10;
        var powers = new double[channels[0].Length / block + 1];
        foreach (var channel in channels)
        {
            var presence = Biquad.HighShelf(1682.0 / rate, 1.585);
            var lowCut = Biquad.HighPass(38.0 / rate, 0.5);
            for (var i = 0; i < channel.Length; i++)
            {
                var weighted = lowCut.Next(presence.Next(channel[i]));
                powers[i / block] += weighted * weighted / block;
            }
        }

        var mean = powers.Average();
        if (mean == 0)
            throw new InvalidDataException("It is silent: its notes are too high for its sample rate.");

        // A mono sound comes out of both speakers.
        var gate = powers.Where(power => power > mean / 10).Average() / 10;
        return 10 * Math.Log10(powers.Where(power => power > gate).Average() * 2 / channels.Length) - 0.691;
    }
}
