namespace DeepDrill.Services;

/// <summary>The place of a second network, whose ads come through mediation for now. It has none of its own.</summary>
public sealed class UnityAdsManager : IAdsNetwork
{
    public event IAdsNetwork.DelString? OnAdStart { add { } remove { } }
    public event IAdsNetwork.DelVoid? OnRewardPlayer { add { } remove { } }
    public event IAdsNetwork.DelVoid? OnAdFinished { add { } remove { } }
    public event IAdsNetwork.DelString? OnAdError { add { } remove { } }

    public string ReferenceId { get; private set; } = "";
    public bool IsReady => false;
    public bool IsDummy => true;

    public void Init(string referenceId) => ReferenceId = referenceId;

    public void ShowAd() => throw new NotImplementedException();

    public void SetShowPersonalisedAds(bool value) => throw new NotImplementedException();

    public void Update()
    {
    }
}
