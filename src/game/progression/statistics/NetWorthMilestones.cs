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
        Unnamed(15), Unnamed(18), Unnamed(21), Unnamed(24), Unnamed(27), Unnamed(30), Unnamed(33), Unnamed(36), Unnamed(39),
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

    private static Milestone Unnamed(int exponent) =>
        new($"reached1e{exponent}", exponent, () => Analytics.LogNetWorthExponent($"1e{exponent}"));

    private sealed class Milestone(string saveKey, int exponent, Action report)
    {
        public string SaveKey => saveKey;
        public BigInteger NetWorth { get; } = BigInteger.Pow(10, exponent);
        public bool IsReached { get; set; }
        public bool IsReachedInSave { get; set; }

        public void Report() => report();
    }
}
