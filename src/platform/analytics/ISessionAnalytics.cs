namespace DeepDrill.Platform;

/// <summary>The analytics service that takes text events and payments. Once started it can't be stopped.</summary>
public interface ISessionAnalytics
{
    /// <summary>The user property that marks a player who has paid.</summary>
    const string PurchaserProperty = "purchaser";

    int AgentVersion { get; }
    string ReleaseVersion { get; }
    bool ReportsLocation { get; set; }

    void Start(SessionOptions options);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters);

    void LogPayment(Payment payment);
}

/// <summary>How an <see cref="ISessionAnalytics"/> is started.</summary>
public sealed class SessionOptions
{
    public required string ApplicationKey { get; init; }
    public bool CrashReporting { get; init; }
    public bool LogsErrors { get; init; }
    public bool DataSaleOptOut { get; init; }
}

/// <summary>A real-money purchase, as analytics records it.</summary>
public sealed record Payment(
    string ProductName, string ProductId, int Quantity, double Price, string Currency, string TransactionId);
