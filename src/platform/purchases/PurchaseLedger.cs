using System.Text.Json;

namespace DeepDrill.Platform;

/// <summary>What the test store remembers between runs: owned products, and purchases that are not closed yet.</summary>
internal sealed class PurchaseLedger(string path)
{
    private List<LedgerEntry> entries = [];

    public IReadOnlyList<LedgerEntry> Entries => entries;

    /// <summary>Reads the file. One that is damaged is set aside; false means that it can't be reached for now.</summary>
    public bool Load() => LocalFiles.Try(path, () =>
    {
        try
        {
            var text = File.Exists(path) ? File.ReadAllText(path) : "[]";
            entries = [.. JsonSerializer.Deserialize(text, PurchaseJson.Default.ListLedgerEntry)?.OfType<LedgerEntry>() ?? []];
        }
        catch (JsonException)
        {
            var aside = path + ".damaged";
            File.Move(path, aside, overwrite: true);
            Log.Warning($"WARN! Test store: the ledger is damaged and was moved to {aside}");
            entries = [];
        }
    });

    public LedgerEntry? Find(string productId) => entries.FindLast(entry => entry.ProductId == productId);

    /// <summary>Adds an entry, in place of the one of the same transaction. Nothing changes when the write fails.</summary>
    public bool Put(LedgerEntry entry) => Write([.. Without(entry.TransactionId), entry]);

    public bool Remove(string transactionId) => Write([.. Without(transactionId)]);

    private IEnumerable<LedgerEntry> Without(string transactionId) =>
        entries.Where(entry => entry.TransactionId != transactionId);

    private bool Write(List<LedgerEntry> changed) => LocalFiles.Try(path, () =>
    {
        Files.Write(path, JsonSerializer.SerializeToUtf8Bytes(changed, PurchaseJson.Default.ListLedgerEntry), flushToDisk: true);
        entries = changed;
    });
}

internal sealed record LedgerEntry(string TransactionId, string ProductId, ELedgerState State);

internal enum ELedgerState
{
    /// <summary>Ordered, and not paid yet.</summary>
    Deferred,

    /// <summary>Paid, and not confirmed by the game yet.</summary>
    Unfinished,

    Owned,
}
