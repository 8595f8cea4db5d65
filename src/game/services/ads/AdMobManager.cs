/*
 * Keeps one rewarded ad object and takes it through load, show and reload. Init starts the
 * service, and OnInit then creates the ad, attaches the handlers and sends the first load; later
 * loads come from Update, which has to be called regularly. Once initialised, isLoadingAd and
 * isReady both being false means that an ad is needed. Update may run between two writes of a
 * callback, so the order of those writes matters.
 */
namespace DeepDrill.Services;

/// <summary>The working ads network: keeps one rewarded ad loaded, and loads the next after each showing or failure.</summary>
/// <remarks>The service may call back on any thread. The callbacks set flags, and <see cref="Update"/> acts on them.</remarks>
public sealed class AdMobManager(IAdService service, string rewardAdId) : IAdsNetwork
{
    private const double RetrySeconds = 10;

    private volatile IRewardedAd? rewardedAd;
    private volatile bool isInitialized;
    private volatile bool isReady;
    private volatile bool isLoadingAd;
    private volatile bool shouldSetNextLoadAdTime;
    private volatile bool shouldLoadNextAdNow;
    /// <summary>
    /// Callbacks raise the two flags above instead of writing this, as a double cannot be volatile.
    /// </summary>
    private double nextAdLoadTime;
    private string adapterName = "";

    // The request's "non-personalised ads" extra; none is sent until the player has made a choice.
    private volatile string? npa;

    public event IAdsNetwork.DelString? OnAdStart;
    public event IAdsNetwork.DelVoid? OnRewardPlayer;
    public event IAdsNetwork.DelVoid? OnAdFinished;
    public event IAdsNetwork.DelString? OnAdError;

    public string ReferenceId { get; private set; } = "";
    public bool IsReady => isReady;
    public bool IsDummy => false;

    public void Init(string referenceId)
    {
        ReferenceId = referenceId;
        service.Initialize(OnInit);
    }

    /// <summary>
    /// Reaches the service with the next LoadAd; an ad already requested went out with the earlier
    /// choice.
    /// </summary>
    public void SetShowPersonalisedAds(bool value) => npa = value ? "0" : "1";

    public void ShowAd()
    {
        if (!isReady || rewardedAd is not { } ad)
        {
            Log.Error($"ERROR! AdMob: ShowAd called when not ready OR null rewardedInterstitialAd={rewardedAd}");
            return;
        }

        // Kept for the Opening event, which brings no name. isReady stays true while the ad is
        // open, so Update loads nothing meanwhile.
        adapterName = ad.AdapterName;
        ad.Show();
    }

    public void Update()
    {
        // Read before the flags, which the callbacks set first: a load can't slip past its waiting time.
        var needsAd = isInitialized && !isLoadingAd && !isReady;
        if (shouldSetNextLoadAdTime)
        {
            shouldSetNextLoadAdTime = false;
            SetNextLoadAdTime();
        }

        if (shouldLoadNextAdNow)
        {
            shouldLoadNextAdNow = false;
            // The test below is strict: at 50 s, 50 < 50 fails, and the load starts on a later
            // Update.
            nextAdLoadTime = Clock.Time;
        }

        if (needsAd && nextAdLoadTime < Clock.Time)
        {
            Log.Info("ADMOB: Update-LoadAd");
            LoadAd();
        }
    }

    /// <summary>
    /// A failed load that Update picks up at 100 s holds the next one back until after 110 s.
    /// </summary>
    public void SetNextLoadAdTime() => nextAdLoadTime = Clock.Time + RetrySeconds;

    private void OnInit(IReadOnlyList<AdapterStatus> adapters)
    {
        foreach (var adapter in adapters)
        {
            if (adapter.IsReady)
                Log.Info($"ADMOB: Adapter: {adapter.Name} is initialized.");
            else
                Log.Error($"ERROR! ADMOB: Adapter: {adapter.Name} not ready.");
        }

        var ad = service.CreateRewardedAd(rewardAdId);
        ad.Loaded += OnLoaded;
        ad.FailedToLoad += OnFailedToLoad;
        ad.Opening += () => OnAdStart?.Invoke(adapterName);
        ad.FailedToShow += OnFailedToShow;
        ad.EarnedReward += () => OnRewardPlayer?.Invoke();
        ad.Closed += OnClosed;
        rewardedAd = ad;

        Log.Info("ADMOB: Init-LoadAd");
        LoadAd();
        // Set last, when LoadAd has already run, so Update can't start a load beside the first.
        // One ready adapter is enough; with none, Update starts no loads.
        isInitialized = adapters.Any(adapter => adapter.IsReady);
    }

    private void LoadAd()
    {
        if (isLoadingAd)
        {
            Log.Warning("ADMOB: WARN: LoadAd called when already loading ad");
            return;
        }

        // Set before Load, or a callback that came at once would have its false overwritten.
        isLoadingAd = true;
        Dictionary<string, string> extras = [];
        if (npa is { } choice)
            extras["npa"] = choice;
        Log.Info($"RewardedAdObj?{rewardedAd}");
        rewardedAd?.Load(extras);
    }

    private void OnLoaded()
    {
        // Ready comes first: in the other order Update could find both flags false and load again.
        isReady = true;
        isLoadingAd = false;
        Log.Info("ADMOB: AdLoaded");
    }

    private void OnFailedToLoad(string error)
    {
        shouldSetNextLoadAdTime = true;
        isReady = false;
        isLoadingAd = false;
        Log.Error($"ERROR! ADMOB: Failed to Load Ad: {error}");
    }

    private void OnFailedToShow(string? message)
    {
        OnAdError?.Invoke(message ?? "Args is Null Message");
        UseUpAd();
    }

    private void OnClosed()
    {
        OnAdFinished?.Invoke();
        UseUpAd();
    }

    private void UseUpAd()
    {
        // Unlike a failed load, an ad that was closed or failed to show is replaced without the
        // retry wait.
        shouldLoadNextAdNow = true;
        isReady = false;
    }
}
