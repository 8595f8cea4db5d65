/*
 * Leads a new player through a fixed chain of steps by showing each step's objects. CheckStep
 * returns the state that should hold now: the current one while its goal is open, or the next one
 * once it is met. Three of the steps hook an event of the game's model; its handler sets the
 * step's flag and asks for a new check, which then sees the flag and moves on. Steps whose goal is
 * already met are passed over, so a returning player resumes where the flags leave off.
 */
namespace DeepDrill.Screens;

/// <summary>The first tutorial: buy a mine, sell its ore, upgrade it, claim a level. It ends by destroying its object.</summary>
public sealed class UICoreLoopTooltips : UITutorialOverlay<UICoreLoopTooltips, UICoreLoopTooltips.ETutorialState>
{
    internal SceneObject[] buyMineObjects = [];

    /// <summary>Lead to the stock panel while it is closed.</summary>
    internal SceneObject[] sellInfoObjs = [];

    /// <summary>Lead to the raw items while the stock panel is open. Their list takes over from there.</summary>
    internal SceneObject[] sellPageObjs = [];

    internal SceneObject[] upgradeObjs = [];
    internal SceneObject[] levelUpObjs = [];
    internal string inventoryPanelName = PanelNames.Inventory;

    /// <summary>Takes the step's hook off the model that it was put on. Null while there is none.</summary>
    private Action? unlink;

    public enum ETutorialState
    {
        None,
        BuyMine,
        SellItems,
        UpgradeMine,
        LevelUp,
        Finished,
    }

    protected override void BeginStep()
    {
        // Must come before the new step's first check: the steps hook in with ??=, so a leftover
        // hook would keep the next one from being made.
        Unlink();
        // A player who has already sold something gets no gift.
        if (State == ETutorialState.SellItems && !Flags.SellItems)
            GiveOreToSell();
    }

    /// <summary>
    /// Each check yields at most one step forward, even if later goals are met too.
    /// </summary>
    protected override ETutorialState CheckStep() => State switch
    {
        ETutorialState.None => ETutorialState.BuyMine,
        ETutorialState.BuyMine => CheckBuyMine(),
        ETutorialState.SellItems => CheckSellItems(),
        ETutorialState.UpgradeMine => CheckUpgradeMine(),
        ETutorialState.LevelUp => CheckLevelUp(),
        _ => Finish(),
    };

    protected override void OnStart() => GameData.OnLoad.Subscribe(OnGameDataLoad);

    /// <summary>
    /// The model and the load event can outlive this object, so both must let go of its handlers.
    /// </summary>
    protected override void OnDestroy()
    {
        Unlink();
        GameData.OnLoad.UnSubscribe(OnGameDataLoad);
    }

    /// <summary>Enough to pay for the first upgrade, so that nobody waits for the first cart.</summary>
    private static void GiveOreToSell()
    {
        var mines = GameData.mineManager;
        // The amount is the first cost of the first mine's next upgrade, added to the first base
        // item.
        GameData.baseItemManager.Data[0].AddAmount(mines.GetUpgradeCosts(mines.Data[0])[0], newlyGenerated: true);
    }

    private ETutorialState CheckBuyMine()
    {
        // This step has no hook or flag; owning an active mine is the whole test.
        if (GameData.mineManager.GetActiveMineCount() > 0)
            return ETutorialState.SellItems;

        Show(buyMineObjects);
        return State;
    }

    private ETutorialState CheckSellItems()
    {
        if (Flags.SellItems)
            return ETutorialState.UpgradeMine;

        // Checks repeat while the step lasts, and ??= makes sure that only the first one
        // subscribes. After a load has cleared the hook, the next check makes it again on the new
        // model.
        unlink ??= LinkSell(GameData.transactionManager);
        var isOpen = HUD.Instance.IsPanelActive(inventoryPanelName);
        // The two sets are opposites, so opening or closing the panel swaps one for the other at
        // the next check.
        Show(sellInfoObjs, !isOpen);
        Show(sellPageObjs, isOpen);
        return State;
    }

    private ETutorialState CheckUpgradeMine()
    {
        if (Flags.UpgradeMine)
            return ETutorialState.LevelUp;

        unlink ??= LinkUpgrades(GameData.mineManager);
        Show(upgradeObjs);
        return State;
    }

    private ETutorialState CheckLevelUp()
    {
        // The level counts as well as the flag, so a player already at level 2 is not asked to
        // claim one.
        if (Flags.LevelUp || GameData.playerLevel.DisplayLevel > 1)
            return ETutorialState.Finished;

        unlink ??= LinkLevelUp(GameData.playerLevel);
        Show(levelUpObjs);
        return State;
    }

    private ETutorialState Finish()
    {
        // Sets all the flags, since a step may have been passed without its own, as when the level
        // alone ended the last one.
        Flags.SetSellItemsFinished();
        Flags.SetUpgradeMineFinished();
        Flags.SetLevelUpFinished();
        Owner.Destroy();
        return State;
    }

    private Action LinkSell(TransactionManager wallet)
    {
        wallet.OnSell += TransactionManager_OnSell;
        // The returned action keeps the very object that was subscribed to. Reading GameData again
        // at that point could give a newer model and leave the old subscription in place.
        return () => wallet.OnSell -= TransactionManager_OnSell;
    }

    private Action LinkUpgrades(MineManager mines)
    {
        // Any one of the three upgrades completes the step, so all three are hooked and later
        // removed together.
        mines.OnMineSpeedLevelup += MineManager_OnMineSpeedLevelup;
        mines.OnCargoSpeedLevelUp += MineManager_OnCargoSpeedLevelUp;
        mines.OnCargoAmountLevelUp += MineManager_OnCargoAmountLevelUp;
        return () =>
        {
            mines.OnMineSpeedLevelup -= MineManager_OnMineSpeedLevelup;
            mines.OnCargoSpeedLevelUp -= MineManager_OnCargoSpeedLevelUp;
            mines.OnCargoAmountLevelUp -= MineManager_OnCargoAmountLevelUp;
        };
    }

    private Action LinkLevelUp(PlayerLevel level)
    {
        level.OnPlayerLevelUp += PlayerLevel_OnPlayerLevelUp;
        return () => level.OnPlayerLevelUp -= PlayerLevel_OnPlayerLevelUp;
    }

    private void Unlink()
    {
        unlink?.Invoke();
        unlink = null;
    }

    private void TransactionManager_OnSell(ISellableItem item, BigInteger amount, BigInteger sellValue)
    {
        // Only selling a base item completes the step; sales from other families leave it waiting.
        if (!GameData.baseItemManager.ContaintsItem(item.Id))
            return;

        // The flag has to be set before the check, which reads it to decide whether to move on.
        // The other handlers keep the same order.
        Flags.SetSellItemsFinished();
        CheckForToolTips();
    }

    private void MineManager_OnMineSpeedLevelup(Mine mine, int levels) => OnMineUpgraded();

    private void MineManager_OnCargoSpeedLevelUp(Mine mine, int levels) => OnMineUpgraded();

    private void MineManager_OnCargoAmountLevelUp(Mine mine, int levels) => OnMineUpgraded();

    private void OnMineUpgraded()
    {
        Flags.SetUpgradeMineFinished();
        CheckForToolTips();
    }

    private void PlayerLevel_OnPlayerLevelUp(int level)
    {
        Flags.SetLevelUpFinished();
        CheckForToolTips();
    }

    // The next check hooks the step into the new model.
    private void OnGameDataLoad(bool loaded) => Unlink();
}
