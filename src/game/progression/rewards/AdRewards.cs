/*
 * Tracks two rewards, each with a ready flag and a date, and lets the ready flags decide what the
 * next ad pays. Update and the game-loaded event both go through OfferDueReward, which marks a
 * reward as ready once its date has come; GiveReward, called by the ad manager's event, clears the
 * flag and pays. Gems take precedence over cash throughout. Load supplies the reset time, amounts
 * and cooldown, while the save restores flags and dates in two steps, CreateDataFromSave and then
 * SetDataFromSave.
 */
namespace DeepDrill.Progression;

/// <summary>Decides what the next rewarded ad pays, and pays it: gems once a day, otherwise cash after a cooldown.</summary>
public sealed class AdRewards : LoadableData, ISaveable
{
    private const string RewardId = "ad_reward";
    private const int MinimumCash = 600;
    private const double CheckDelay = 0.51;

    private const string KeyPremiumDate = "premRewardReceivedDate";
    private const string KeyPremiumReady = "premRewardIsActive";
    private const string KeyCurrencyDate = "currRewardNextDate";

    // The trailing blank is part of the save format.
    private const string KeyCurrencyReady = "currRewardIsActive ";

    private DailyResetTime premiumResetTime;
    /// <summary>
    /// The earliest possible date counts as a claim more than a day old, so it never delays the
    /// first gems.
    /// </summary>
    private DateTime premiumRewardReceviedDate = DateTime.MinValue;
    private bool isPremiumRewardReady = true;

    private TimeSpan currencyRewardCooldown;
    private double currencyRewardNetWorthFactor;
    private DateTime nextCurrencyRewardDate = Clock.Now;
    private bool isCurrencyRewardReady;

    private double nextCheckTime;
    private SavedReward savedPremium;
    private SavedReward savedCurrency;

    /// <summary>
    /// Both subscriptions last until Dispose, which has to be called or the events keep this object
    /// alive and paying.
    /// </summary>
    public AdRewards(string filePath, string debugKey) : base(filePath, debugKey)
    {
        Launcher.Instance.OnGameLoaded.Subscribe(OnGameLoad);
        AdManager.OnRewardPlayer += GiveReward;
    }

    public enum EAdRewardMode
    {
        Premium,
        Currency,
        None,
    }

    /// <summary>
    /// When both flags are set, gems are paid first and the cash stays ready for the ad after that.
    /// </summary>
    public EAdRewardMode AdRewardMode =>
        isPremiumRewardReady ? EAdRewardMode.Premium : isCurrencyRewardReady ? EAdRewardMode.Currency : EAdRewardMode.None;

    public BigInteger CurrencyRewardAmount { get; private set; }
    public int PremiumCurrencyRewardAmount { get; private set; }
    public string SaveKey => "AdRewards";

    public override bool Load(out string message)
    {
        if (!TryReadJson($"ERROR! {DebugKey} Failed to find file at path=", out var json, out message))
            return false;
        if (!json.LoadString("premiumRewardResetTime", DebugKey, out var time))
            return Reject("failed to load string keyPremiumRewardResetTime", out message);
        if (!DailyResetTime.TryParse(time, DebugKey, out premiumResetTime))
            return Reject($"failed to set timeString={time}", out message);
        if (!SaveReader.ReadCount(json, "premiumCurrencyReward", DebugKey, out int gems))
            return Reject("Failed to parse int keyPremiumCurrencyReward", out message);
        if (!json.ParseLong("currencyRewardCooldownSeconds", DebugKey, out var cooldown))
            return Reject("failed to parse long keyCurrencyRewardCooldownSeconds", out message);
        if (!json.ParseDouble("currencyRewardPercent", DebugKey, out currencyRewardNetWorthFactor))
            return Reject("failed to parse double keyCurrencyRewardPercent", out message);

        PremiumCurrencyRewardAmount = gems;
        // Clamping to the int range keeps the conversion from overflowing: 5,000,000,000 seconds
        // becomes 2,147,483,647, about 68 years.
        currencyRewardCooldown = TimeSpan.FromSeconds(int.CreateSaturating(cooldown));
        return Ok(out message);
    }

    public override void Dispose()
    {
        Launcher.Instance.OnGameLoaded.UnSubscribe(OnGameLoad);
        AdManager.OnRewardPlayer -= GiveReward;
    }

    public void Update()
    {
        // Limits the date checks to one per CheckDelay of Clock.Time, however often this is
        // called.
        if (nextCheckTime >= Clock.Time)
            return;

        OfferDueReward();
        nextCheckTime = Clock.Time + CheckDelay;
    }

    /// <summary>
    /// With a reset at 08:00 and a claim at 09:00 today, the answer at 10:00 is 08:00 tomorrow.
    /// </summary>
    public DateTime GetNextPremiumRewardDate() =>
        premiumResetTime.NextDue(Clock.Now, premiumRewardReceviedDate, isPremiumRewardReady);

    /// <summary>Pays the reward that is ready, if the request is <see cref="AdManager.AdRewardRequest"/>.</summary>
    public void GiveReward(string requestId)
    {
        Log.Info($"GiveReward: {requestId}");
        if (requestId != AdManager.AdRewardRequest)
            return;

        if (isPremiumRewardReady)
        {
            // The date and flag change before the payment, so anything that reacts to the payment
            // already sees the reward as claimed.
            premiumRewardReceviedDate = Clock.Now;
            isPremiumRewardReady = false;
            GameData.transactionManager.AddPremiumCurrency(PremiumCurrencyRewardAmount, RewardId);
            // Cash may be the next reward on offer, so its amount is brought up to date with the
            // player's present worth.
            UpdateCurrencyRewardAmount();
        }
        else if (isCurrencyRewardReady)
        {
            isCurrencyRewardReady = false;
            // The cash is paid as the sale of one item whose value is the reward amount.
            GameData.transactionManager.Sell(new ImperishableSellableItem(RewardId, CurrencyRewardAmount), 1);
            // Replaces the date set when the reward was generated, so the cooldown counts from the
            // claim and not from the offer.
            nextCurrencyRewardDate = Clock.Now + currencyRewardCooldown;
        }
    }

    public JsonNode GetSaveJson() => new JsonObject
    {
        [KeyPremiumDate] = Fields.Write(premiumRewardReceviedDate),
        [KeyPremiumReady] = isPremiumRewardReady,
        [KeyCurrencyDate] = Fields.Write(nextCurrencyRewardDate),
        [KeyCurrencyReady] = isCurrencyRewardReady,
    };

    /// <summary>
    /// The single &amp; reads both rewards even if the first is refused, so damage to one does not
    /// discard the other.
    /// </summary>
    public bool CreateDataFromSave(JsonNode node) =>
        ReadReward(node, KeyPremiumDate, KeyPremiumReady, out savedPremium)
        & ReadReward(node, KeyCurrencyDate, KeyCurrencyReady, out savedCurrency);

    public void SetDataFromSave()
    {
        if (savedPremium.Date is { } received)
            (premiumRewardReceviedDate, isPremiumRewardReady) = (received, savedPremium.IsReady);
        if (savedCurrency.Date is { } next)
        {
            (nextCurrencyRewardDate, isCurrencyRewardReady) = (next, savedCurrency.IsReady);
            // The amount is not in the save, so it is worked out again from the statistics.
            UpdateCurrencyRewardAmount();
        }
    }

    /// <summary>
    /// Nothing to reset: flags and dates carry over into the next run.
    /// </summary>
    public void ResetForPrestige()
    {
    }

    private void OnGameLoad(bool loaded)
    {
        OfferDueReward();
        UpdateCurrencyRewardAmount();
    }

    private void OfferDueReward()
    {
        // The |= can only switch the flag on, so unclaimed gems stay on offer. It runs before the
        // cash check, which requires that nothing else is ready.
        isPremiumRewardReady |= ShouldGeneratePremiumReward();
        if (ShouldGenerateCurrencyReward())
            GenerateCurrencyReward();
    }

    private bool ShouldGeneratePremiumReward() => !isPremiumRewardReady && GetNextPremiumRewardDate() <= Clock.Now;

    /// <summary>
    /// Cash is not generated while either reward waits, so unclaimed rewards do not pile up.
    /// </summary>
    private bool ShouldGenerateCurrencyReward() => AdRewardMode == EAdRewardMode.None && nextCurrencyRewardDate < Clock.Now;

    private void GenerateCurrencyReward()
    {
        isCurrencyRewardReady = true;
        nextCurrencyRewardDate = Clock.Now + currencyRewardCooldown;
        UpdateCurrencyRewardAmount();
    }

    private void UpdateCurrencyRewardAmount() =>
        CurrencyRewardAmount = GameData.statistics.GetCashRewardFromNetWorth(currencyRewardNetWorthFactor, MinimumCash);

    private bool ReadReward(JsonNode node, string dateKey, string readyKey, out SavedReward reward)
    {
        var isRead = node.ParseLong(dateKey, DebugKey, out var ticks) & node.ParseBool(readyKey, DebugKey, out var isReady);
        DateTime date = default;
        // Ticks of zero or less mean that no date was saved, which is acceptable: the date stays
        // at its default, becomes null below, and SetDataFromSave then leaves that reward
        // untouched.
        var isUsable = ticks <= 0 || SaveReader.ReadDate(node, dateKey, DebugKey, out date);
        reward = new SavedReward(date == default ? null : date, isReady);
        return isRead && isUsable;
    }

    /// <summary>One reward as the save has it. Without a date, the reward keeps the state of a new game.</summary>
    private readonly record struct SavedReward(DateTime? Date, bool IsReady);
}
