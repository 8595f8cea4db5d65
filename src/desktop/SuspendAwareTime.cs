namespace DeepDrill.Desktop;

/// <summary>
/// The system's clocks, for a machine that may be suspended. That stops the steady clock but not the wall clock, and tells
/// the program nothing. So the wall clock is held back after such a leap, until the game has been sent to the background
/// as of the moment before it; a save that falls in between is stamped with that moment too.
/// </summary>
internal sealed class SuspendAwareTime(TimeProvider system) : TimeProvider
{
    /// <summary>More than the system corrects its clock by.</summary>
    private static readonly TimeSpan shortestSuspend = TimeSpan.FromSeconds(5);

    private DateTimeOffset lastWall = system.GetUtcNow();
    private long lastSteady = system.GetTimestamp();

    public override TimeZoneInfo LocalTimeZone => system.LocalTimeZone;

    public override long TimestampFrequency => system.TimestampFrequency;

    public override long GetTimestamp() => system.GetTimestamp();

    public override DateTimeOffset GetUtcNow()
    {
        var (wall, steady) = (system.GetUtcNow(), GetTimestamp());
        return HasLeapt(wall, steady) ? WallIfAwake(steady) : wall;
    }

    /// <summary>Call it between frames. After a suspend the game is in the background, for the caller to bring back.</summary>
    public void AccountForSuspend()
    {
        var (wall, steady) = (system.GetUtcNow(), GetTimestamp());
        if (HasLeapt(wall, steady))
            Runtime.SetBackground(true);
        (lastWall, lastSteady) = (wall, steady);
    }

    private bool HasLeapt(DateTimeOffset wall, long steady) => wall - WallIfAwake(steady) >= shortestSuspend;

    private DateTimeOffset WallIfAwake(long steady) => lastWall + GetElapsedTime(lastSteady, steady);
}
