/*
 * Keeps the top bar in step with the game by polling it on each frame once the game is set up. The
 * currency labels are rewritten only when their amounts differ from those of the last frame, and
 * the ad button runs on a timer of its own. Clicks go out to the HUD, which opens the panels, and
 * to the audio manager.
 */
namespace DeepDrill.Screens;

/// <summary>The top bar: both currencies, the rewarded ad and the sound switch. The level has a file of its own.</summary>
public sealed partial class UIVitalsDisplay : Component
{
    internal Label currency = null!;
    internal Label currencyPremium = null!;
    internal UIAnimateSize animCurrIcon = null!;
    internal UIAnimateSize animCurrPremIcon = null!;
    internal UIAnimateSize animAdButton = null!;
    internal SceneObject adRewardObj = null!;
    internal AdRewardView adReward = null!;
    internal Toggle audioToggle = null!;
    internal string boostersCanvasName = PanelNames.Boosters;
    internal string storeCanvasName = PanelNames.Store;

    // Seconds.
    internal float adButtonHeartBeatStart = 10;
    internal float adButtonHeartbeatDelay = 30;

    /// <summary>
    /// Null until the first amounts are shown. Null differs from any amount, so the labels are
    /// filled at once, but no amount compares as greater than null, so the icons don't animate for
    /// the opening balance.
    /// </summary>
    private BigInteger? lastCurrency;
    private long? lastCurrPrem;
    private double? nextAdButtonAnimTime;

    public void ShowAd()
    {
        Analytics.AdButtonClicked();
        HUD.Instance.ShowAdRewardPopup(true);
    }

    public void OnAddCurrencyClicked()
    {
        Analytics.LogCurrencyButton();
        HUD.Instance.ShowPanel(boostersCanvasName);
    }

    public void OnAddPremiumCurrencyClicked()
    {
        Analytics.LogCurrencyPremiumButton();
        HUD.Instance.ShowPanel(storeCanvasName);
    }

    public void OnToggleAudio(Toggle toggle) => AudioManager.Instance.UserAllowAudio = toggle.IsOn;

    protected override void OnFrame()
    {
        if (!Game.IsSetUp)
            return;

        ShowCurrencies();
        ShowLevel();
        ShowAdButton();
        // The switch follows the setting, whatever changed it, without reporting a change of its
        // own.
        audioToggle.SetWithoutNotice(AudioManager.Instance.UserAllowAudio);
    }

    private void ShowCurrencies()
    {
        var wallet = GameData.transactionManager;
        if (wallet.Currency != lastCurrency)
            currency.Text = wallet.Currency.ToStringShort();
        if (wallet.CurrencyPremium != lastCurrPrem)
            currencyPremium.Text = wallet.CurrencyPremium.Digits();

        // Only a gain animates: 100 to 150 does, 150 to 100 just changes the text. The remembered
        // amounts must be updated after these comparisons.
        if (wallet.Currency > lastCurrency)
            animCurrIcon.AnimateToEnd();
        if (wallet.CurrencyPremium > lastCurrPrem)
            animCurrPremIcon.AnimateToEnd();
        (lastCurrency, lastCurrPrem) = (wallet.Currency, wallet.CurrencyPremium);
    }

    private void ShowAdButton()
    {
        var isOffered = AdRewardView.CanBeWatched && AdRewardView.IsDue;
        adRewardObj.SetActive(isOffered);
        if (isOffered)
            adReward.ShowReward();

        nextAdButtonAnimTime ??= Clock.Time + adButtonHeartBeatStart;
        if (nextAdButtonAnimTime >= Clock.Time)
            return;

        if (isOffered)
            animAdButton.AnimateToEnd();
        // With no ad on offer it looks again in a second, so a new offer needn't wait out the full
        // delay before its first beat.
        nextAdButtonAnimTime = Clock.Time + (isOffered ? adButtonHeartbeatDelay : 1);
    }
}
