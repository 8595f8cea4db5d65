namespace DeepDrill.Platform;

/// <summary>An ads network with a single placeholder ad, which earns its reward when its countdown has run out.</summary>
public sealed class LocalAds(AnswerQueue answers) : IAdService, IRewardedAd
{
    public const double DurationSeconds = 5;

    private bool isLoaded;
    private double endTime;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string?>? FailedToShow;
    public event Action? EarnedReward;
    public event Action? Closed;

    public string AdapterName => "PlaceholderAdapter";
    public bool IsShowing { get; private set; }
    public double SecondsLeft => Math.Max(0, endTime - Clock.Time);

    /// <summary>The consent that was last passed for mediation; null when none was.</summary>
    public bool? MediationConsent { get; private set; }

    /// <summary>The extras of the latest load.</summary>
    public IReadOnlyDictionary<string, string>? LastRequest { get; private set; }

    /// <summary>For tests: what the adapter reports at start-up.</summary>
    public bool IsAdapterReady { get; set; } = true;

    /// <summary>For tests: each entry fails one load.</summary>
    public Queue<string> LoadFailures { get; } = [];

    /// <summary>For tests: each entry fails one showing.</summary>
    public Queue<string?> ShowFailures { get; } = [];

    public void Initialize(Action<IReadOnlyList<AdapterStatus>> onInitialized) =>
        answers.Post(() => onInitialized([new AdapterStatus(AdapterName, IsAdapterReady)]));

    public IRewardedAd CreateRewardedAd(string adUnitId) => this;

    public void SetMediationConsent(bool allowPersonalisedAds) => MediationConsent = allowPersonalisedAds;

    public void Load(IReadOnlyDictionary<string, string> extras)
    {
        LastRequest = extras;
        answers.Post(() =>
        {
            isLoaded = !LoadFailures.TryDequeue(out var error);
            if (error is null)
                Loaded?.Invoke();
            else
                FailedToLoad?.Invoke(error);
        });
    }

    public void Show() => answers.Post(() =>
    {
        // The second click of a double click asks for the ad that is already up.
        if (IsShowing)
            return;

        var wasLoaded = isLoaded;
        isLoaded = false;
        if (ShowFailures.TryDequeue(out var error) || !wasLoaded)
        {
            FailedToShow?.Invoke(wasLoaded ? error : "No ad is loaded");
            return;
        }

        IsShowing = true;
        endTime = Clock.Time + DurationSeconds;
        Opening?.Invoke();
    });

    /// <summary>The player leaves the ad: with the reward after the countdown, without it before.</summary>
    public void Close()
    {
        if (!IsShowing)
            return;

        IsShowing = false;
        var isEarned = SecondsLeft == 0;
        answers.Post(() =>
        {
            if (isEarned)
                EarnedReward?.Invoke();
            Closed?.Invoke();
        });
    }
}
