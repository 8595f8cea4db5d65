namespace DeepDrill.Platform;

/// <summary>A network of rewarded ads. Its callbacks, and those of its ads, may come on any thread.</summary>
public interface IAdService
{
    /// <summary>Starts the network, and answers with the state of each mediation adapter.</summary>
    void Initialize(Action<IReadOnlyList<AdapterStatus>> onInitialized);

    IRewardedAd CreateRewardedAd(string adUnitId);

    /// <summary>Tells the network that is reached through mediation whether ads may be personalised.</summary>
    void SetMediationConsent(bool allowPersonalisedAds);
}

/// <summary>Whether one mediation adapter can serve ads.</summary>
public readonly record struct AdapterStatus(string Name, bool IsReady);
