namespace DeepDrill.Services;

/// <summary>The player's two consent switches. Both are on until switched off, and are kept in the preferences.</summary>
public static class PrivacyAndDataManager
{
    private const string PersonalisedAdsKey = "ShowPersonalisedAds";
    private const string AnalyticsKey = "AllowAnalytics";

    private static bool showPersonalisedAds = true;
    private static bool allowAnalytics = true;

    static PrivacyAndDataManager() => Runtime.OnShutdown(() =>
    {
        showPersonalisedAds = allowAnalytics = true;
        OnPersonalisedAdsChanged = OnAllowAnalyticsChanged = null;
    });

    public delegate void DelBool(bool value);

    public static event DelBool? OnPersonalisedAdsChanged;
    public static event DelBool? OnAllowAnalyticsChanged;

    public static bool ShowPersonalisedAds
    {
        get => showPersonalisedAds;
        set
        {
            if (Change(ref showPersonalisedAds, value, PersonalisedAdsKey))
                OnPersonalisedAdsChanged?.Invoke(value);
        }
    }

    /// <summary>Whether analytics and crash reports may be collected.</summary>
    public static bool AllowAnalytics
    {
        get => allowAnalytics;
        set
        {
            if (!Change(ref allowAnalytics, value, AnalyticsKey))
                return;

            Log.Info($"AllowAnalytics {value}");
            OnAllowAnalyticsChanged?.Invoke(value);
        }
    }

    public static void Init()
    {
        showPersonalisedAds = Read(PersonalisedAdsKey);
        allowAnalytics = Read(AnalyticsKey);
    }

    // A stored value that can't be read is not consent, nor is a missing one that may have been lost with the preferences. That
    // refusal is stored, or the next start would find the key missing from a good file and read it as given.
    private static bool Read(string key)
    {
        if (Preferences.HasKey(key))
            return Preferences.GetInt(key, 0) == 1;
        if (!Preferences.WereLost)
            return true;

        Preferences.SetInt(key, 0);
        return false;
    }

    private static bool Change(ref bool flag, bool value, string key)
    {
        if (flag == value)
            return false;

        flag = value;
        Preferences.SetInt(key, value ? 1 : 0);
        return true;
    }
}
