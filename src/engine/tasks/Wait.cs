namespace DeepDrill.Engine;

/// <summary>What a frame-stepped task yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>After the late frame step of the current frame.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal bool IsEndOfFrame { get; private init; }

    internal double Until { get; private init; }

    internal FrameTask? Task { get; private init; }

    /// <summary>Engine seconds, and at least one frame.</summary>
    public static Wait Seconds(double seconds) => new() { Until = Clock.Time + seconds };

    /// <summary>Goes on the moment that the other task completes. If that one fails or is stopped, so is this one.</summary>
    public static Wait For(FrameTask task) => new() { Task = task };
}
