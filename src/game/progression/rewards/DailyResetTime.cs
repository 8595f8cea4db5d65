namespace DeepDrill.Progression;

/// <summary>The local time at which something daily is renewed. It may overrun the day: "25:90" is 02:30 tomorrow.</summary>
public readonly record struct DailyResetTime(TimeSpan SinceMidnight)
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>Reads "hours:minutes" and logs why when it can't.</summary>
    /// <param name="step">Follows the debug key in the log.</param>
    public static bool TryParse(string timeString, string debugKey, out DailyResetTime time, string step = "SetRewardData")
    {
        time = default;
        var parts = timeString.Split(':');
        if (parts.Length < 2)
            return Fail($"bad timestring values length. {timeString}");
        // Reading 16 bits keeps the moment inside the calendar.
        if (!Fields.TryInteger(parts[0], out short hours))
            return Fail($"Failed to parse (hours)int={parts[0]}");
        if (!Fields.TryInteger(parts[1], out short minutes))
            return Fail($"Failed to parse (minutes)int={parts[1]}");

        time = new DailyResetTime(new TimeSpan(hours, minutes, 0));
        return true;

        bool Fail(string reason)
        {
            Log.Error($"ERROR! {debugKey} {step}: {reason}");
            return false;
        }
    }

    /// <summary>The reset that belongs to the calendar day of <paramref name="day"/>.</summary>
    public DateTime On(DateTime day) => day.Date + SinceMidnight;

    /// <summary>When a once-a-day reward is next due: <paramref name="now"/> if it already is.</summary>
    public DateTime NextDue(DateTime now, DateTime lastClaim, bool isPending)
    {
        if (now - lastClaim > Day)
            return now;

        var reset = On(now);
        if (now < reset)
            return isPending ? now : reset;
        return lastClaim >= reset ? reset + Day : now;
    }
}
