namespace DeepDrill.Pack;

/// <summary>A second-order filter and its state. Frequencies are fractions of the sample rate.</summary>
internal sealed class Biquad
{
    private readonly double b0, b1, b2, a1, a2;
    private double state1, state2;

    /// <summary>Mixes the high-pass, band-pass and low-pass responses that share one frequency and resonance.</summary>
    private Biquad(double frequency, double q, double high, double band, double low)
    {
        var k = Math.Tan(Math.PI * frequency);
        var a0 = 1 + k / q + k * k;
        b0 = (high + band * k / q + low * k * k) / a0;
        b1 = 2 * (low * k * k - high) / a0;
        b2 = (high - band * k / q + low * k * k) / a0;
        a1 = 2 * (k * k - 1) / a0;
        a2 = (1 - k / q + k * k) / a0;
    }

    public static Biquad HighPass(double frequency, double q) => new(frequency, q, 1, 0, 0);

    public static Biquad BandPass(double frequency, double q) => new(frequency, q, 0, 1, 0);

    /// <summary>Multiplies what lies above the frequency by the gain.</summary>
    public static Biquad HighShelf(double frequency, double gain) => new(frequency, Math.Sqrt(0.5), gain, Math.Sqrt(gain), 1);

    public double Next(double input)
    {
        var output = b0 * input + state1;
        state1 = b1 * input - a1 * output + state2;
        state2 = b2 * input - a2 * output;
        return output;
    }
}
