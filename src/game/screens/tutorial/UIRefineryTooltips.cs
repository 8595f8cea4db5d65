namespace DeepDrill.Screens;

/// <summary>
/// The last tutorial: buy a refinery, unlock the first recipe, start it. It pays for the recipe, and ends by destroying itself.
/// </summary>
public sealed class UIRefineryTooltips : UITutorialOverlay<UIRefineryTooltips, UIRefineryTooltips.ETutorialState>
{
    /// <summary>Lead to the factory panel while it is closed. The three lists after it show while it is open.</summary>
    internal SceneObject[] selectRefineryObjs = [];

    internal SceneObject[] unlockRefineryObjs = [];
    internal SceneObject[] unlockRefineryItemObjs = [];
    internal SceneObject[] startRefiningObjs = [];

    /// <summary>Shown instead of all those while the refinery stands without a recipe that can be had.</summary>
    internal SceneObject[] meanwhileObjs = [];

    internal string manufacturePanelName = PanelNames.Production;

    public enum ETutorialState
    {
        Waiting,
        UnlockRefinery,
        UnlockRefineryItem,
        StartRefining,
        Finished,
    }

    internal static ManufacturedItem FirstRecipe => GameData.refinedItemManager.Data[0];

    internal static bool HasRefinery => GameData.refinedSlotCosts.HasPurchased(0);

    protected override ETutorialState CheckStep() => State switch
    {
        ETutorialState.Waiting => Flags is { LevelUp: true, PluginUpgrade: true } ? ETutorialState.UnlockRefinery : State,
        ETutorialState.UnlockRefinery => CheckUnlockRefinery(),
        ETutorialState.UnlockRefineryItem => CheckUnlockRefineryItem(),
        ETutorialState.StartRefining => CheckStartRefining(),
        _ => Finish(),
    };

    private ETutorialState CheckUnlockRefinery()
    {
        if (!Flags.UnlockRefinery && HasRefinery)
        {
            Flags.SetUnlockRefineryFinished();
            GameData.transactionManager.Sell(new ImperishableSellableItem("ftue_buy_refineryItem", FirstRecipe.PurchaseCost), 1);
        }

        return Flags.UnlockRefinery ? ETutorialState.UnlockRefineryItem : LeadOn();
    }

    private ETutorialState CheckUnlockRefineryItem()
    {
        if (FirstRecipe.IsUnlocked)
            Flags.SetUnlockRefineryItemFinished();
        return Flags.UnlockRefineryItem ? ETutorialState.StartRefining : LeadOn();
    }

    private ETutorialState CheckStartRefining()
    {
        if (GameData.refineryManager.ActiveItems.Count > 0)
            Flags.SetStartRefiningFinished();
        return Flags.StartRefining ? ETutorialState.Finished : LeadOn();
    }

    private ETutorialState Finish()
    {
        Destroy();
        return State;
    }

    /// <summary>Shows the hints of what can be done next, and stays on the step.</summary>
    private ETutorialState LeadOn()
    {
        var next = NextHints();
        var isOpen = HUD.Instance.IsPanelActive(manufacturePanelName);
        Show(meanwhileObjs, next is null && HasRefinery);
        Show(selectRefineryObjs, next is not null && !isOpen);
        foreach (var hints in (ReadOnlySpan<SceneObject[]>)[unlockRefineryObjs, unlockRefineryItemObjs, startRefiningObjs])
            Show(hints, hints == next && isOpen);
        return State;
    }

    /// <summary>Goes by what the player has, not by the step: a prestige takes the refinery and the recipe back.</summary>
    private SceneObject[]? NextHints()
    {
        if (!HasRefinery)
            return GameData.refinedSlotCosts.CanPurchseSlot(0) ? unlockRefineryObjs : null;
        if (!FirstRecipe.IsUnlocked)
            return FirstRecipe.IsAvaliable && FirstRecipe.AllowPurchase() ? unlockRefineryItemObjs : null;
        return startRefiningObjs;
    }
}
