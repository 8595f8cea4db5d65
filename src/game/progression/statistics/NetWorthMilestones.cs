namespace DeepDrill.Progression;

/// <summary>The net worths that are reported to analytics, each once in the life of a save.</summary>
internal sealed class NetWorthMilestones
{
    private readonly Milestone[] milestones =
    [
        new("reached100k", 5, Analytics.LogNetWorth100K),
        new("reached100M", 8, Analytics.LogNetWorth100M),
        new("reached1B", 9, Analytics.LogNetWorth1B),
        new("reached1T", 12, Analytics.LogNetWorth1T),
        new("reached1e15", 15),
        new("reached1e18", 18),
        new("reached1e21", 21),
        new("reached1e24", 24),
        new("reached1e27", 27),
        new("reached1e30", 30),
        new("reached1e33", 33),
        new("reached1e36", 36),
        new("reached1e39", 39),
    ];

    /// <summary>Reports the lowest unreported milestone that the net worth exceeds, and no further one.</summary>
    public void ReportNext(BigInteger netWorth)
    {
        if (Array.Find(milestones, milestone => !milestone.IsReached && netWorth > milestone.NetWorth) is not { } next)
            return;
        next.IsReached = true;
        next.Report();
    }

    public void WriteTo(JsonObject section)
    {
        foreach (var milestone in milestones)
            section[milestone.SaveKey] = milestone.IsReached;
    }

    public void Stage(JsonNode section)
    {
        foreach (var milestone in milestones)
        {
            section.ParseBool(milestone.SaveKey, "Statistics", out var isReached, logErrors: false);
            milestone.IsReachedInSave = isReached;
        }
    }

    public void ApplyStaged()
    {
        foreach (var milestone in milestones)
            milestone.IsReached = milestone.IsReachedInSave;
    }

    /// <summary>One without an analytics event of its own is reported by its exponent.</summary>
    private sealed class Milestone(string saveKey, int exponent, Action? report = null)
    {
        public string SaveKey => saveKey;

        public BigInteger NetWorth { get; } = BigInteger.Pow(10, exponent);

        public bool IsReached { get; set; }

        public bool IsReachedInSave { get; set; }

        public Action Report { get; } = report ?? (() => Analytics.LogNetWorthExponent($"1e{exponent}"));
    }
}
