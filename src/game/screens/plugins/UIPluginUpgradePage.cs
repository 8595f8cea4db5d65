/*
 * Shows a plugin to be raised, the partner to be used up and a list of possible partners. The two
 * cards hold the page's state, and TargetPlugin and OtherPlugin only read it from them. SetFor
 * starts the page for a plugin, and a click in the list or on the partner's card goes through
 * SetPartner, which sets the button and rebuilds the list. A successful merge runs SetFor again
 * for the same plugin.
 */
namespace DeepDrill.Screens;

/// <summary>The merge page, which raises a plugin by using up another of its kind and level.</summary>
public sealed class UIPluginUpgradePage : SceneSingleton<UIPluginUpgradePage>
{
    internal PluginCardList items = null!;
    internal UIPluginItem targetItem = null!;
    internal UIPluginItem otherItem = null!;
    internal Label multiplierCurrent = null!;
    internal Label multiplierNext = null!;
    internal Button upgradeButton = null!;
    internal UIPanelSwitcher panelSwitcher = null!;

    /// <summary>What is only shown while the plugin can be raised.</summary>
    internal SceneObject[] mergeObjs = [];

    internal SceneObject topLevelObj = null!;
    internal SceneObject noPartnerObj = null!;

    public UIInstantPanelBase Panel => field ??= Owner.Require<UIInstantPanelBase>();

    public MinePlugin? TargetPlugin => targetItem.Plugin;

    /// <summary>The partner that was picked, which the merge uses up.</summary>
    public MinePlugin? OtherPlugin => otherItem.Plugin;

    public void SetFor(MinePlugin source)
    {
        targetItem.Set(source, false);
        multiplierCurrent.Text = ScreenText.Percent(source.Multiplier);
        // With 0.1 per level, a plugin at level 2 shows 0.1 * 3 = 0.3 as its next value.
        multiplierNext.Text = ScreenText.Percent(source.Data.MultiplierPerLevel * (source.Level + 1));
        topLevelObj.SetActive(!source.CanLevelUp);
        foreach (var mergeObj in mergeObjs)
            mergeObj.SetActive(source.CanLevelUp);
        SetPartner(null);
        Analytics.LogScreen(PluginPageNames.Merge);
    }

    public void UpdatePluginList()
    {
        // Without a target that can be raised the filter is skipped and the list is empty.
        var candidates = TargetPlugin is { CanLevelUp: true } ? GameData.minePlugins.Plugins.Where(IsCandidate).ToList() : [];
        items.Show(candidates);
        // Picking the last candidate also empties the list, so a chosen partner keeps the notice
        // away.
        noPartnerObj.SetActive(TargetPlugin is { CanLevelUp: true } && OtherPlugin is null && candidates.Count == 0);
    }

    public void OnItemClicked(UIPluginItem item) => SetPartner(item.Plugin);

    public void ClearItem(UIPluginItem item) => SetPartner(null);

    public void OnUpgrade()
    {
        // SetFor drops the used partner and recomputes both multipliers for the new level.
        if (TargetPlugin is { } target && GameData.minePlugins.UpgradePlugin(target, OtherPlugin))
            SetFor(target);
    }

    public void OnCloseClicked() => panelSwitcher.ShowPreviousPanel(closeIfLast: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        items.OnClick = OnItemClicked;
        otherItem.OnClickCallback = ClearItem;
    }

    protected override void OnStart() => ModelLifetime.OnUnload(OnUnload);

    private bool IsCandidate(MinePlugin plugin) =>
        plugin != TargetPlugin && plugin != OtherPlugin
        && plugin.Data == TargetPlugin?.Data && plugin.Level == TargetPlugin.Level;

    private void SetPartner(MinePlugin? partner)
    {
        // The card comes first, because UpdatePluginList reads OtherPlugin from it to leave the
        // partner out.
        otherItem.ShowOrHide(partner);
        upgradeButton.Interactable = partner is not null;
        UpdatePluginList();
    }

    private void OnUnload()
    {
        // With the target cleared first, the rebuild inside SetPartner finds nothing to match and
        // shows an empty list.
        targetItem.Clear();
        SetPartner(null);
    }
}
