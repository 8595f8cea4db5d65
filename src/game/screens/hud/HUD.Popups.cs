namespace DeepDrill.Screens;

// Which popup shows when: after time away, during a catch-up, and the queue of those that are due.
public sealed partial class HUD
{
    internal UIIdleTimePopup idlePopup = null!;
    internal UITimeWarpPopup timewarpPopup = null!;
    internal UIDailyRewardPopup dailyRewardPopup = null!;
    internal UIAdRewardPopup adRewardPopup = null!;
    internal UIAdWatchTooltip adwatchFtuePopup = null!;
    internal UIRateGamePopup rateGamePopup = null!;

    // Seconds.
    internal float timeWarpMinTime = 1.5f;
    internal float idlePopupMinTimeTrigger = 15;
    internal float purchaseIdleSuspendMaxWaitTime = 60;

    private bool keepCheckingForAdsFtue;
    private bool lastLargeFrameProcessing;
    private double timeWarpShowTime;
    private double timeWarpDelaySeconds;

    public void ShowIdlePopup(bool show, float time, float maxTime)
    {
        SwitchPanel(idlePopup.PanelName, show);
        if (show)
            idlePopup.SetTimeText(time, maxTime);
    }

    public void ShowTimeWarpPopup(bool show) => SwitchPanel(timewarpPopup.PanelName, show);

    public void ShowDailyRewardPopup(bool show) => SwitchPanel(dailyRewardPopup.PanelName, show);

    public void ShowAdRewardPopup(bool show) => SwitchPanel(adRewardPopup.PanelName, show);

    public void ShowAdWatchFtue(bool show) => SwitchPanel(adwatchFtuePopup.PanelName, show);

    public void ShowRateGamePopup(bool show) => SwitchPanel(rateGamePopup.PanelName, show);

    /// <summary>Shows the first that is due of the ad hint, the rate prompt and the daily reward's notice.</summary>
    public void CheckAndShowPendingPopups()
    {
        keepCheckingForAdsFtue = false;
        if (Game.Current is null || IsAnyPopupActive() || Launcher.Instance.FirstLaunch)
            return;

        if (CanShowAdsFtue())
            CheckForAdsFtue();
        else if (CanShowRateGamePopup())
            ShowRateGamePopup(true);
        else if (GameData.dailyReward.IsRewardReady)
            ShowDailyRewardPopup(true);
    }

    private static bool IsMineActive(int index) =>
        GameData.mineManager.Data.ElementAtOrDefault(index) is { MineState: EMineState.Active };

    private static bool CanShowAdsFtue() =>
        GameData.toolTips is { AdWatchFtue: false, StartRefining: true } && IsMineActive(1) && AdRewardView.IsDue;

    private bool CanShowRateGamePopup() =>
        GameData.rateGame.CanShowPopup
        && !IsAnyPopupActive()
        && GameData.toolTips.StartRefining
        && GameData.craftedSlotCosts.CurrentLockIndex > 0
        && IsMineActive(2);

    private void CheckForAdsFtue()
    {
        keepCheckingForAdsFtue = !AdManager.IsReady || IsAnyPopupActive();
        if (keepCheckingForAdsFtue)
            return;

        GameData.toolTips.SetAdWatchFtueFinished();
        ShowAdWatchFtue(true);
    }

    /// <summary>Coming back from the store's own dialog is no absence worth a popup.</summary>
    private bool IsBusyFromPurchase() =>
        StoreHandler.Instance is { IsMakingPurchase: true } store
        && store.MakePurchaseBeginTime + purchaseIdleSuspendMaxWaitTime > Clock.Time;

    private void OnIdleTimeAdded(float time, float maxTime)
    {
        if (IsBusyFromPurchase())
            return;

        if (time <= idlePopupMinTimeTrigger)
            CheckAndShowPendingPopups();
        else if (idlePopup.State != UISlideRibbon.EState.Opened)
            ShowIdlePopup(true, time, maxTime);
    }

    /// <summary>
    /// Shows the time-warp popup while a long span is caught up, and long enough to be read. Its countdown belongs to the
    /// popup: it ends when the popup is closed by other means, and it never closes a panel that has taken the popup's place.
    /// </summary>
    private void CheckLargeFrameProcessingStatus()
    {
        if (activePanel == idlePopup)
            return;

        if (timeWarpDelaySeconds > 0 && (timeWarpDelaySeconds -= Clock.FrameTime) <= 0)
            CloseTimeWarpPopup();

        var isProcessing = Game.Instance.IsProcessingLargeFrame;
        if (isProcessing == lastLargeFrameProcessing)
            return;

        lastLargeFrameProcessing = isProcessing;
        if (isProcessing)
        {
            ShowTimeWarpPopup(true);
            timeWarpShowTime = Clock.Time;
            return;
        }

        if (activePanel != timewarpPopup)
            return;
        timeWarpDelaySeconds = timeWarpMinTime - (Clock.Time - timeWarpShowTime);
        if (timeWarpDelaySeconds <= 0)
            CloseTimeWarpPopup();
    }

    private void CloseTimeWarpPopup()
    {
        if (activePanel == timewarpPopup)
            CloseActivePanel();
    }
}
