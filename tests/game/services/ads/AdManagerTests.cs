/*
 * Drives AdManager through whole ad showings and checks the order of its events, when it loads
 * again and what its requests carry. Each test starts through Launch, which subscribes once the
 * game is up and writes each event as a line into the shared list. Most use the local placeholder
 * service, scripted with queued failures. The last two swap in ScriptedNetwork, whose showing
 * callbacks the test fires itself, so that several can land in one frame or come from another
 * thread.
 */
namespace DeepDrill.Tests;

public sealed class AdManagerTests : IDisposable
{
    private readonly GameHarness game = Fixture.Create();
    private readonly List<string> events = [];

    private LocalAds Ads => game.Services.Ads;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(AdManager.AdRewardRequest)]
    [InlineData(AdManager.IdleBoostRequest)]
    public void A_watched_ad_rewards_its_request_and_the_next_is_loaded(string requestId)
    {
        Launch();
        // Closing after 4 seconds gives start and finished without a reward. The second call waits
        // until AdManager is ready, so it also proves that a new ad was loaded.
        game.WatchAd(requestId, toTheEnd: false);
        game.WatchAd(requestId);

        Assert.Equal(["start", "finished", "start", $"reward {requestId}", "finished"], events);
        Assert.Contains("ad_impression {ad_format:rewarded,ad_platform:adMob,ad_source:PlaceholderAdapter}", game.Recorded());
    }

    [Fact]
    public void A_failed_load_is_tried_again_after_ten_seconds()
    {
        Launch(services => services.Ads.LoadFailures.Enqueue("No fill"));
        // The load fails at launch, so after 9.5 seconds there is still no ad and the showing is
        // refused. The further 0.7 makes 10.2 seconds, just past the retry.
        game.Run(9.5);
        AdManager.ShowAd(AdManager.AdRewardRequest);
        game.Run(0.7);

        game.Log.ExpectError("Failed to Load Ad: No fill");
        game.Log.ExpectError("Cannot show ad currenty. activeNetwork?adMob, activeNetwork.IsReady?False");
        Assert.Empty(events);
        Assert.True(AdManager.IsReady);
    }

    [Fact]
    public void A_failed_showing_raises_the_error_and_loads_another_ad()
    {
        // The failure carries no message, so the text expected below is the manager's own
        // substitute.
        Launch(services => services.Ads.ShowFailures.Enqueue(null));
        AdManager.ShowAd(AdManager.AdRewardRequest);
        game.Step();
        Assert.Equal(["error Args is Null Message"], events);
        Assert.False(AdManager.IsReady);

        // Two more steps are enough here, unlike the ten seconds after a failed load.
        game.Step(2);
        Assert.True(AdManager.IsReady);
    }

    [Fact]
    public void Without_a_ready_adapter_only_one_ad_is_loaded()
    {
        Launch(services => services.Ads.IsAdapterReady = false);
        game.WatchAd(AdManager.AdRewardRequest);
        // Eleven seconds is longer than the ten-second retry, so an ad still missing now shows
        // that none was requested again.
        game.Run(11);

        game.Log.ExpectError("PlaceholderAdapter not ready.");
        Assert.False(AdManager.IsReady);
    }

    [Fact]
    public void The_choice_of_personalised_ads_reaches_requests_and_mediation_also_at_start_up()
    {
        Launch();
        Assert.Empty(Ads.LastRequest!);
        Assert.Null(Ads.MediationConsent);

        // The flag is the inverse of the choice: personalised ads off gives npa 1 and consent
        // false. The relaunch shows that both come from the stored choice.
        PrivacyAndDataManager.ShowPersonalisedAds = false;
        game.Relaunch();
        Assert.Equal(("1", false), (Ads.LastRequest!["npa"], Ads.MediationConsent));

        PrivacyAndDataManager.ShowPersonalisedAds = true;
        // The choice travels with a load, so an ad is watched to the end to make the manager
        // request the next one.
        game.WatchAd(AdManager.AdRewardRequest);
        game.Step();
        Assert.Equal(("0", true), (Ads.LastRequest["npa"], Ads.MediationConsent));
    }

    [Fact]
    public void Callbacks_of_one_frame_are_raised_in_order_and_a_second_reward_does_not_replace_the_first()
    {
        var network = LaunchOnScriptedNetwork();
        AdManager.ShowAd("request");
        network.PlayWithTwoRewards();
        game.Step();

        // The opening is called first, yet the reward is raised ahead of start and finished.
        Assert.Equal(["reward request", "start", "finished"], events);
    }

    [Fact]
    public void A_reward_from_another_thread_always_carries_its_own_request_id()
    {
        var network = LaunchOnScriptedNetwork();
        PrivacyAndDataManager.AllowAnalytics = false;
        for (var round = 0; round < 2000; round++)
        {
            events.Clear();
            AdManager.ShowAd($"{round}");
            var callback = new Thread(network.Reward);
            callback.Start();
            // Update runs while the reward may arrive at any moment. The call after the loop picks
            // up one that came after the loop's last Update.
            while (callback.IsAlive)
                AdManager.Update();
            AdManager.Update();

            Assert.Equal([$"reward {round}"], events);
        }
    }

    private void Launch(Action<LocalServices>? script = null)
    {
        game.Launch(script);
        AdManager.OnRewardPlayer += id => events.Add($"reward {id}");
        AdManager.OnAdStart += _ => events.Add("start");
        AdManager.OnAdFinished += () => events.Add("finished");
        AdManager.OnAdError += message => events.Add($"error {message}");
    }

    private ScriptedNetwork LaunchOnScriptedNetwork()
    {
        var network = new ScriptedNetwork();
        // The copy replaces Ads alone and keeps the other installed services.
        Launch(_ => (PlatformServices.Current with { Ads = network }).Install());
        return network;
    }

    /// <summary>A network that is always loaded, and calls back when and where the test says.</summary>
    private sealed class ScriptedNetwork : IAdService, IRewardedAd
    {
        public event Action? Loaded;
        public event Action? Opening;
        public event Action? EarnedReward;
        public event Action? Closed;
        public event Action<string>? FailedToLoad { add { } remove { } }
        public event Action<string?>? FailedToShow { add { } remove { } }

        public string AdapterName => "Scripted";

        public void Initialize(Action<IReadOnlyList<AdapterStatus>> onInitialized) => onInitialized([new(AdapterName, true)]);

        /// <summary>
        /// Service and ad are one object, so the test can raise the very events that the manager
        /// subscribed to.
        /// </summary>
        public IRewardedAd CreateRewardedAd(string adUnitId) => this;

        public void SetMediationConsent(bool allowPersonalisedAds) { }

        public void Load(IReadOnlyDictionary<string, string> extras) => Loaded?.Invoke();

        public void Show() { }

        public void Reward() => EarnedReward?.Invoke();

        /// <summary>
        /// Adding the delegates gives one that calls the handlers in this order. An event without
        /// handlers adds nothing.
        /// </summary>
        public void PlayWithTwoRewards() => (Opening + EarnedReward + EarnedReward + Closed)?.Invoke();
    }
}
