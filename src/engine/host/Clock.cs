namespace DeepDrill.Engine;

/// <summary>The wall clock and the engine clock.</summary>
public static class Clock
{
    private static long lastTimestamp;

    /// <summary>The device's local date and time. The player can move it either way.</summary>
    public static DateTime Now => Runtime.Host.Time.GetLocalNow().DateTime;

    /// <summary>Seconds in the foreground since the engine started. It stands still within a frame.</summary>
    public static double Time { get; private set; }

    /// <summary>Real seconds since the previous frame: never clamped, and without time spent in the background.</summary>
    public static float FrameTime { get; private set; }

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static int FrameCount { get; private set; }

    internal static void Start()
    {
        (Time, FrameTime, FrameCount) = (0, 0, 0);
        SkipToNow();
    }

    internal static void BeginFrame()
    {
        var time = Runtime.Host.Time;
        var now = time.GetTimestamp();
        var seconds = Math.Max(0, time.GetElapsedTime(lastTimestamp, now).TotalSeconds);
        lastTimestamp = now;
        FrameTime = (float)seconds;
        Time += seconds;
        FrameCount++;
    }

    internal static void SkipToNow() => lastTimestamp = Runtime.Host.Time.GetTimestamp();
}
