namespace DeepDrill.Pack;

/// <summary>Smooth ramps from and to silence. A sound that starts or stops abruptly clicks.</summary>
internal static class Fade
{
    public static void In(Span<float> samples, int length)
    {
        for (var i = 0; i < Math.Min(length, samples.Length); i++)
            samples[i] *= Ease((float)i / length);
    }

    public static void Out(Span<float> samples, int length)
    {
        for (var i = 0; i < Math.Min(length, samples.Length); i++)
            samples[^(i + 1)] *= Ease((float)i / length);
    }

    private static float Ease(float x) => x * x * (3 - 2 * x);
}
