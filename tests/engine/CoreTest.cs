namespace DeepDrill.Tests;

/// <summary>A running engine, and a journal of what happened in it.</summary>
public abstract class CoreTest : IDisposable
{
    private readonly List<string> journal = [];

    protected EngineHarness Harness { get; } = new();

    public void Dispose() => Harness.Dispose();

    private protected Probe Probe(string name) => new(name, journal);

    protected void Note(string entry) => journal.Add(entry);

    protected void ForgetJournal() => journal.Clear();

    /// <summary>Checks all that was noted since the last check, given in order with spaces between.</summary>
    protected void AssertJournal(string expected)
    {
        Assert.Equal(expected, string.Join(' ', journal));
        journal.Clear();
    }
}
