/*
 * Passes events, payments and user properties to the text analytics service once it runs and
 * consent holds. Init subscribes to consent changes once and starts the service if consent is
 * given; otherwise the handler calls Init again when consent arrives. PrivacyAndDataManager.Init
 * has to come first, because its switches read as on until then.
 */
namespace DeepDrill.Services;

/// <summary>The gate before the text analytics service, which can't be stopped: without consent, calls end here.</summary>
public static class FlurryAnalytics
{
    /// <summary>
    /// Stays true after consent is withdrawn, so that consent given again doesn't start the service
    /// twice.
    /// </summary>
    private static bool isInitialized;
    private static bool firstRun = true;
    private static volatile bool allowAnalytics = true;

    /// <summary>
    /// Restores the starting values, so that a later Init subscribes again; PrivacyAndDataManager
    /// drops its subscribers at shutdown too.
    /// </summary>
    static FlurryAnalytics() => Runtime.OnShutdown(() => (isInitialized, firstRun, allowAnalytics) = (false, true, true));

    private static ISessionAnalytics Service => PlatformServices.Current.SessionAnalytics;

    /// <summary>
    /// Both tests matter: allowAnalytics is true even before Init, and isInitialized stays true
    /// after a refusal.
    /// </summary>
    private static ISessionAnalytics? AllowedService => allowAnalytics && isInitialized ? Service : null;

    public static void Init()
    {
        if (firstRun)
        {
            firstRun = false;
            PrivacyAndDataManager.OnAllowAnalyticsChanged += PrivacyAndDataManager_OnAllowAnalyticsChanged;
            allowAnalytics = PrivacyAndDataManager.AllowAnalytics;
        }

        if (PrivacyAndDataManager.AllowAnalytics && !isInitialized)
            Start();
        Service.SetUserProperty("store", PlatformServices.Current.InstallerName);
    }

    public static void SetUserPurchaser() =>
        AllowedService?.SetUserProperty(ISessionAnalytics.PurchaserProperty, bool.TrueString);

    public static void LogEvent(string eventId, string paramId, string paramValue) =>
        LogEvent(eventId, new Dictionary<string, string> { [paramId] = paramValue });

    public static void LogEvent(string eventId, IReadOnlyDictionary<string, string>? parameters = null) =>
        AllowedService?.LogEvent(eventId, parameters);

    public static void LogPayment(Payment payment) => AllowedService?.LogPayment(payment);

    private static void Start()
    {
        Service.Start(new SessionOptions
        {
            ApplicationKey = BuildSettings.Current["analyticsKey"],
            CrashReporting = true,
            LogsErrors = true,
            DataSaleOptOut = true,
        });
        Log.Info($"FLURRY: AgentVersion: {Service.AgentVersion}");
        Log.Info($"FLURRY: ReleaseVersion: {Service.ReleaseVersion}");
        Service.ReportsLocation = true;
        // Set last, so that a start that throws leaves the gate closed.
        isInitialized = true;
    }

    private static void PrivacyAndDataManager_OnAllowAnalyticsChanged(bool value)
    {
        allowAnalytics = value;
        // Covers a session begun without consent. The switch already holds the new value when this
        // event is raised, so the check in Init passes.
        if (value && !isInitialized)
            Init();
        Service.ReportsLocation = value;
    }
}
