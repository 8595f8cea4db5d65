namespace DeepDrill.Services;

/// <summary>Passes the consent to personalised ads on to the network that is reached through mediation.</summary>
public sealed class AdMobUnityBridge : Component
{
    protected override void OnStart()
    {
        PrivacyAndDataManager.OnPersonalisedAdsChanged += PassConsent;
        if (!PrivacyAndDataManager.ShowPersonalisedAds)
            PassConsent(false);
    }

    protected override void OnDestroy() => PrivacyAndDataManager.OnPersonalisedAdsChanged -= PassConsent;

    private static void PassConsent(bool value)
    {
        if (AdManager.AdMobMgr is { IsDummy: false })
            PlatformServices.Current.Ads.SetMediationConsent(value);
    }
}
