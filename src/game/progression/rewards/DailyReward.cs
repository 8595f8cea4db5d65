/*
 * Keeps at most one pending reward, chosen from the kinds that Load reads from the data file.
 * Update and the game-loaded event generate one when the reset time has passed since the last
 * claim, and GiveReward clears it, records the time and pays. The pending reward is one of the
 * shared objects in the rewards list, so its gems and data are set anew at each pick. Load must
 * come before SetDataFromSave, which finds the saved reward in that list by id.
 */
namespace DeepDrill.Progression;

/// <summary>One reward a day by the local clock, picked by weight and held until it is claimed.</summary>
public sealed class DailyReward : LoadableData, ISaveable
{
    private const double checkDelay = 0.51;
    /// <summary>
    /// 24,855 days, the most whose seconds still fit an int: 24,855 * 86,400 = 2,147,472,000.
    /// RetentionRewardOfflineSeconds relies on this limit.
    /// </summary>
    private const int MaxOfflineDays = (int)(int.MaxValue / TimeSpan.SecondsPerDay);
    private const string ReceivedDateKey = "rewardReceivedDate";
    private const string IdKey = "rewardId";
    private const string DataKey = "rewardData";
    private const string GemsKey = "rewardPremiumCurrency";

    /// <summary>
    /// The order matters: Load fills the rewards list in this sequence, and the first launch takes
    /// its first element, which has to stay the currency reward.
    /// </summary>
    private static readonly (string Id, string NameInLog)[] knownKinds =
    [
        (Reward.Currency, "keyCurrency"),
        (Reward.Plugin1, "keyPlugin1"),
        (Reward.Plugin2, "keyPlugin2"),
        (Reward.BaseItem, "keyBaseItem"),
        (Reward.RefinedItem, "keyRefinedItem"),
        (Reward.CraftedItem, "keyCraftedItem"),
    ];

    private readonly Launcher launcher = Launcher.Instance;
    private readonly List<Reward> rewards = [];
    private DailyResetTime resetTime;
    private long premiumReward;
    private int retentionRewardAmount;
    private int retentionRewardOfflineDays;
    private DateTime rewardReceviedDate = DateTime.MinValue;
    private double nextCheckTime;
    /// <summary>
    /// Holds the parsed save between CreateDataFromSave and SetDataFromSave, so parsing does not
    /// touch the live state.
    /// </summary>
    private (DateTime ReceivedDate, string Id, string Data, long Gems) saved = (default, "", "", 0);

    public DailyReward(string filePath, string debugKey) : base(filePath, debugKey) =>
        launcher.OnGameLoaded.Subscribe(OnGameLoad);

    /// <summary>The reward that waits to be claimed, if any.</summary>
    public Reward? CurrentReward { get; private set; }

    public bool IsRewardReady => CurrentReward is not null;

    /// <summary>The extra gems for coming back after <see cref="RetentionRewardOfflineSeconds"/> or more.</summary>
    public int RetentionRewardAmount => retentionRewardAmount;

    public int RetentionRewardOfflineSeconds => retentionRewardOfflineDays * (int)TimeSpan.SecondsPerDay;

    public string SaveKey => "DailyRewards";

    public void Update()
    {
        // Limits the due check to one per checkDelay of Clock.Time.
        if (Clock.Time <= nextCheckTime)
            return;
        GenerateRewardIfDue();
        nextCheckTime = Clock.Time + checkDelay;
    }

    /// <summary>When the next reward falls due: now if it already has.</summary>
    public DateTime GetNextRewardDate() => resetTime.NextDue(Clock.Now, rewardReceviedDate, IsRewardReady);

    /// <summary>
    /// A refused string also changes the reset time, which falls back to midnight.
    /// </summary>
    public bool SetRewardDate(string timeString) => DailyResetTime.TryParse(timeString, DebugKey, out resetTime);

    /// <summary>Claims the pending reward.</summary>
    public void GiveReward()
    {
        if (CurrentReward is not { } reward)
        {
            Log.Error($"ERROR! {DebugKey} GiveReward failed! current reward not set");
            return;
        }

        // Cleared before the payout, so a second claim made while it runs finds nothing pending.
        CurrentReward = null;
        rewardReceviedDate = Clock.Now;
        Analytics.DailyReward(reward.Id);
        // Every reward pays its gems here, and its own kind of content through the payout that
        // follows.
        GameData.transactionManager.AddPremiumCurrency(reward.premiumCurrencyReward, "daily_reward");
        new RewardPayout(reward, DebugKey).Pay();
    }

    /// <summary>Adds the retention gems to the pending reward, which is picked for the purpose if there is none.</summary>
    public void AddRetentionGems()
    {
        // The pick happens even if no reward is due yet. Calling this twice adds the gems twice.
        var reward = CurrentReward ?? GenerateNewRandomReward();
        // The sum is formed in 128 bits and then clamped, so a total beyond the range of long
        // stays at its maximum instead of wrapping to a negative number.
        reward.premiumCurrencyReward = long.CreateSaturating((Int128)reward.premiumCurrencyReward + retentionRewardAmount);
    }

    public override bool Load(out string message)
    {
        // Without this, a second load would list each kind twice.
        rewards.Clear();
        if (!TryReadJson($"ERROR! {DebugKey}: File not found at: ", out var json, out message))
            return false;
        if (!json.LoadString("rewardLocalTime", DebugKey, out var timeString))
            return Reject("failed to load string keyRewardLocalTime", out message);
        if (!SetRewardDate(timeString))
            return Reject($"failed to set rewardDateTimeString={timeString}", out message);
        if (json["rewards"] is not JsonObject kinds)
            return Fail($"ERROR! {DebugKey}: Load: Key not found: rewards", out message);
        // The base gem amount sits among the reward kinds in the file but is not one of them; it
        // goes to whichever reward is picked.
        if (!kinds.ParseLong("currency_Premium", DebugKey, out premiumReward))
            return Reject("failed to parse long keyCurrencyPremium", out message);
        foreach (var (id, nameInLog) in knownKinds)
        {
            if (!LoadReward(kinds, id))
                return Reject($"failed to LoadReward {nameInLog}", out message);
        }
        if (!json.ParseInt("retentionRewardAmount", DebugKey, out retentionRewardAmount))
            return Reject("failed to parse int KeyRetentionRewardAmount", out message);
        if (!SaveReader.ReadCount(json, "retentionRewardOfflineDays", DebugKey, out retentionRewardOfflineDays, MaxOfflineDays))
            return Reject("failed to parse int KeyRetentionRewardOfflineDays", out message);
        return Ok(out message);
    }

    public JsonNode GetSaveJson() => new JsonObject
    {
        [ReceivedDateKey] = Fields.Write(rewardReceviedDate),
        [IdKey] = CurrentReward?.Id ?? "",
        [DataKey] = CurrentReward?.data ?? "",
        [GemsKey] = Fields.Write(CurrentReward?.premiumCurrencyReward ?? 0),
    };

    /// <summary>
    /// The single &amp; reads all four fields even after one is refused.
    /// </summary>
    public bool CreateDataFromSave(JsonNode node) =>
        SaveReader.ReadDate(node, ReceivedDateKey, DebugKey, out saved.ReceivedDate)
        & node.LoadString(IdKey, DebugKey, out saved.Id)
        & node.LoadString(DataKey, DebugKey, out saved.Data)
        & node.ParseLong(GemsKey, DebugKey, out saved.Gems);

    public void SetDataFromSave()
    {
        // A claim made while the clock was set forward must not hold up the rewards until that date.
        var now = Clock.Now;
        rewardReceviedDate = saved.ReceivedDate > now ? now : saved.ReceivedDate;

        // An id that matches no loaded kind leaves no reward pending, and the two assignments
        // below are then skipped.
        CurrentReward = rewards.Find(reward => reward.Id == saved.Id);
        CurrentReward?.data = saved.Data;
        // The saved gems may include retention gems, so they are kept unless the data file now
        // grants more: with a base of 10, a saved 60 stays 60, and with a base of 80 it becomes
        // 80.
        CurrentReward?.premiumCurrencyReward = Math.Max(premiumReward, saved.Gems);
    }

    public void ResetForPrestige()
    {
    }

    public override void Dispose() => launcher.OnGameLoaded.UnSubscribe(OnGameLoad);

    private bool LoadReward(JsonObject kinds, string id)
    {
        if (!kinds.TryGetPropertyValue(id, out var node))
            return Fail($"ERROR! {DebugKey}: Load: Key not found: {id}", out _);
        if (!Reward.Parse(id, Fields.Split(node), DebugKey, out var reward))
            return Fail($"ERROR! {DebugKey}: Failed to parse reward: {id}", out _);
        rewards.Add(reward);
        return true;
    }

    private void OnGameLoad(bool loaded)
    {
        // A failed load generates nothing here.
        if (loaded)
            GenerateRewardIfDue();
    }

    private void GenerateRewardIfDue()
    {
        if (ShouldGenerateNewReward())
            GenerateNewRandomReward();
    }

    /// <summary>
    /// A pending reward blocks the next one, so days without a claim do not add up to several
    /// rewards.
    /// </summary>
    private bool ShouldGenerateNewReward() => !IsRewardReady && GetNextRewardDate() <= Clock.Now;

    /// <summary>
    /// Does not check whether a reward is due: GenerateRewardIfDue does so first, while
    /// AddRetentionGems deliberately does not.
    /// </summary>
    private Reward GenerateNewRandomReward()
    {
        var reward = GetRandomReward();
        // Overwrites what the shared object held from an earlier pick, including retention gems
        // that were already paid.
        reward.premiumCurrencyReward = premiumReward;
        // The content is settled at the pick and saved with the reward, so it stays the same until
        // it is claimed, even across a restart.
        reward.data = RewardSizing.GetData(reward);
        return CurrentReward = reward;
    }

    // Cash is the one kind that a brand-new player has a use for.
    private Reward GetRandomReward() =>
        launcher.FirstLaunch ? rewards[0] : WeightedPick.From(rewards.FindAll(RewardSizing.IsOnOffer), reward => reward.Weight);
}
