/*
 * Compiles a score to a WAV file in memory, checks its header and exposes the 16-bit samples as
 * floats with measures of peak and level. Times in seconds go through CountIn, which turns them
 * into indices of the interleaved samples.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace DeepDrill.Tests;

/// <summary>A compiled score, read back from its file and measured apart from the synthesiser's own meter.</summary>
internal sealed class Wave
{
    public Wave(string score)
    {
        var file = SoundCompiler.Compile(Encoding.UTF8.GetBytes(score));
        Assert.Equal("RIFF WAVEfmt  data", $"{Tag(file, 0, 4)} {Tag(file, 8, 8)} {Tag(file, 36, 4)}");
        // The size in the RIFF header leaves out its own first 8 bytes, and the data size the
        // whole 44-byte header.
        Assert.Equal((file.Length - 8, file.Length - 44), (BitConverter.ToInt32(file, 4), BitConverter.ToInt32(file, 40)));

        Channels = BitConverter.ToInt16(file, 22);
        Rate = BitConverter.ToInt32(file, 24);
        Samples = Array.ConvertAll(MemoryMarshal.Cast<byte, short>(file.AsSpan(44)).ToArray(), sample => sample / 32768f);
    }

    public int Channels { get; }

    public int Rate { get; }

    /// <summary>Interleaved, from -1 to 1.</summary>
    public float[] Samples { get; }

    public double Seconds => (double)Samples.Length / Channels / Rate;

    /// <summary>
    /// Silence gives negative infinity, and an empty sequence throws.
    /// </summary>
    public static double Peak(IEnumerable<float> samples) => 20 * Math.Log10(samples.Max(Math.Abs));

    /// <summary>The root mean square in dB of full scale.</summary>
    public static double Level(IEnumerable<float> samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));

    /// <summary>
    /// Rounds down to whole frames before multiplying, so that a slice starts on the first channel:
    /// 0.002 s at 44100 Hz in stereo is 88 * 2 = 176.
    /// </summary>
    public int CountIn(double seconds) => (int)(seconds * Rate) * Channels;

    public float[] Between(double from, double to) => Samples[CountIn(from)..CountIn(to)];

    /// <summary>
    /// The last window may be shorter than the others.
    /// </summary>
    public double[] Levels(double windowSeconds) => [.. Samples.Chunk(CountIn(windowSeconds)).Select(Level)];

    private static string Tag(byte[] file, int start, int length) => Encoding.ASCII.GetString(file, start, length);
}
