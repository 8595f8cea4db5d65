namespace DeepDrill.Screens;

/// <summary>A page of the factory panel: a row for each slot of one family, and the bonuses that its production enjoys.</summary>
public abstract class UIManufactureDisplayBase : UIPanelPage
{
    internal UIInstantPanelBase panel = null!;
    internal SceneObject contentTransform = null!;
    internal Func<UIManufactureDisplayItem> itemTemplate = null!;
    internal UIManufactureItemPicker itemsPanel = null!;

    /// <summary>Says what the page is for, until its first slot is bought.</summary>
    internal SceneObject introObj = null!;

    internal SceneObject techRowObj = null!;
    internal SceneObject speedTechObj = null!;
    internal Label speedTechText = null!;
    internal SceneObject resUsedTechObj = null!;
    internal Label resUsedTechText = null!;

    private readonly List<UIManufactureDisplayItem> items = [];
    private ActiveItemsManager? activeItemsManager;
    private LastValue<(float Speed, float Reduction)> shownBonuses;

    /// <summary>The rows in slot order, hidden ones included.</summary>
    public IReadOnlyList<UIManufactureDisplayItem> Items => items;

    protected override UIInstantPanelBase OwnPanel => panel;

    protected SlotCostData slotData { get; set; } = null!;

    public override void Open() => OnVisibleFrame();

    public void ShowItemsPanel(Action<ManufacturedItem?> callback) => itemsPanel.Open(callback);

    public void OnPurchseSlotClicked(int slotIndex)
    {
        if (!GameData.transactionManager.Purchase(slotData))
            return;

        items[slotIndex].SetStateEmpty();
        OfferNextSlot();
    }

    /// <summary>Starts the recipe; null when the runner refuses it.</summary>
    public ActiveManufacturedItem? GetNewActiveItemByItem(ManufacturedItem item) => activeItemsManager!.Add(item, false);

    public void RemoveActiveItem(ActiveManufacturedItem item)
    {
        activeItemsManager!.Remove(item);
        ReorderDataLists();
    }

    /// <summary>Makes the runner's order, which is the one that is saved, follow the rows.</summary>
    public void ReorderDataLists() =>
        activeItemsManager!.ReorderList(items.Select(row => row.ActiveItem).OfType<ActiveManufacturedItem>());

    /// <summary>Takes <see cref="slotData"/> from a freshly loaded model.</summary>
    protected abstract void SetData();

    protected override void OnDataLoaded()
    {
        SetData();
        activeItemsManager = ActiveItemsManager.AllManagersByType[slotData.TypeId];
    }

    // A save may hold more bought slots and running entries than the table has rows.
    protected override void OnGameLoaded()
    {
        ClearItems();
        for (var i = 0; i < slotData.SlotCosts.Count; i++)
            items.AddRow(itemTemplate().Hidden(), contentTransform, $"Slot{i}").Set(i, slotData, this);

        foreach (var row in items.Take(slotData.CurrentLockIndex))
            row.InitToEmpty();
        OfferNextSlot();
        foreach (var (row, running) in items.Zip(activeItemsManager!.ActiveItems))
            row.SetStateActive(running, false);
    }

    protected override void ClearItems() => items.DestroyRows();

    protected override void OnVisibleFrame()
    {
        ShowBonuses();
        foreach (var row in items)
            row.Refresh();
    }

    private void OfferNextSlot()
    {
        introObj.SetActive(slotData.CurrentLockIndex == 0);
        items.ElementAtOrDefault(slotData.CurrentLockIndex)?.SetStatePurchase();
    }

    // A booster may run out while the page is open.
    private void ShowBonuses()
    {
        if (activeItemsManager is not { SpeedMultiplier: var speed, ResourceCostReduction: var reduction })
            return;
        if (!shownBonuses.Changed((speed, reduction)))
            return;

        techRowObj.SetActive(speed > 1 || reduction > 0);
        speedTechObj.SetActive(speed > 1);
        speedTechText.Text = ScreenText.Gain(speed);
        resUsedTechObj.SetActive(reduction > 0);
        resUsedTechText.Text = "-" + ScreenText.Percent(reduction);
    }
}
