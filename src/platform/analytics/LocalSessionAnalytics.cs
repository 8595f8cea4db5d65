/*
 * Turns each call into one JSON line through a private Append that drops whatever comes before
 * Start, so Start has to be called first and nothing dropped is written later.
 */
namespace DeepDrill.Platform;

/// <summary>Writes text events, payments and user properties to a file, from the moment it is started.</summary>
public sealed class LocalSessionAnalytics(JsonLinesFile file) : ISessionAnalytics
{
    private readonly Dictionary<string, string> userProperties = [];

    public int AgentVersion => 1;
    public string ReleaseVersion => "local";
    public bool ReportsLocation { get; set; }
    public bool IsStarted { get; private set; }
    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    public void Start(SessionOptions options)
    {
        // Set before the append, which would otherwise drop the session's own line.
        IsStarted = true;
        Append("session", "start", [new("dataSaleOptOut", options.DataSaleOptOut.ToString())]);
    }

    public void SetUserProperty(string name, string value)
    {
        // The value is kept in memory even before Start, when its line is dropped.
        userProperties[name] = value;
        Append("property", name, [new("value", value)]);
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters) =>
        Append("event", name, [.. parameters?.Select(pair => new EventParameter(pair.Key, pair.Value)) ?? []]);

    /// <summary>
    /// Quantity is widened to long because JsonLinesFile writes long and double as numbers and
    /// turns the rest into text: an int 2 would become "2".
    /// </summary>
    public void LogPayment(Payment payment) => Append("payment", payment.ProductName,
    [
        new("productId", payment.ProductId),
        new("quantity", (long)payment.Quantity),
        new("price", payment.Price),
        new("currency", payment.Currency),
        new("transactionId", payment.TransactionId),
    ]);

    private void Append(string kind, string name, ReadOnlySpan<EventParameter> values)
    {
        if (IsStarted)
            file.Append(kind, name, values);
    }
}
