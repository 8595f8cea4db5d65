/*
 * Holds the current set of managers in static properties and swaps the whole set on each load.
 * Load tears down the old set, constructs the file-backed managers, fills them in list order, then
 * builds the objects that depend on them and connects tech values to their consumers. Only then
 * does it raise the loaded flag and tell subscribers. Dispose undoes this in the running game and
 * announces it, while Forget clears the statics silently at shutdown. The two private lists
 * remember what a load created and subscribed, so that teardown can reach exactly that.
 */
namespace DeepDrill.Core;

/// <summary>
/// The root of the model. Every load, the one after a prestige too, replaces all the managers: keep no reference to a
/// model object across <see cref="OnLoad"/>.
/// </summary>
public static class GameData
{
    /// <summary>
    /// GetValue reads the live flag, so the flag must be changed before fireOnSubscribe or the
    /// callbacks are touched.
    /// </summary>
    private static readonly SubscriptionEvent<bool> onGameDataLoad = new() { GetValue = () => IsLoaded, fireOnSubscribe = false };
    /// <summary>
    /// List order is the order of loading and also of disposal.
    /// </summary>
    private static readonly List<ILoadableData> loadables = [];
    /// <summary>
    /// Keeps each consumer delegate beside the tech of the same model, so that teardown
    /// unsubscribes precisely what was subscribed, even though the properties are replaced on every
    /// load.
    /// </summary>
    private static readonly List<(AggregateTech Tech, Action<float> Consumer)> techWiring = [];

    static GameData() => Runtime.OnShutdown(Forget);

    /// <summary>
    /// Stays false while a load is running, so code that managers run while loading sees false even
    /// though their properties are already assigned.
    /// </summary>
    public static bool IsLoaded { get; private set; }

    /// <summary>True after every load, false at every teardown. Latched while the model is loaded.</summary>
    public static IReadOnlySubscription<bool> OnLoad => onGameDataLoad;

    public static FilePathConfig paths { get; private set; } = null!;

    public static DataConfig dataConfig { get; private set; } = null!;

    public static TransactionManager transactionManager { get; private set; } = null!;

    public static BaseItemManager baseItemManager { get; private set; } = null!;

    public static MineManager mineManager { get; private set; } = null!;

    public static ManufacturedItemManager refinedItemManager { get; private set; } = null!;

    public static ManufacturedItemManager craftedItemManager { get; private set; } = null!;

    public static SlotCostData refinedSlotCosts { get; private set; } = null!;

    public static SlotCostData craftedSlotCosts { get; private set; } = null!;

    /// <summary>
    /// Not file-backed and so not in the loadables list: Load builds it after the item managers,
    /// and Dispose has to release it by name.
    /// </summary>
    public static ActiveItemsManager refineryManager { get; private set; } = null!;

    public static ActiveItemsManager crafterManager { get; private set; } = null!;

    public static TechTree techTree { get; private set; } = null!;

    public static MinePluginsManager minePlugins { get; private set; } = null!;

    public static BoostersPageManager boostersPageManager { get; private set; } = null!;

    public static Prestige prestige { get; private set; } = null!;

    public static PlayerLevel playerLevel { get; private set; } = null!;

    public static GameStatistics statistics { get; private set; } = null!;

    public static DailyReward dailyReward { get; private set; } = null!;

    public static StoreDiscounts storeDiscounts { get; private set; } = null!;

    public static AdRewards adRewards { get; private set; } = null!;

    public static UserReportLimiter userReportLimiter { get; private set; } = null!;

    public static Tooltips toolTips { get; private set; } = null!;

    public static RateGame rateGame { get; private set; } = null!;

    /// <summary>Tears down the previous model and builds a blank one from the data files.</summary>
    /// <exception cref="InvalidDataException">A manager failed to load; the model stays unloaded.</exception>
    public static bool Load(FilePathConfig filePaths, out string message)
    {
        var total = new DebugWatch();
        total.Start();
        paths = filePaths;
        // Must come before the new managers are created, because teardown finds the old ones
        // through the same list and properties.
        Dispose();
        // Constructs all file-backed managers before the first one reads its data. During loading
        // a later manager is therefore reachable through its property but still unfilled.
        CreateLoadables();
        LoadAndLogLoadables(out message);

        refineryManager = new(refinedItemManager.TypeId);
        crafterManager = new(craftedItemManager.TypeId);
        // Needs both active-item managers to exist, since the wiring binds to their methods.
        WireTechValues();
        statistics = new();
        toolTips = new();

        // The flag and the latch go up before the callbacks, so a subscriber that checks IsLoaded
        // inside its callback sees true.
        IsLoaded = onGameDataLoad.fireOnSubscribe = true;
        onGameDataLoad.FireCallbacks(true);
        total.StopAndLog("GameData Total");
        return true;
    }

    /// <summary>The disposed managers stay in their properties until the next load replaces them.</summary>
    public static void Dispose()
    {
        // Covers the first load, when there is nothing to release, and keeps a repeated call from
        // announcing the teardown twice.
        if (!IsLoaded)
            return;
        // Consumers are detached first, so a tech value that changes during disposal can't call
        // into a manager that is being released.
        foreach (var (tech, consumer) in techWiring)
            tech.OnTechValueUpdated.UnSubscribe(consumer);
        techWiring.Clear();
        loadables.ForEach(loadable => loadable.Dispose());
        loadables.Clear();
        refineryManager.Dispose();
        crafterManager.Dispose();
        statistics.Dispose();

        // Subscribers hear false after the disposal, with the old managers still in the properties
        // but no longer usable as a model.
        IsLoaded = onGameDataLoad.fireOnSubscribe = false;
        onGameDataLoad.FireCallbacks(false);
    }

    // A manager may look into those before it while it loads.
    private static void CreateLoadables() => loadables.AddRange(
        dataConfig = new(paths.DataConfigFilePath, "DataConfig"),
        transactionManager = new(paths.TransactionMangerFilePath, "TransactionManager"),
        baseItemManager = new(paths.BaseItemFilePath, "BaseItemManager"),
        mineManager = new(paths.MineFilePath, paths.MiningRateFilePath, paths.MineUpgradeCostFilePath, "MineManager"),
        refinedItemManager = new(paths.RefinedItemsFilePath, "RefinedItemManager"),
        craftedItemManager = new(paths.CraftedItemsFilePath, "CraftedItemManager"),
        refinedSlotCosts = new(paths.SlotCostRefineryFilePath, SlotCostData.RefineryId, SlotCostData.RefineryId),
        craftedSlotCosts = new(paths.SlotCostCrafterFilePath, SlotCostData.CrafterId, SlotCostData.CrafterId),
        techTree = new(paths.TechTreeFilePath, "TechTree"),
        minePlugins = new(paths.MinePluginsFilePath, "MinePlugins"),
        boostersPageManager = new(paths.BoostersFilePath, "Boosters"),
        prestige = new(paths.PrestigeFilePath, "Prestige"),
        playerLevel = new(paths.PlayerLevelFilePath, "PlayerLevel"),
        dailyReward = new(paths.DailyRewardFilePath, "DailyReward"),
        storeDiscounts = new(paths.StoreDiscounts, "StoreDiscounts"),
        adRewards = new(paths.AdRewardsFilePath, "AdRewards"),
        userReportLimiter = new(paths.UserReportLimiterFilePath, "UserReportLimiter"),
        rateGame = new(paths.RateGameFilePath, "RateGame"));

    private static void LoadAndLogLoadables(out string message)
    {
        // Each manager overwrites the message, so after a full pass it holds the text of the last
        // one.
        message = "ok";
        var watch = new DebugWatch();
        foreach (var loadable in loadables)
        {
            watch.Start();
            // The first failure ends the loop: if the fourth manager fails, the fifth and later
            // ones are never read, and the exception carries the failing manager's key and reason.
            if (!loadable.LoadAndValidate(out message))
                throw new InvalidDataException($"ERROR! GameData: Failed to load {loadable.DebugKey}, Msg={message}");
            watch.StopAndLog(loadable.DebugKey);
        }
    }

    // The mine manager follows the three mine techs by itself.
    private static void WireTechValues()
    {
        // Method groups bind to the manager instances of this moment, so the pairs are only valid
        // for this model. For example, a new RefinerySpeed value goes to the boost speed of the
        // refinery manager, not the crafter's.
        techWiring.AddRange(
            (techTree.RefineryBaseSpeed, refineryManager.OnBaseSpeedChanged),
            (techTree.RefinerySpeed, refineryManager.OnBoostSpeedChanged),
            (techTree.RefineryResUsed, refineryManager.OnResUsedChanged),
            (techTree.CrafterBaseSpeed, crafterManager.OnBaseSpeedChanged),
            (techTree.CrafterSpeed, crafterManager.OnBoostSpeedChanged),
            (techTree.CrafterResUsed, crafterManager.OnResUsedChanged),
            (techTree.BaseItemValue, baseItemManager.OnUpdatePriceMod),
            (techTree.RefinedItemValue, refinedItemManager.OnUpdatePriceMod),
            (techTree.CraftedItemValue, craftedItemManager.OnUpdatePriceMod));
        foreach (var (tech, consumer) in techWiring)
            tech.OnTechValueUpdated.Subscribe(consumer);
    }

    // The scene is gone by now, so nobody is told.
    private static void Forget()
    {
        // Lowers the flags without firing callbacks, then drops the references without disposing
        // the managers. A manager property added to this class needs a line here too, or it would
        // keep its object past shutdown.
        IsLoaded = onGameDataLoad.fireOnSubscribe = false;
        onGameDataLoad.Dispose();
        loadables.Clear();
        techWiring.Clear();
        paths = null!;
        dataConfig = null!;
        transactionManager = null!;
        baseItemManager = null!;
        mineManager = null!;
        refinedItemManager = null!;
        craftedItemManager = null!;
        refinedSlotCosts = null!;
        craftedSlotCosts = null!;
        refineryManager = null!;
        crafterManager = null!;
        techTree = null!;
        minePlugins = null!;
        boostersPageManager = null!;
        prestige = null!;
        playerLevel = null!;
        statistics = null!;
        dailyReward = null!;
        storeDiscounts = null!;
        adRewards = null!;
        userReportLimiter = null!;
        toolTips = null!;
        rateGame = null!;
    }
}
