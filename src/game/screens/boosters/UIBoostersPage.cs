/*
 * Fills the rows of the boosters page and carries out what their buttons buy. Texts, prices and
 * click handlers are set once a game has loaded; after that, timers and price colours are
 * refreshed in each frame while the panel is visible. Each purchase asks the wallet for the gems
 * first and gives its benefit only if that succeeds. Idle time can also come from an ad, whose
 * reward arrives later through an event and joins the paid path in AddIdleTime.
 */
using static DeepDrill.Progression.BoostersPageManager;

namespace DeepDrill.Screens;

/// <summary>Spends gems on timed boosters, offline time, cash and time skips.</summary>
public sealed class UIBoostersPage : Component
{
    /// <summary>
    /// Names both halves of the cash offer: the item bought with gems and the item sold for cash.
    /// </summary>
    private const string MoneyConverterId = "MoneyConverter";
    private const int MinCashReward = 1000;
    private const int SecondsPerHour = 3600;
    /// <summary>
    /// Compared with the seconds left over after whole hours, so 1860 is the first remainder that
    /// rounds up.
    /// </summary>
    private const int RoundUpFromSeconds = 31 * 60;

    /// <summary>
    /// The panel and rows are assigned from outside, and must all be there before a load is
    /// reported, because OnGameLoad writes to them without a null check.
    /// </summary>
    internal UISlidingPanelBase panel = null!;
    internal UIBoostersItem boostMineItem = null!;
    internal UIBoostersItem boostManfItem = null!;
    internal UIIdleBoosterItem idleItem = null!;
    internal UIBoostersItem moneyConvertItem = null!;
    internal UIBoostersItem skipItem1 = null!;
    internal UIBoostersItem skipItem2 = null!;
    internal UIBoostersItem skipItem3 = null!;

    private static BoostersPageManager Boosters => GameData.boostersPageManager;

    private static TransactionManager Wallet => GameData.transactionManager;

    /// <summary>Whole hours, rounded up from the 31st minute on: "2H".</summary>
    public static string GetIdleTimeString(float seconds)
    {
        // The cast drops fractions of a second. For example, 5459 gives 1 hour and a rest of 1859,
        // shown as "1H", while 5460 leaves 1860 and shows "2H". Anything under 1860 seconds shows
        // "0H".
        var (hours, rest) = Math.DivRem((int)seconds, SecondsPerHour);
        return (rest >= RoundUpFromSeconds ? hours + 1 : hours).Digits() + "H";
    }

    /// <summary>
    /// Worked out anew at each call, both for the row's text and for the actual payout.
    /// </summary>
    public static BigInteger GetRewardCashAmount() =>
        GameData.statistics.GetCashRewardFromNetWorth(Boosters.MoneyConvertPercent, MinCashReward);

    public static Color GetTextColor(bool isValid) => HUD.Theme.PriceColor(isValid);

    /// <summary>
    /// The idle time and cash texts are refreshed here because the updates in each frame leave them
    /// out.
    /// </summary>
    public void Open()
    {
        if (!Game.IsSetUp)
            return;

        UpdateIdleTimer();
        UpdateMoneyConverterText();
        UpdateRows();
        if (PurchaseHandler.Instance.NoAdsPurchased)
            idleItem.NoAdsPurchased();
    }

    public void OnBackClicked() => HUD.Instance.CloseActivePanel();

    /// <summary>
    /// Receives the rewards of all ad requests, so it must ignore any id but its own.
    /// </summary>
    public void GiveReward(string requestId)
    {
        if (requestId == AdManager.IdleBoostRequest)
            AddIdleTime();
    }

    protected override void OnStart()
    {
        Launcher.Instance.OnGameLoaded.Subscribe(OnGameLoad);
        AdManager.OnRewardPlayer += GiveReward;
    }

    /// <summary>
    /// Keeps running timers and affordability current, and skips the work while the panel is hidden
    /// or no game is set up.
    /// </summary>
    protected override void OnFrame()
    {
        if (panel.IsVisible && Game.IsSetUp)
            UpdateRows();
    }

    /// <summary>
    /// Trimmed so that punctuation can follow directly, as the full stop does after the maximum
    /// idle time.
    /// </summary>
    private static string Duration(float seconds) => DateFormat.FormatLong(seconds).TrimEnd();

    private static void SetBooster(UIBoostersItem row, string lead, TimedBooster booster, Action onClick) => row.Set(
        $"{lead}{ScreenText.Percent(booster.Multiplier)} for {Duration(booster.MaxTime)}", booster.PurchaseCost, onClick);

    private static void SetSkip(UIBoostersItem row, SkipItem skip, Action onClick) =>
        row.Set($"Skip Time {Duration(skip.Time)}", skip.PurchaseCost, onClick);

    private static void UpdateBooster(UIBoostersItem row, TimedBooster booster)
    {
        // A running booster shows its timer in place of the buy button, so it can't be bought
        // again from this row until it ends.
        if (booster.IsActive)
            row.ShowTimer(booster.TimeLeft);
        else
            row.ShowPrice();
    }

    private static void BuyBooster(TimedBooster booster)
    {
        if (Wallet.PurchasePremium(booster))
            booster.Activate();
    }

    // The game takes no skip while it is catching up, so none is sold then.
    private static void BuySkip(SkipItem skip)
    {
        // Readiness has to be tested first, since the second operand already spends the gems.
        if (Game.IsReady && Wallet.PurchasePremium(skip))
            Game.Instance.TimeWarp(skip.Time);
    }

    private static void OnClickBoostMine() => BuyBooster(Boosters.MineBooster);

    private static void OnClickBoostManf() => BuyBooster(Boosters.ManfBooster);

    private static void OnClickSkip1() => BuySkip(Boosters.SkipItem1);

    private static void OnClickSkip2() => BuySkip(Boosters.SkipItem2);

    private static void OnClickSkip3() => BuySkip(Boosters.SkipItem3);

    private static void OnClickBoostIdleTimeByAds()
    {
        if (!AdManager.IsReady)
            return;

        // Recorded when the ad is requested, not when it is rewarded. The time itself is added
        // only once GiveReward gets the matching id.
        Analytics.BoostIdle("ads");
        AdManager.ShowAd(AdManager.IdleBoostRequest);
    }

    private void OnClickBoostIdleTimeByPurchase()
    {
        // The test for full idle time comes before the purchase, so a click at the maximum costs
        // nothing.
        if (Boosters.IsIdleTimeFull || !Wallet.PurchasePremium(Boosters.IdleTimeIncreaser))
            return;

        Analytics.BoostIdle("premium");
        AddIdleTime();
    }

    /// <summary>
    /// Trades gems for cash in two wallet steps: a purchase of an item made up on the spot, then
    /// the sale of one item worth the reward. The text is refreshed afterwards because the payout
    /// may change the next reward.
    /// </summary>
    private void OnClickGetCash()
    {
        if (!Wallet.PurchasePremium(new PurchaseableItem(MoneyConverterId, Boosters.MoneyConvertCost)))
            return;

        Wallet.Sell(new ImperishableSellableItem(MoneyConverterId, GetRewardCashAmount()), 1);
        UpdateMoneyConverterText();
    }

    private void OnGameLoad(bool loaded)
    {
        if (!loaded)
            return;

        SetBooster(boostMineItem, "Boost mining and cargo rate by ", Boosters.MineBooster, OnClickBoostMine);
        SetBooster(boostManfItem, "Boost refineries and crafters speed by ", Boosters.ManfBooster, OnClickBoostManf);

        idleItem.Set(
            $"Increase Idle time by {Duration(Boosters.IdleIncrimentTime)}. Max Time {Duration(Boosters.IdleTimeMax)}.",
            Boosters.IdleTimeIncreaser.PurchaseCost,
            OnClickBoostIdleTimeByPurchase);
        idleItem.secondCallback = OnClickBoostIdleTimeByAds;

        // The description is left blank here and written by UpdateMoneyConverterText below, as it
        // depends on an amount that changes during play.
        moneyConvertItem.Set("", Boosters.MoneyConvertCost, OnClickGetCash);
        SetSkip(skipItem1, Boosters.SkipItem1, OnClickSkip1);
        SetSkip(skipItem2, Boosters.SkipItem2, OnClickSkip2);
        SetSkip(skipItem3, Boosters.SkipItem3, OnClickSkip3);
        UpdateIdleTimer();
        UpdateMoneyConverterText();
    }

    private void AddIdleTime()
    {
        Boosters.AddIdleIncrTime();
        UpdateIdleTimer();
    }

    private void UpdateIdleTimer()
    {
        idleItem.timerText.Text = GetIdleTimeString(Boosters.IdleTimeBoosted);
        // A maximum of zero shows an empty dial instead of dividing by zero.
        idleItem.SetTimerRadial(Boosters.IdleTimeMax > 0 ? Boosters.IdleTimeBoosted / Boosters.IdleTimeMax : 0);
    }

    private void UpdateMoneyConverterText() =>
        moneyConvertItem.descText.Text = $"Get a bonus of {GetRewardCashAmount().ToStringShort()}";

    private void UpdateRows()
    {
        UpdateBooster(boostMineItem, Boosters.MineBooster);
        UpdateBooster(boostManfItem, Boosters.ManfBooster);
        idleItem.UpdateAdButton();
        UpdatePriceColors();
    }

    /// <summary>
    /// A row that is not for sale has its button disabled, whatever the player owns. Too few gems
    /// only change the colours: the button still takes clicks, and the wallet's answer decides.
    /// Idle time is off sale when full, and skips while the game is not ready, matching the checks
    /// in their click handlers.
    /// </summary>
    private void UpdatePriceColors()
    {
        boostMineItem.UpdatePriceColor();
        boostManfItem.UpdatePriceColor();
        idleItem.UpdatePriceColor(isForSale: !Boosters.IsIdleTimeFull);
        moneyConvertItem.UpdatePriceColor();
        skipItem1.UpdatePriceColor(isForSale: Game.IsReady);
        skipItem2.UpdatePriceColor(isForSale: Game.IsReady);
        skipItem3.UpdatePriceColor(isForSale: Game.IsReady);
    }
}
