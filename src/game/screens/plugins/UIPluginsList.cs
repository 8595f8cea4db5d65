/*
 * Runs the inventory page around the mine that the mine panel currently shows. Opening, adding and
 * removing all end in UpdateCurrentPluginFor, which fills the card of the mine's plugin and then
 * rebuilds the list from what that card holds. The upgrade button of any card opens the merge page
 * for its plugin. When the model is unloaded, both the card and the list are emptied.
 */
namespace DeepDrill.Screens;

/// <summary>The plugin inventory: the plugin of the mine panel's mine, and all the others, rarest first.</summary>
public sealed class UIPluginsList : SceneSingleton<UIPluginsList>
{
    internal PluginCardList items = null!;
    internal UIPluginItem currentPluginItem = null!;
    internal SceneObject emptySlotObj = null!;
    internal SceneObject emptyListObj = null!;
    internal UIPanelSwitcher pluginPanelSwitcher = null!;
    internal UIPluginUpgradePage upgradePage = null!;
    internal string purchasePanelName = PluginPageNames.Shop;

    /// <summary>
    /// Read afresh on each use, since the panel may have moved to another mine. Null leads to the
    /// empty slot.
    /// </summary>
    private static Mine? BoundMine => UIMineDisplay.Instance.MineCache;

    public void OnOpen()
    {
        UpdateCurrentPluginFor(BoundMine);
        Analytics.LogScreen(PluginPageNames.Inventory);
    }

    public void UpdateCurrentPluginFor(Mine? mine)
    {
        // Has to run before UpdatePluginsList, which takes the plugin to leave out from this card.
        currentPluginItem.ShowOrHide(mine?.Plugin, showUpgradeButton: true);
        emptySlotObj.SetActive(mine?.Plugin is null);
        UpdatePluginsList();
    }

    public void UpdatePluginsList()
    {
        if (!Game.IsSetUp)
            return;

        // Only a plugin that still has a mine is left out, so one that was taken out of its mine
        // is listed even while the card holds it.
        var attached = currentPluginItem.Plugin is { currentMine: not null } current ? current : null;
        // Order uses the plugins' own comparison, lowest first, and Reverse then puts the highest
        // on top.
        var plugins = GameData.minePlugins.Plugins.Where(plugin => plugin != attached).Order().Reverse().ToList();
        items.Show(plugins, showUpgradeButton: true);
        emptyListObj.SetActive(plugins.Count == 0);
    }

    /// <summary>Marks every merge button for the tutorial, until its card is next refreshed.</summary>
    public void ShowFtueUpgradeObjs(bool show)
    {
        currentPluginItem.ShowFtueButton(show);
        for (var i = 0; i < items.Items.Count; i++)
            items.Items[i].ShowFtueButton(show);
    }

    public void OnAddClicked(UIPluginItem item)
    {
        if (item.Plugin is { } plugin)
            UIMineDisplay.Instance.AddPluginToCurrentMine(plugin);
        UpdateCurrentPluginFor(BoundMine);
    }

    public void OnRemoveClicked()
    {
        BoundMine?.RemovePlugin();
        UpdateCurrentPluginFor(BoundMine);
    }

    public void OnUpgradeClicked(UIPluginItem item)
    {
        if (item.Plugin is not { } plugin)
            return;

        // ShowPanel only brings the page up; SetFor is what gives it the plugin.
        pluginPanelSwitcher.ShowPanel(upgradePage.Panel, setStackHeaderToThis: true);
        upgradePage.SetFor(plugin);
    }

    public void OnCloseClicked() => pluginPanelSwitcher.CloseAll();

    public void OnPurchasePanel() => pluginPanelSwitcher.ShowPanel(purchasePanelName);

    protected override void OnCreate()
    {
        base.OnCreate();
        (items.OnClick, items.OnSecondaryClick) = (OnAddClicked, OnUpgradeClicked);
        currentPluginItem.OnSecondaryClickCallback = OnUpgradeClicked;
    }

    protected override void OnStart() => ModelLifetime.OnUnload(OnUnload);

    private void OnUnload()
    {
        // Also ends the card's subscription to a plugin of the model that is going away.
        currentPluginItem.Clear();
        items.Show([]);
    }
}
