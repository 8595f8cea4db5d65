namespace DeepDrill.Harness;

/// <summary>Keeps the log of a run, and the errors in it that nobody has claimed.</summary>
public sealed class LogRecorder
{
    private const int MaxEntries = 20_000;

    private readonly List<LogEntry> entries = [];
    private readonly List<LogEntry> unclaimed = [];
    private readonly List<string> tolerated = [];
    private readonly Lock gate = new();

    /// <summary>The most recent entries, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Messages => entries.Select(entry => entry.Message);

    /// <summary>Claims every error so far that contains the text, and says how many there were. Fails if there is none.</summary>
    public int ExpectError(string text)
    {
        var count = unclaimed.RemoveAll(entry => entry.Message.Contains(text, StringComparison.Ordinal));
        return count > 0
            ? count
            : throw new HarnessException($"No error contains \"{text}\". Unclaimed errors:\n{Describe(unclaimed)}");
    }

    /// <summary>Claims every later error that contains the text, should there be any.</summary>
    public void Tolerate(string text) => tolerated.Add(text);

    /// <summary>Claims every error so far.</summary>
    public IReadOnlyList<LogEntry> TakeErrors()
    {
        List<LogEntry> taken = [.. unclaimed];
        unclaimed.Clear();
        return taken;
    }

    public void FailOnUnclaimedErrors()
    {
        if (unclaimed.Count > 0)
            throw new HarnessException($"Unexpected errors were logged:\n{Describe(TakeErrors())}");
    }

    internal void Record(LogEntry entry)
    {
        lock (gate)
        {
            if (entries.Count == MaxEntries)
                entries.RemoveRange(0, MaxEntries / 2);
            entries.Add(entry);
            if (entry.Level == ELogLevel.Error && !tolerated.Exists(entry.Message.Contains))
                unclaimed.Add(entry);
        }
    }

    private static string Describe(IEnumerable<LogEntry> errors) =>
        string.Join('\n', errors.Select(entry => entry.Exception?.ToString() ?? entry.Message).Distinct().Take(10));
}
