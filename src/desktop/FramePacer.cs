namespace DeepDrill.Desktop;

/// <summary>Keeps frames to a steady beat.</summary>
internal sealed class FramePacer
{
    private const int SparingRate = 30;
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong due;

    /// <summary>The frames a second that the host gives to a scene that asks for <paramref name="asked"/>.</summary>
    public static int Rate(int asked, bool hasGpu, bool hasFocus) =>
        Math.Clamp(asked, 1, hasGpu && hasFocus ? int.MaxValue : SparingRate);

    /// <summary>Oversleeping is made up for in the next frame, but a stall is not followed by a burst of frames.</summary>
    public ulong NanosecondsToNextFrame(ulong now, int rate)
    {
        due = Math.Max(now, due + (NanosecondsPerSecond / (ulong)rate));
        return due - now;
    }
}
