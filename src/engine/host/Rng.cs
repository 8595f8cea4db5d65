namespace DeepDrill.Engine;

/// <summary>Random numbers from the host's generator.</summary>
public static class Rng
{
    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Runtime.Host.Random.Next(min, max);

    /// <inheritdoc cref="Range(int, int)"/>
    public static long Range(long min, long max) => Runtime.Host.Random.NextInt64(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Runtime.Host.Random.NextSingle());
}
