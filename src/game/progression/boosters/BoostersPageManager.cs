namespace DeepDrill.Progression;

/// <summary>What gems buy on the boosters page: timed boosters, offline allowance, time skips and the money converter.</summary>
public sealed partial class BoostersPageManager(string filePath, string debugKey) : LoadableData(filePath, debugKey), ISaveable
{
    // Keeps float rounding from leaving a pinned allowance just short of its cap.
    private const float PinMargin = 0.1f;

    // Seconds. Even the shortest absence drains a little of a full allowance.
    private const float LeastIdleGain = 60;

    private float idleBaseTime;
    private float idleIncreasedTime;

    // Every update moves this up, so it holds the moment at which the game last ran.
    private DateTime idleIncreaseDate = Clock.Now;

    public TimedBooster MineBooster { get; private set; } = null!;

    public TimedBooster ManfBooster { get; private set; } = null!;

    /// <summary>The offline allowance: how many seconds of an absence are simulated.</summary>
    public float IdleTimeBoosted => Math.Min(idleBaseTime + idleIncreasedTime, IdleTimeMax);

    /// <summary>The seconds of allowance that one purchase or one ad adds.</summary>
    public float IdleIncrimentTime { get; private set; }

    public float IdleTimeMax { get; private set; }

    /// <summary>The allowance is at its cap, or so near it that a purchase would add next to nothing.</summary>
    public bool IsIdleTimeFull => IdleHeadroom - idleIncreasedTime < LeastIdleGain;

    public PurchaseableItem IdleTimeIncreaser { get; private set; } = null!;

    public SkipItem SkipItem1 { get; private set; } = null!;

    public SkipItem SkipItem2 { get; private set; } = null!;

    public SkipItem SkipItem3 { get; private set; } = null!;

    /// <summary>The share of the net worth that one conversion pays: 0.1 is 10 %.</summary>
    public float MoneyConvertPercent { get; private set; }

    public BigInteger MoneyConvertCost { get; private set; }

    private static bool OwnsNoAds => PurchaseHandler.Instance.NoAdsPurchased;

    private float IdleHeadroom => Math.Max(IdleTimeMax - idleBaseTime, 0);

    public void Update(float seconds)
    {
        idleIncreaseDate = Clock.Now;
        MineBooster.Update(seconds);
        ManfBooster.Update(seconds);
    }

    public void AddIdleIncrTime() => idleIncreasedTime = Math.Min(idleIncreasedTime + IdleIncrimentTime, IdleHeadroom);

    /// <summary>Drains the bought allowance by the time since the game last ran. The base allowance never drains.</summary>
    public void ConsumeIdleTime()
    {
        if (OwnsNoAds)
        {
            SetIdleTimeMax();
            return;
        }

        var now = Clock.Now;
        var secondsAway = Math.Max((now - idleIncreaseDate).TotalSeconds, 0);
        idleIncreasedTime = (float)Math.Max(idleIncreasedTime - secondsAway, 0);
        idleIncreaseDate = now;
    }

    public void SetIdleTimeMax()
    {
        idleIncreaseDate = Clock.Now;
        idleIncreasedTime = IdleHeadroom + PinMargin;
    }
}
