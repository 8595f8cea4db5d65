namespace DeepDrill.Platform;

/// <summary>What the test store remembers between runs: owned products, and purchases that are not closed yet.</summary>
/// <remarks>The game takes back whatever the store does not report, so the ledger is kept twice.</remarks>
internal sealed class PurchaseLedger(string path, string copyPath)
{
    private readonly LocalJsonFile<List<LedgerEntry>> file = new(path, PlatformJson.Default.ListLedgerEntry);
    private readonly LocalJsonFile<List<LedgerEntry>> copy = new(copyPath, PlatformJson.Default.ListLedgerEntry);
    private List<LedgerEntry> entries = [];

    public IReadOnlyList<LedgerEntry> Entries => entries;

    /// <summary>Reads the ledger, and mends a lost or damaged file from its twin. False: it can't be reached for now.</summary>
    public bool Load()
    {
        var isCopyReached = copy.TryRead(out var copied);
        if (!file.TryRead(out var stored) || (stored is null && !isCopyReached))
            return false;

        entries = [.. (stored ?? copied ?? []).OfType<LedgerEntry>()];
        if (!(stored ?? []).SequenceEqual(copied ?? []))
            Write(entries);
        return true;
    }

    public LedgerEntry? Find(string productId) => entries.FindLast(entry => entry.ProductId == productId);

    /// <summary>Adds an entry, in place of the one of the same transaction. Nothing changes when the write fails.</summary>
    public bool Put(LedgerEntry entry) => Write([.. Without(entry.TransactionId), entry]);

    public bool Remove(string transactionId) => Write([.. Without(transactionId)]);

    private IEnumerable<LedgerEntry> Without(string transactionId) =>
        entries.Where(entry => entry.TransactionId != transactionId);

    private bool Write(List<LedgerEntry> changed)
    {
        if (!file.TryWrite(changed, flushToDisk: true))
            return false;

        entries = changed;
        copy.TryWrite(changed, flushToDisk: true);
        return true;
    }
}

/// <summary>One transaction, as the ledger's files hold it.</summary>
internal sealed record LedgerEntry(string TransactionId, string ProductId, ELedgerState State);

internal enum ELedgerState
{
    /// <summary>Ordered, and not paid yet.</summary>
    Deferred,

    /// <summary>Paid, and not confirmed by the game yet.</summary>
    Unfinished,

    Owned,
}
