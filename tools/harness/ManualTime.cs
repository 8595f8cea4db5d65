using Microsoft.Extensions.Time.Testing;

namespace DeepDrill.Harness;

/// <summary>Time that passes only when told to, with a wall clock that can also be set apart from it, either way.</summary>
public sealed class ManualTime(DateTime start) : TimeProvider
{
    private readonly FakeTimeProvider steady = new(new DateTimeOffset(start, TimeSpan.Zero));
    private TimeSpan wallOffset;

    /// <summary>The local wall clock. Setting it makes no time pass.</summary>
    public DateTime Now
    {
        get => GetUtcNow().DateTime;
        set => wallOffset += value - Now;
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => steady.TimestampFrequency;

    public void Advance(TimeSpan span) => steady.Advance(span);

    public override DateTimeOffset GetUtcNow() => steady.GetUtcNow() + wallOffset;

    public override long GetTimestamp() => steady.GetTimestamp();
}
