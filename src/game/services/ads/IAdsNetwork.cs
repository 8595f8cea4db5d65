namespace DeepDrill.Services;

/// <summary>What the rest of the game may know of an ads network.</summary>
public interface IReadOnlyAdsNetwork
{
    string ReferenceId { get; }

    /// <summary>An ad can be shown now.</summary>
    bool IsReady { get; }
}

/// <summary>A source of rewarded ads. Its events may be raised on any thread.</summary>
public interface IAdsNetwork : IReadOnlyAdsNetwork
{
    delegate void DelString(string value);

    delegate void DelVoid();

    /// <summary>Carries the name of the mediation adapter that serves the ad.</summary>
    event DelString? OnAdStart;

    event DelVoid? OnRewardPlayer;
    event DelVoid? OnAdFinished;
    event DelString? OnAdError;

    /// <summary>A placeholder, which must not be registered.</summary>
    bool IsDummy { get; }

    void Init(string referenceId);

    void ShowAd();

    /// <summary>Takes effect with the next ad that is loaded.</summary>
    void SetShowPersonalisedAds(bool value);

    /// <summary>Called every frame while this is the active network.</summary>
    void Update();
}
