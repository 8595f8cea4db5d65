namespace DeepDrill.Services;

/// <summary>Shows rewarded ads through the active network, and raises that network's callbacks on the main thread.</summary>
public static class AdManager
{
    /// <summary>The request id of the ad that pays gems or cash.</summary>
    public const string AdRewardRequest = "ad_reward_request";

    /// <summary>The request id of the ad that lengthens the offline allowance.</summary>
    public const string IdleBoostRequest = "idle_boost_request";

    private static readonly List<IAdsNetwork> networks = [];
    private static UnityAdsManager? unityAdsManager;
    private static IAdsNetwork? activeNetwork;
    private static int currentNetworkIndex = -1;
    private static string currentAdRequestId = "";

    // What the network reported since the last frame, or null. Each is both the flag and the value, written in one
    // step, so the main thread can never see the one without the other.
    private static string? lastRewardAdId;
    private static string? lastAdStartAdapterName;
    private static string? lastAdErrorMessage;
    private static bool fireOnAdFinished;

    static AdManager() => Runtime.OnShutdown(Clear);

    /// <summary>Carries the request id that was passed to <see cref="ShowAd"/>.</summary>
    public static event IAdsNetwork.DelString? OnRewardPlayer;

    /// <summary>Carries the name of the mediation adapter that serves the ad.</summary>
    public static event IAdsNetwork.DelString? OnAdStart;

    public static event IAdsNetwork.DelVoid? OnAdFinished;
    public static event IAdsNetwork.DelString? OnAdError;

    public static AdMobManager? AdMobMgr { get; private set; }
    public static IReadOnlyAdsNetwork? ActiveNetwork => activeNetwork;
    public static bool IsReady => activeNetwork is { IsReady: true };

    public static void Setup()
    {
        unityAdsManager = new UnityAdsManager();
        AdMobMgr = new AdMobManager(PlatformServices.Current.Ads, BuildSettings.Current["rewardedAdUnitId"]);
        PrivacyAndDataManager.OnPersonalisedAdsChanged += OnPersonalisedAdsChanged;
    }

    public static void InitNetworks()
    {
        Register(unityAdsManager, "unityAds");
        Register(AdMobMgr, "adMob");
        if (!PrivacyAndDataManager.ShowPersonalisedAds)
            PassConsent("Ads: Updating GDPR(Init): ", false);
        SetNextActiveNetwork();
    }

    /// <summary>Starts an ad. When none is ready no event follows, so callers must not wait for one.</summary>
    public static void ShowAd(string requestId)
    {
        Volatile.Write(ref currentAdRequestId, requestId);
        Analytics.AdRequest(requestId);
        if (activeNetwork is { IsReady: true })
        {
            activeNetwork.ShowAd();
            return;
        }

        Log.Error($"ERROR! AdManager: Cannot show ad currenty. activeNetwork?{activeNetwork?.ReferenceId ?? "null"}, " +
            $"activeNetwork.IsReady?{activeNetwork?.IsReady.ToString() ?? "null(false)"}");
    }

    public static void Update()
    {
        if (activeNetwork is null)
            return;

        activeNetwork.Update();
        if (Interlocked.Exchange(ref lastRewardAdId, null) is { } requestId)
            OnRewardPlayer?.Invoke(requestId);
        if (Interlocked.Exchange(ref lastAdStartAdapterName, null) is { } adapterName)
            OnAdStart?.Invoke(adapterName);
        if (Interlocked.Exchange(ref fireOnAdFinished, false))
        {
            OnAdFinished?.Invoke();
            SetNextActiveNetwork();
        }

        if (Interlocked.Exchange(ref lastAdErrorMessage, null) is { } message)
        {
            OnAdError?.Invoke(message);
            SetNextActiveNetwork();
        }
    }

    private static void Register(IAdsNetwork? network, string referenceId)
    {
        network?.Init(referenceId);
        if (network is { IsDummy: false })
            networks.Add(network);
    }

    private static void OnPersonalisedAdsChanged(bool value) => PassConsent("Ads: Updating ShowPersonalisedAds: ", value);

    private static void PassConsent(string logPrefix, bool value)
    {
        foreach (var network in networks)
        {
            Log.Info(logPrefix + value);
            network.SetShowPersonalisedAds(value);
        }
    }

    private static void SetNextActiveNetwork()
    {
        if (networks.Count == 0)
            Log.Error("ERROR! SetNextActiveNetwork called with 0 networks");
        else
            SetActiveNetwork(activeNetwork is null ? Rng.Range(0, networks.Count) : (currentNetworkIndex + 1) % networks.Count);
    }

    private static void SetActiveNetwork(int index)
    {
        currentNetworkIndex = index;
        var next = networks[index];

        // A network that stays active keeps its handlers, or a callback on another thread could fall into the gap.
        if (next != activeNetwork)
        {
            Detach();
            activeNetwork = next;
            next.OnRewardPlayer += HandleReward;
            next.OnAdStart += HandleStart;
            next.OnAdFinished += HandleFinished;
            next.OnAdError += HandleError;
        }

        Log.Info($"Ads network set: {next.ReferenceId}");
    }

    private static void Detach()
    {
        if (activeNetwork is null)
            return;

        activeNetwork.OnRewardPlayer -= HandleReward;
        activeNetwork.OnAdStart -= HandleStart;
        activeNetwork.OnAdFinished -= HandleFinished;
        activeNetwork.OnAdError -= HandleError;
    }

    private static void HandleReward()
    {
        LogCallback("OnRewardPlayer");
        Analytics.AdReward();

        // A second reward for one ad carries no request id, and must not replace a first that is still waiting.
        Interlocked.CompareExchange(ref lastRewardAdId, Interlocked.Exchange(ref currentAdRequestId, ""), null);
    }

    private static void HandleStart(string adapterName)
    {
        LogCallback($"OnAdStart. Adapter: {adapterName}");
        Analytics.AdStart(adapterName);
        Volatile.Write(ref lastAdStartAdapterName, adapterName);
    }

    private static void HandleFinished()
    {
        LogCallback("OnAdFinished");
        Analytics.AdFinished();
        Volatile.Write(ref fireOnAdFinished, true);
    }

    private static void HandleError(string message)
    {
        LogCallback($"OnAdError. Message={message}");
        Analytics.AdError();
        Volatile.Write(ref lastAdErrorMessage, message);
    }

    private static void LogCallback(string text) => Log.Info($"Ads ({activeNetwork?.ReferenceId}) {text}");

    private static void Clear()
    {
        Detach();
        networks.Clear();
        (unityAdsManager, AdMobMgr, activeNetwork) = (null, null, null);
        (currentNetworkIndex, currentAdRequestId, fireOnAdFinished) = (-1, "", false);
        lastRewardAdId = lastAdStartAdapterName = lastAdErrorMessage = null;
        OnRewardPlayer = OnAdStart = OnAdError = null;
        OnAdFinished = null;
    }
}
