namespace DeepDrill.Progression;

/// <summary>The local time at which something daily is renewed. It may overrun the day: "25:90" is 02:30 tomorrow.</summary>
public readonly record struct DailyResetTime(int rewardDateHour, int rewardDateMin)
{
    private static readonly TimeSpan oneDay = TimeSpan.FromDays(1);

    /// <summary>Reads "hours:minutes" and logs why when it can't.</summary>
    /// <param name="step">Follows the debug key in the log.</param>
    public static bool TryParse(string timeString, string debugKey, out DailyResetTime time, string step = "SetRewardData")
    {
        time = default;
        var parts = timeString.Split(':');
        if (parts.Length < 2)
            return Refuse($"bad timestring values length. {timeString}");
        // Reading 16 bits keeps the moment inside the calendar.
        if (!Fields.TryInteger(parts[0], out short hours))
            return Refuse($"Failed to parse (hours)int={parts[0]}");
        if (!Fields.TryInteger(parts[1], out short minutes))
            return Refuse($"Failed to parse (minutes)int={parts[1]}");

        time = new(hours, minutes);
        return true;

        bool Refuse(string reason) => SaveReader.Refuse($"ERROR! {debugKey} {step}: {reason}");
    }

    /// <summary>The reset that belongs to the calendar day of <paramref name="day"/>.</summary>
    public DateTime On(DateTime day) => day.Date + new TimeSpan(rewardDateHour, rewardDateMin, 0);

    /// <summary>When a once-a-day reward is next due: <paramref name="now"/> if it already is.</summary>
    public DateTime NextDue(DateTime now, DateTime lastClaim, bool isPending)
    {
        if (now - lastClaim > oneDay)
            return now;

        var rewardDate = On(now);
        if (now < rewardDate)
            return isPending ? now : rewardDate;
        return lastClaim >= rewardDate ? rewardDate + oneDay : now;
    }
}
