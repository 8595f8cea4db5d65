namespace DeepDrill.Services;

/// <summary>Starts the typed analytics service and its crash reporter, and keeps both in step with consent.</summary>
public static class FirebaseInit
{
    private static volatile IEventAnalytics? app;

    static FirebaseInit() => Runtime.OnShutdown(() => app = null);

    public static bool IsReady => app is not null;

    /// <summary>The service, once its dependency check has succeeded.</summary>
    internal static IEventAnalytics? App => app;

    public static void Init()
    {
        var service = PlatformServices.Current.EventAnalytics;
        service.CheckDependencies(status => OnDependenciesChecked(service, status));
    }

    public static void SetAllowAnalytics(bool value)
    {
        if (app is not { } service)
            return;

        // Collection is on around the consent event, whichever way the switch went.
        service.CollectsCrashes = value;
        if (value)
            service.CollectsEvents = true;
        Analytics.SetAllowAnalytics(value);
        service.CollectsEvents = value;
    }

    public static void SetShowPersonalisedAds(bool value) => Analytics.SetNPA(!value);

    private static void OnDependenciesChecked(IEventAnalytics service, EDependencyStatus status)
    {
        if (status != EDependencyStatus.Available)
        {
            Log.Error($"ERROR! FIREBASE_INIT: Could not resolve all Firebase dependencies: {status}");
            return;
        }

        app = service;
        PrivacyAndDataManager.OnAllowAnalyticsChanged += SetAllowAnalytics;
        PrivacyAndDataManager.OnPersonalisedAdsChanged += SetShowPersonalisedAds;
        if (!PrivacyAndDataManager.AllowAnalytics)
            SetAllowAnalytics(false);
        if (!PrivacyAndDataManager.ShowPersonalisedAds)
            SetShowPersonalisedAds(false);
    }
}
