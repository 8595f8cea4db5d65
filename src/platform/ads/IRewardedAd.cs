namespace DeepDrill.Platform;

/// <summary>An ad unit that holds one ad at a time: each load serves for one showing.</summary>
public interface IRewardedAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;

    /// <summary>Carries the reason, when the network gives one.</summary>
    event Action<string?>? FailedToShow;

    event Action? EarnedReward;
    event Action? Closed;

    /// <summary>The mediation adapter that served the loaded ad.</summary>
    string AdapterName { get; }

    void Load(IReadOnlyDictionary<string, string> extras);

    void Show();
}
