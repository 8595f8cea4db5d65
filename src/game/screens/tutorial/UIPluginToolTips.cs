/*
 * Leads the player through buying, fitting and merging plugins by switching hint objects on and
 * off. The base class polls CheckStep, which hands the current state to one Check method; that
 * method brings Flags up to date, then returns the next state or, through LeadTo, the same one
 * with its hints shown. Flags outlast a launch, so a new one starts at Waiting and runs through
 * finished steps without repeating the first payment. A change of state hides the hints, so each
 * check switches on what its own step needs.
 */
namespace DeepDrill.Screens;

/// <summary>
/// The second tutorial: buy a plugin, fit it, merge two. It pays for the first plugin and supplies the second, and ends by
/// destroying itself.
/// </summary>
public sealed class UIPluginToolTips : UITutorialOverlay<UIPluginToolTips, UIPluginToolTips.ETutorialState>
{
    /// <summary>
    /// Both index pluginUpgradeObjs, so its order matters: CheckUpgrade hides one of these two
    /// entries and shows the rest.
    /// </summary>
    private const int PickPartnerHint = 3;
    private const int MergeHint = 4;

    internal string minePanelName = PanelNames.Mine;
    internal UIPanelSwitcher pluginsPanelSwitcher = null!;
    internal string pluginInventoryPageName = PluginPageNames.Inventory;
    internal string pluginShopPageName = PluginPageNames.Shop;
    internal string pluginUpgradePageName = PluginPageNames.Merge;

    /// <summary>Shown from the end of the first tutorial until this one begins.</summary>
    internal SceneObject waitingObj = null!;

    internal SceneObject selectMineObj = null!;
    internal SceneObject selectPluginObj = null!;
    internal SceneObject shopButtonObj = null!;

    /// <summary>Leads out of a plugin page on which the step has nothing to do.</summary>
    internal SceneObject backButtonObj = null!;

    internal SceneObject[] pluginPurchaseObjects = [];
    internal SceneObject[] pluginUseObjects = [];

    /// <summary>At least five: see <see cref="PickPartnerHint"/> and <see cref="MergeHint"/>.</summary>
    internal SceneObject[] pluginUpgradeObjs = [];

    public enum ETutorialState
    {
        /// <summary>
        /// Must stay first: State starts at the enum's zero value, which is this one.
        /// </summary>
        Waiting,
        Init,
        Purchase,
        Use,
        Upgrade,
        Finised,
    }

    private static MinePluginsManager Manager => GameData.minePlugins;

    public static bool AnyMineHasPlugin() => Manager.Plugins.Exists(static plugin => plugin.currentMine is not null);

    public static bool IsAnyCardAboveLevel1() => Manager.Plugins.Exists(static plugin => plugin.Level > 1);

    /// <summary>
    /// Leaves the state and Flags alone, so the next check shows the current step's hints again.
    /// </summary>
    public void BeginInit() => DisableAll();

    protected override ETutorialState CheckStep() => State switch
    {
        ETutorialState.Waiting => CheckWaiting(),
        ETutorialState.Init => CheckInit(),
        ETutorialState.Purchase => CheckPurchase(),
        ETutorialState.Use => CheckUse(),
        ETutorialState.Upgrade => CheckUpgrade(),
        _ => Finish(),
    };

    /// <summary>One tutorial is enough for a first sitting.</summary>
    private ETutorialState CheckWaiting()
    {
        // On a first launch that has not yet been in the background this fails even with LevelUp
        // set, and waitingObj shows; after a spell in the background the next check moves on.
        if (Flags.LevelUp && (SaveManager.Instance.WentIntoBackgroundSinceLaunch || !Launcher.Instance.FirstLaunch))
            return ETutorialState.Init;

        waitingObj.SetActive(Flags.LevelUp);
        return State;
    }

    private ETutorialState CheckInit()
    {
        // The flag is set right after the payment, so the currency is added once, however often
        // the check runs.
        if (!Flags.InitPluginTutorial && (IsOnTop(pluginShopPageName) || IsOnTop(pluginInventoryPageName)))
        {
            GameData.transactionManager.AddPremiumCurrency((long)Manager.Data[0].PurchaseCost, "plugin_tutorial");
            Flags.SetInitPluginFinished();
        }

        return Flags.InitPluginTutorial ? ETutorialState.Purchase : LeadTo([]);
    }

    private ETutorialState CheckPurchase()
    {
        if (Manager.Plugins.Count > 0)
            Flags.SetPluginPurchaseFinished();
        if (Flags.PluginPurchase)
            return ETutorialState.Use;

        shopButtonObj.SetActive(true);
        return LeadTo(pluginPurchaseObjects);
    }

    private ETutorialState CheckUse()
    {
        if (AnyMineHasPlugin())
            Flags.SetPluginUseFinished();
        return Flags.PluginUse ? ETutorialState.Upgrade : LeadTo(pluginUseObjects);
    }

    private ETutorialState CheckUpgrade()
    {
        if (IsAnyCardAboveLevel1())
            Flags.SetPluginUpgradeFinished();
        // Comes after the flag is brought up to date, so the check that ends the step also passes
        // false here.
        UIPluginsList.Current?.ShowFtueUpgradeObjs(!Flags.PluginUpgrade);
        if (Flags.PluginUpgrade)
            return ETutorialState.Finised;

        var page = UIPluginUpgradePage.Instance;
        if (IsOnTop(pluginUpgradePageName))
            SupplyPartner(page);

        // The index to hide: without a second plugin 4 is off and 0 to 3 are on; with one chosen,
        // 3 is off and 4 is on.
        var spared = page.OtherPlugin is null ? MergeHint : PickPartnerHint;
        for (var i = 0; i < pluginUpgradeObjs.Length; i++)
            pluginUpgradeObjs[i].SetActive(i != spared);
        // Empty, because passing pluginUpgradeObjs would switch the hidden one back on.
        return LeadTo([]);
    }

    private static void SupplyPartner(UIPluginUpgradePage page)
    {
        if (Manager.Plugins.Count == 0)
        {
            Log.Error("ERROR! Plugin_Upgrade_FTUE: Reached upgrade stage without a plugin in inventory");
            Manager.CreatePlugin(Manager.Data[0]);
        }

        if (page.TargetPlugin is not { } target)
        {
            Log.Error("ERROR! Plugin_Upgrade_FTUE: Upgrade page has null source");
            return;
        }

        // This runs on each check while the page is on top, so finding a match is what stops it
        // creating another plugin. The target is left out, or it would match itself.
        if (Manager.Plugins.Exists(other => other != target && other.Data == target.Data && other.Level == target.Level))
            return;

        Manager.CreatePlugin(target.Data);
        page.UpdatePluginList();
    }

    private ETutorialState Finish()
    {
        Destroy();
        // An unchanged state ends the loop in CheckForToolTips.
        return State;
    }

    /// <summary>Shows the way to the plugin pages and the step's own hints on them, and stays on the step.</summary>
    private ETutorialState LeadTo(SceneObject[] stepHints)
    {
        selectMineObj.SetActive(!HUD.Instance.IsPanelActive(minePanelName));
        selectPluginObj.SetActive(true);
        backButtonObj.SetActive(true);
        Show(stepHints);
        return State;
    }

    private bool IsOnTop(string pageName) =>
        HUD.Instance.IsPanelActive(minePanelName) && pluginsPanelSwitcher.IsPanelActive(pageName);
}
