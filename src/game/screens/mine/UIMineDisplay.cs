/*
 * Shows one mine at a time and follows it through its OnUpdated event. ShowMine changes the mine
 * and moves the subscription, and Refresh redraws everything from MineCache. OnFrame covers only
 * what can change without that event, such as whether the player can pay. Upgrades and plugins are
 * passed on to the mine, and a game unload drops it.
 */
namespace DeepDrill.Screens;

/// <summary>The panel of one active mine: its yield, upgrade tracks and plugin. The plugin pages open inside it.</summary>
public sealed partial class UIMineDisplay : UISlidingPanelBase
{
    internal readonly ItemDisplay[] items = [new(), new(), new()];
    internal readonly MineTrackView miningRate = new(Mine.EMineLevelType.MiningRate);
    internal readonly MineTrackView cargoSpeed = new(Mine.EMineLevelType.CargoSpeed);
    internal readonly MineTrackView cargoAmount = new(Mine.EMineLevelType.CargoAmount);
    internal Label heading = null!;
    internal SceneObject areaPluginsObj = null!;
    internal UIPluginItem pluginItem = null!;
    internal SceneObject pluginAddObject = null!;
    internal UIPanelSwitcher pluginsPanelSwitcher = null!;
    internal SceneObject tutorialArrow = null!;

    /// <summary>
    /// Used both for the costs shown and for the upgrades bought, so a change must be followed by
    /// Refresh or the buttons would show the price of another step.
    /// </summary>
    private int levelsToUpgrade = 1;

    public static UIMineDisplay Instance => Singleton<UIMineDisplay>.Instance;

    /// <summary>The mine that is shown. It is kept while the panel is closed, but not across a load.</summary>
    public Mine? MineCache { get; private set; }

    private MineTrackView[] Tracks => field ??= [miningRate, cargoSpeed, cargoAmount];

    public void ShowMine(Mine? mine)
    {
        // Showing the same mine again leaves an open plugin page alone.
        if (mine != MineCache)
            pluginsPanelSwitcher.CloseAll();

        // Unsubscribing first keeps a mine that is no longer shown from redrawing the panel, and
        // keeps the same mine from being subscribed twice.
        MineCache?.OnUpdated -= MineOnValueChanged;
        MineCache = mine;
        MineCache?.OnUpdated += MineOnValueChanged;
        Refresh();
        ShowTutorialArrow();
    }

    public void AddPluginToCurrentMine(MinePlugin plugin) => MineCache?.AddPlugin(plugin);

    public void OnPluginSlotClicked() => pluginsPanelSwitcher.ShowPanel(PluginPageNames.Inventory);

    public void OnNextMine() => SelectMine(GameData.mineManager.GetNextActiveMine);

    public void OnPreviousMine() => SelectMine(GameData.mineManager.GetPreviousActiveMine);

    public void OnUpgradeMiningRate() => MineCache?.UpgradeLevels(levelsToUpgrade, Mine.EMineLevelType.MiningRate);

    public void OnUpgradeCargoSpeed() => MineCache?.UpgradeLevels(levelsToUpgrade, Mine.EMineLevelType.CargoSpeed);

    public void OnUpgradeCargoAmount() => MineCache?.UpgradeLevels(levelsToUpgrade, Mine.EMineLevelType.CargoAmount);

    public void Set1X(Toggle toggle) => SetStep(toggle, 1);

    public void Set5X(Toggle toggle) => SetStep(toggle, 5);

    public void Set10X(Toggle toggle) => SetStep(toggle, 10);

    protected override void OnCreate()
    {
        base.OnCreate();
        Singleton<UIMineDisplay>.Current = this;
        areaPluginsObj.SetActive(true);

        // A page stays up while the panel slides out, and that slide may be turned back before it ends.
        OnClose += pluginsPanelSwitcher.CloseAll;
        OnOpenStart += pluginsPanelSwitcher.CloseAll;
    }

    protected override void OnStart() => ModelLifetime.OnUnload(OnUnload);

    protected override void OnFrame()
    {
        // Nothing is polled while the panel is out of sight. Refresh still runs then if the mine
        // reports an update.
        if (MineCache is not { } mine || !slideRibbon.IsPossiblyVisible())
            return;

        // The player's currency moves without the mine changing, so each face is checked again
        // against the cost that the last Show worked out.
        foreach (var track in Tracks)
            track.ShowButtonFace();
        // The mine's amounts must not outnumber the three rows in items.
        for (var i = 0; i < mine.MinedAmounts.Count; i++)
            items[i].ShowMined(mine.MinedAmounts[i]);
        ShowTutorialArrow();
    }

    private void ShowTutorialArrow() => tutorialArrow.SetActive(
        MineCache is not null && UICoreLoopTooltips.Current is { State: UICoreLoopTooltips.ETutorialState.UpgradeMine });

    private void MineOnValueChanged(Mine mine) => Refresh();

    private void Refresh()
    {
        pluginItem.ShowOrHide(MineCache?.Plugin);
        // The pattern is false without a mine as well, so the add button shows only for a mine
        // whose slot is empty.
        pluginAddObject.SetActive(MineCache is { Plugin: null });
        if (MineCache is not { } mine)
            return;

        heading.Text = mine.DisplayName;
        for (var i = 0; i < items.Length; i++)
            items[i].Show(mine, i);
        foreach (var track in Tracks)
            track.Show(mine, levelsToUpgrade);
    }

    private void SetStep(Toggle toggle, int levels)
    {
        // A toggle that is being switched off also lands here, and must not set its own step over
        // the one just chosen.
        if (!toggle.IsOn)
            return;

        levelsToUpgrade = levels;
        Refresh();
    }

    /// <summary>The selection moves the camera, and has the HUD show that mine here.</summary>
    private void SelectMine(Func<Mine, Mine> neighbourOf)
    {
        // MineCache is not set here: the selection comes back through HUD.OnSelect, which calls
        // ShowMine.
        if (MineCache is { } mine)
            ItemSelection.Instance.Select(neighbourOf(mine).MineObj.Owner);
    }

    private void OnUnload()
    {
        // Passing null ends the subscription and closes the plugin pages, so nothing here holds on
        // to a mine of the unloaded game.
        ShowMine(null);
        // CloseActivePanel closes whichever panel is active, so without this check an unload could
        // close a different one.
        if (IsVisible)
            HUD.Instance.CloseActivePanel();
    }
}
