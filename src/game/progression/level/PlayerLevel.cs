/*
 * Runs the player through a list of level requirements read from JSON, one active at a time. Load
 * builds the list through the parser table, and the game data's OnLoad event then begins level 0.
 * Update drives the active requirement and sizes the cash reward when it becomes done; NextLevel
 * moves on and pays. Each change of level goes through BeginLevel, which resets the old
 * requirement before starting the new one, so only the current one listens to the game. A save
 * holds the level index and the requirement's own progress text.
 */
namespace DeepDrill.Progression;

/// <summary>The player's level: one requirement a level, and a reward of gems and cash for each one claimed.</summary>
public sealed partial class PlayerLevel : LoadableData, ISaveable
{
    private const string RewardId = "level_reward";
    private const string LevelIndexKey = "levelIndex";
    private const string ReqDataKey = "reqData";
    private const int MinCashReward = 250;

    /// <summary>
    /// Maps the first field of a level entry to its parser. A parser gets the whole field array,
    /// type id included, so its own arguments start at values[1]; it returns null when it can't
    /// read them.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], string, IPlayerLevelRequirment?>> parsers = new()
    {
        ["collect_currency"] = CollectCurrency.Parse,
        ["collect_item"] = CollectItem.Parse,
        ["unlock_mine"] = MineUnlock.Parse,
        ["unlock_mine_total"] = MineUnlockTotal.Parse,
        ["upgrade_mine"] = UpgradeMine.Parse,
        ["net_worth"] = ReachNetWorth.Parse,
        ["refinery_total"] = BuyRefineryTotal.Parse,
        ["crafter_total"] = BuyCrafterTotal.Parse,
    };

    private readonly List<IPlayerLevelRequirment> levelRequirments = [];
    /// <summary>
    /// Counts from 0 and runs up to MaxLevel inclusive; the value MaxLevel means that all levels
    /// are claimed and goes with a null CurrentReq.
    /// </summary>
    private int levelIndex;
    private int currPremReward;
    private float currRewardPercent;
    /// <summary>
    /// Holds whether the requirement was done at the last Update, so that the reward is sized once,
    /// on the change to done.
    /// </summary>
    private bool autoSetCurrencyRewardOnce;
    private int savedLevel;
    private string savedReqData = "";

    public PlayerLevel(string filePath, string debugKey) : base(filePath, debugKey) =>
        GameData.OnLoad.Subscribe(OnGameDataLoad);

    public delegate void DelInt(int displayLevel);

    public event DelInt? OnPlayerLevelUp;

    /// <summary>Counts from 1, and stays at <see cref="MaxLevel"/> once the last level is claimed.</summary>
    public int DisplayLevel => Math.Min(levelIndex + 1, MaxLevel);

    public int MaxLevel => levelRequirments.Count;

    /// <summary>Null when every level is claimed.</summary>
    public IPlayerLevelRequirment? CurrentReq { get; private set; }

    /// <summary>The gems that every claim pays.</summary>
    public int CurrPremReward => currPremReward;

    /// <summary>The cash that the next claim pays, as <see cref="UpdateCurrencyReward"/> last sized it.</summary>
    public BigInteger CurrReward { get; private set; }

    public string SaveKey => "PlayerLevel";

    public void Update()
    {
        if (CurrentReq is null)
            return;
        CurrentReq.Update();
        // The requirement is updated first because a polled one can become done in that very call.
        // The reward is then worked out from the net worth of that moment, and later frames leave
        // it alone while the requirement stays done.
        if (CurrentReq.IsDone && !autoSetCurrencyRewardOnce)
            UpdateCurrencyReward();
        autoSetCurrencyRewardOnce = CurrentReq.IsDone;
    }

    public void UpdateCurrencyReward() =>
        CurrReward = GameData.statistics.GetCashRewardFromNetWorth(currRewardPercent, MinCashReward);

    /// <summary>Claims the level; the caller checks that it is done. The cash already counts toward the next level.</summary>
    public void NextLevel()
    {
        // Moving on comes before paying, so the next requirement is already listening when Sell
        // runs. Claiming the last level still returns true and pays; a call after that finds no
        // requirement before or after, returns false and pays nothing.
        if (!SetLevel(levelIndex + 1))
            return;
        GameData.transactionManager.AddPremiumCurrency(currPremReward, RewardId);
        GameData.transactionManager.Sell(new ImperishableSellableItem(RewardId, CurrReward), 1);
    }

    /// <summary>Begins the level of that index afresh and announces it. False when all were and still are done.</summary>
    public bool SetLevel(int level)
    {
        if (!BeginLevel(level))
            return false;

        OnPlayerLevelUp?.Invoke(DisplayLevel);
        Analytics.LevelUp(DisplayLevel);
        Action? reportMilestone = DisplayLevel switch
        {
            5 => Analytics.LevelReached5,
            10 => Analytics.LevelReached10,
            20 => Analytics.LevelReached20,
            50 => Analytics.LevelReached50,
            _ => null,
        };
        reportMilestone?.Invoke();
        return true;
    }

    public override bool Load(out string message)
    {
        // A reload would otherwise append to the old levels. The current requirement stays
        // subscribed until BeginLevel resets it.
        levelRequirments.Clear();
        if (!TryReadJson($"ERROR! {DebugKey} Failed to find file at path=", out var json, out message))
            return false;
        if (!json.ParseInt("reward_curr_prem", DebugKey, out currPremReward))
            return Reject("Failed to parse int keyRewardPremium", out message);
        if (!json.ParseFloat("reward_curr_perc", DebugKey, out currRewardPercent))
            return Reject("Failed to parse float keyCurrReward", out message);
        if (json["level_req"] is not JsonArray levels)
            return Fail($"ERROR! {DebugKey} Failed to find key level_req", out message);

        foreach (var level in levels)
        {
            // Entries with fewer than two fields are skipped without a log, which guarantees
            // values[1] to the parsers. An unknown type is logged and skipped, so later levels
            // move down by one index, whereas a known type with bad arguments fails the whole
            // load.
            if (Fields.Split(level) is not [var typeId, _, ..] values)
                continue;
            if (!parsers.TryGetValue(typeId, out var parse))
                Log.Error($"ERROR! {DebugKey} unhandled level reward type = {typeId}");
            else if (parse(values, DebugKey) is { } requirement)
                levelRequirments.Add(requirement);
            else
                return Reject($"failed to parse level_item: {typeId}", out message);
        }
        return Ok(out message);
    }

    public JsonNode GetSaveJson()
    {
        var json = new JsonObject { [LevelIndexKey] = levelIndex };
        if (CurrentReq is not null)
            json[ReqDataKey] = CurrentReq.GetSaveString();
        return json;
    }

    public bool CreateDataFromSave(JsonNode node)
    {
        // The text is absent from a save made after the last level, so its absence isn't logged
        // and only the level index decides the result.
        node.LoadString(ReqDataKey, DebugKey, out savedReqData, logErrors: false);
        return node.ParseInt(LevelIndexKey, DebugKey, out savedLevel);
    }

    public void SetDataFromSave()
    {
        // BeginLevel is used rather than SetLevel so that loading a save raises no level-up event
        // or analytics. It must come before the progress is restored, because Begin sets the count
        // back to 0.
        BeginLevel(savedLevel);
        if (!string.IsNullOrWhiteSpace(savedReqData))
            CurrentReq?.LoadFromSaveString(savedReqData, DebugKey);
    }

    public void ResetForPrestige()
    {
    }

    public override void Dispose()
    {
        // Resetting drops the requirement's subscription to game events, which would otherwise
        // keep it reachable and counting.
        CurrentReq?.Reset();
        GameData.OnLoad.UnSubscribe(OnGameDataLoad);
    }

    /// <summary>
    /// Starts at the first level whatever the flag says. Beginning is left to this event rather
    /// than done in Load because requirements subscribe to other managers and read them as they
    /// begin.
    /// </summary>
    private void OnGameDataLoad(bool loaded) => BeginLevel(0);

    /// <summary>
    /// Out-of-range levels are clamped: with 50 levels, 70 becomes 50 and leaves no current
    /// requirement, and -1 becomes 0. The previous requirement is reset first, so restarting the
    /// same level also works. The result is false only when there was no requirement before and
    /// there is none now.
    /// </summary>
    private bool BeginLevel(int level)
    {
        var previous = CurrentReq;
        previous?.Reset();
        levelIndex = Math.Clamp(level, 0, MaxLevel);
        CurrentReq = levelIndex < MaxLevel ? levelRequirments[levelIndex] : null;
        CurrentReq?.Begin();
        autoSetCurrencyRewardOnce = false;
        return previous is not null || CurrentReq is not null;
    }
}
