namespace DeepDrill.Platform;

/// <summary>The analytics service that takes typed events, and the crash reporter that comes with it.</summary>
public interface IEventAnalytics
{
    /// <summary>On until switched off. Events logged while it is off are discarded.</summary>
    bool CollectsEvents { get; set; }

    /// <summary>On until switched off.</summary>
    bool CollectsCrashes { get; set; }

    /// <summary>Starts the service. The answer may come on any thread.</summary>
    void CheckDependencies(Action<EDependencyStatus> onChecked);

    void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters);
}

public enum EDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableUpdateRequired,
    UnavailableOther,
}

/// <summary>A named value of an event: a string, a long or a double.</summary>
public readonly record struct EventParameter(string Name, object Value);

/// <summary>The events and parameters that <see cref="IEventAnalytics"/> knows by name.</summary>
public static class StandardEvents
{
    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string SpendVirtualCurrency = "spend_virtual_currency";
    public const string ScreenView = "screen_view";

    public const string ItemId = "item_id";
    public const string ItemName = "item_name";
    public const string Level = "level";
    public const string ScreenClass = "screen_class";
    public const string ScreenName = "screen_name";
    public const string Value = "value";
    public const string VirtualCurrencyName = "virtual_currency_name";
}
