namespace DeepDrill.Screens;

/// <summary>Hosts every panel and popup, and keeps at most one of them open.</summary>
public sealed partial class HUD(IconList iconList, UIThemeObject themeAsset) : SceneSingleton<HUD>
{
    /// <summary>Marks the world object that opens the inventory.</summary>
    public const string MainBuildingTag = "MainBuilding";

    internal readonly List<SceneObject> panelObjs = [];

    /// <summary>The tabs. Each belongs to the panel that its object is named after.</summary>
    internal readonly List<Toggle> toggles = [];

    internal SceneObject prestigeObj = null!;
    internal SceneObject changeLog = null!;
    internal UIRejectedSaves rejectedSaves = null!;
    internal string inventoryPanelName = "";
    internal int sortOrderInactivePanel = 9;
    internal int sortOrderActivePanel = 10;
    internal int sortOrderPopup = 100;
    internal float prestigeBanerDelay = 1;

    private readonly IconList icons = iconList;
    private readonly UIThemeObject theme = themeAsset with { };
    private readonly List<IUIPanel> panels = [];
    private IUIPanel? activePanel;
    private Toggle? lastToggle;

    public static IconList Icons => Instance.icons;

    /// <summary>The HUD's own copy of the theme.</summary>
    public static UIThemeObject Theme => Instance.theme;

    public static bool IsVisible(IUIPanel panel) => panel.State.IsOpenOrOpening();

    /// <summary>Closes the active panel, whichever it is, and then opens the named one if <paramref name="isOn"/>.</summary>
    public void SwitchPanel(string name, bool isOn)
    {
        CloseActivePanel();
        if (!isOn)
            return;

        // Switching the tab on comes back here, and opens the panel then.
        if (toggles.Find(toggle => toggle.Owner.Name == name) is { IsOn: false } tab)
        {
            tab.IsOn = true;
            return;
        }

        if (GetPanelByName(name) is not { } panel)
            return;

        panel.Open();
        panel.GetCanvas()?.SortOrder = panel.IsPopup ? sortOrderPopup : sortOrderActivePanel;
        activePanel = panel;
        if (panel is not (UIIdleTimePopup or UITimeWarpPopup or UIDailyRewardPopup) && name != PanelNames.Mine)
            Analytics.LogScreen(name);
    }

    public void ShowPanel(string name) => SwitchPanel(name, true);

    public void HidePanel(string name) => SwitchPanel(name, false);

    public void TogglePanel(string name)
    {
        if (GetPanelByName(name) is { } panel)
            SwitchPanel(name, !IsVisible(panel));
    }

    public void OnToggleChanged(Toggle toggle)
    {
        SwitchPanel(toggle.Owner.Name, toggle.IsOn);
        lastToggle = toggle;
    }

    /// <summary>Leaves the prestige banner alone: it covers the reload, and goes when that has ended.</summary>
    public void CloseActivePanel()
    {
        if (activePanel is not { } closing)
            return;

        activePanel = null;
        if (closing == timewarpPopup)
            timeWarpDelaySeconds = 0;
        closing.Close();
        closing.GetCanvas()?.SortOrder = sortOrderInactivePanel;
        lastToggle?.IsOn = false;
    }

    public IUIPanel? GetPanelByName(string name)
    {
        foreach (var panel in panels)
        {
            if (panel.PanelName == name)
                return panel;
        }

        return null;
    }

    public bool IsPanelActive(string panelName) => GetPanelByName(panelName) is { } panel && IsVisible(panel);

    public bool IsAnyPopupActive() => activePanel is { IsPopup: true };

    public void ShowPrestigePanel() => prestigeObj.SetActive(true);

    public void HidePrestigePanel() => prestigeObj.SetActive(false);

    public void ShowChangeLog() => changeLog.SetActive(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var panelObj in panelObjs)
        {
            if (panelObj.Get<IUIPanel>() is { } panel)
                panels.Add(panel);
            else
                Log.Error($"ERROR: HUD: IUIPanel not found on object {panelObj.Name}");
        }

        IUIPanel[] popups = [idlePopup, timewarpPopup, dailyRewardPopup, adRewardPopup, adwatchFtuePopup, rateGamePopup];
        panels.AddRange([.. popups.Except(panels)]);
        HidePrestigePanel();
    }

    protected override void OnStart()
    {
        ItemSelection.Instance.OnSelect += OnSelect;
        GameCamera.Instance.OnPanLarge += OnPanLarge;
        foreach (var panel in panels)
        {
            panel.GetGameObject().SetActive(true);
            panel.CloseNow();
        }

        GameData.OnLoad.Subscribe(OnGameDataLoad);
        Launcher.Instance.OnGameLoaded.Subscribe(OnGameLoad);
    }

    protected override void OnFrame()
    {
        if (Game.Current is null)
            return;

        CheckLargeFrameProcessingStatus();
        if (Game.IsReady && keepCheckingForAdsFtue)
            CheckForAdsFtue();
    }

    // Late, so that whatever lies over the panel has had the first go at the key.
    protected override void OnLateFrame()
    {
        if (Game.IsReady && Input.WasPressed(EKey.Escape))
            CloseActivePanel();
    }

    private void OnGameDataLoad(bool loaded)
    {
        if (!loaded)
        {
            SaveManager.Instance.OnAddOfflineTime -= OnIdleTimeAdded;
            GameData.prestige.OnPrestigeBegin -= ShowPrestigePanel;
            return;
        }

        SaveManager.Instance.OnAddOfflineTime += OnIdleTimeAdded;
        GameData.prestige.OnPrestigeBegin += ShowPrestigePanel;

        // Nothing has changed for somebody who is new.
        if (Launcher.Instance.FirstLaunch)
            GameData.toolTips.hasShownChangeLogs = true;
    }

    private void OnGameLoad(bool loaded)
    {
        if (!loaded)
            return;

        StartTask(HidePrestigePanelLater());

        // The change log waits for the next start rather than lie under the word on the lost saves.
        if (SaveManager.Instance.TakeSetAsideFiles() is [_, ..] setAside)
        {
            rejectedSaves.Show(setAside);
        }
        else if (!GameData.toolTips.hasShownChangeLogs)
        {
            GameData.toolTips.hasShownChangeLogs = true;
            ShowChangeLog();
        }
    }

    private IEnumerator<Wait> HidePrestigePanelLater()
    {
        yield return Wait.Seconds(prestigeBanerDelay);
        HidePrestigePanel();
    }

    private void OnPanLarge() => CloseActivePanel();

    private void OnSelect(SceneObject? selectedObject)
    {
        if (selectedObject is null)
            CloseActivePanel();
        else if (selectedObject.Get<WorldMineObject>() is { } mineObject)
            OnMineSelected(mineObject.MineRefCached);
        else if (selectedObject.Tag == MainBuildingTag)
            ShowPanel(inventoryPanelName);
    }

    private void OnMineSelected(Mine? mine)
    {
        if (mine is not { MineState: EMineState.Active })
            return;

        // Opening it afresh would close a plugin page that is up for this very mine.
        if (!IsPanelActive(PanelNames.Mine))
            ShowPanel(PanelNames.Mine);
        UIMineDisplay.Instance.ShowMine(mine);
    }
}
