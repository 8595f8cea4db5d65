namespace DeepDrill.Foundation;

/// <summary>Scales integers by a factor taken in whole thousandths, exactly and reproducibly. Results are truncated.</summary>
public static class RationalMultiply
{
    private const int Scale = 1000;

    /// <summary>Lifts factors that are stored just under their decimal value, such as 0.251, onto it.</summary>
    private const float Nudge = 0.00001f;

    /// <summary>The largest factor that a scaling applies: its thousandths saturate at the 64-bit bound.</summary>
    public const double LargestFactor = long.MaxValue / (double)Scale;

    /// <summary>For amounts whose product with the thousandths fits 64 bits.</summary>
    public static long MulLong(long a, float b) => a * Thousandths(b) / Scale;

    public static BigInteger MulBint(BigInteger a, float b) => a * Thousandths(b) / Scale;

    public static BigInteger MulBint(BigInteger a, double b) => a * Thousandths(b) / Scale;

    // Saturating, so that a huge factor cannot turn a sale negative.
    private static long Thousandths(float factor) => long.CreateSaturating((factor + Nudge) * Scale);

    private static long Thousandths(double factor) => long.CreateSaturating((factor + Nudge) * Scale);
}
