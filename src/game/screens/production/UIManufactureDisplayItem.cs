/*
 * Runs one slot's row, from its purchase through picking a recipe to showing its progress. The
 * page creates rows hidden, and each change of state ends in ShowFace, which makes the row visible
 * and refreshes it. The row holds the running entry while the page owns the runner, so starting,
 * stopping and reordering go through displayRef. The page also calls Refresh on visible frames,
 * which updates only the price or the progress.
 */
namespace DeepDrill.Screens;

/// <summary>The row of one production slot. It shows exactly one face: for sale, empty or running.</summary>
public sealed class UIManufactureDisplayItem : UIComponent
{
    private const int CountDecimals = 3;

    internal SceneObject emptyObj = null!;
    internal SceneObject activeObj = null!;
    internal SceneObject purchaseObj = null!;
    internal Image itemIcon = null!;
    internal Label itemNameText = null!;
    internal Label itemCountText = null!;
    internal ItemChips reqItemsUI = null!;
    internal Slider timeSlider = null!;
    internal Label timeText = null!;

    /// <summary>Shown while production stands still for lack of inputs.</summary>
    internal SceneObject waitingObj = null!;

    internal Label purchasePriceText = null!;
    internal PayFace buyFace = null!;

    private UIManufactureDisplayBase displayRef = null!;
    private SlotCostData slotData = null!;
    /// <summary>
    /// This and shownSeconds remember what is on screen, so that the texts are rebuilt only when
    /// they would change.
    /// </summary>
    private LastShortText shownCount;
    private LastValue<int> shownSeconds;

    public enum EItemState
    {
        /// <summary>
        /// The default value, which a row keeps until ShowFace first runs.
        /// </summary>
        Hidden,
        Empty,
        Purchase,
        Active,
    }

    public int Index { get; private set; }

    public EItemState state { get; private set; }

    public ActiveManufacturedItem? ActiveItem { get; private set; }

    public void Set(int index, SlotCostData slotData, UIManufactureDisplayBase displayRef)
    {
        (Index, this.slotData, this.displayRef) = (index, slotData, displayRef);
        purchasePriceText.Text = slotData.SlotCosts[index].ToStringShort();
    }

    /// <summary>Forgets a running entry without stopping it.</summary>
    public void InitToEmpty()
    {
        // The runner keeps its entry. The page relies on this while loading, when it empties the
        // bought rows before handing them the running entries.
        ActiveItem = null;
        ShowFace(EItemState.Empty);
    }

    /// <summary>Stops a running entry, which returns its inputs.</summary>
    public void SetStateEmpty()
    {
        ClearActiveItem();
        ShowFace(EItemState.Empty);
    }

    public void SetStatePurchase()
    {
        if (ActiveItem is not null)
            Log.Error("ERROR! ManufactureDisplayItem: SetStatePurchase called with active item.");
        ClearActiveItem();
        ShowFace(EItemState.Purchase);
    }

    /// <param name="redorderData">Whether the runner's order has to be brought in line with the rows.</param>
    public void SetStateActive(ActiveManufacturedItem? manufactureItem, bool redorderData)
    {
        if (manufactureItem is null)
        {
            Log.Error("ERROR! ManufactureDisplayItem: SetActiveItem called with null item.");
            SetStateEmpty();
            return;
        }

        // Stops whatever the row still runs; after OnItemPicked there is nothing left to stop.
        ClearActiveItem();
        ActiveItem = manufactureItem;
        itemIcon.Sprite = HUD.Icons.GetSprite(manufactureItem.ItemRef.Id);
        itemNameText.Text = manufactureItem.ItemRef.DisplayName;
        reqItemsUI.Set(manufactureItem.ReqItems, input => $"{input.item.AmountString}/{input.quantity.Digits()}");
        // ActiveItem must be set by now, because the order is collected from the rows. If rows 0
        // and 2 are running and row 1 starts, its entry has to move between theirs.
        if (redorderData)
            displayRef.ReorderDataLists();
        ShowFace(EItemState.Active);
    }

    public void ClearActiveItem()
    {
        if (ActiveItem is not { } stopping)
            return;

        // Has to come before the removal, which reorders the runner by the rows' entries: a row
        // still holding the stopped entry would pass it back in.
        ActiveItem = null;
        displayRef.RemoveActiveItem(stopping);
    }

    public void OnAddItemClicked() => displayRef.ShowItemsPanel(OnItemPicked);

    public void OnPurchaseSlotClicked() => displayRef.OnPurchseSlotClicked(Index);

    public void OnClearItemClicked() => SetStateEmpty();

    /// <summary>
    /// Hidden and empty rows have nothing that changes by itself, so they fall through.
    /// </summary>
    internal void Refresh()
    {
        if (state == EItemState.Purchase)
        {
            var canPay = slotData.AllowPurchase();
            purchasePriceText.Color = HUD.Theme.PriceColor(canPay);
            buyFace.Show(canPay);
        }
        else if (ActiveItem is { } running)
        {
            ShowProgress(running);
        }
    }

    private void ShowProgress(ActiveManufacturedItem running)
    {
        if (shownCount.Changed(running.ItemRef.Amount, true, CountDecimals))
            itemCountText.Text = running.ItemRef.Amount.ToStringShort(true, CountDecimals);

        // The cast drops the fraction, so 4.9 seconds show as 4, and a negative rest shows as 0.
        var secondsLeft = Math.Max(0, (int)running.TimeLeft);
        if (shownSeconds.Changed(secondsLeft))
            timeText.Text = DateFormat.FormatShort(secondsLeft);

        // The chips' Refresh stands on the left because it also updates their texts and colours;
        // behind the && it would be skipped once the inputs are consumed. Missing inputs mean
        // waiting only while the current round has not consumed its own.
        var isWaiting = !reqItemsUI.Refresh(running.ReqItems) && !running.ConsumedReq;
        waitingObj.SetActive(isWaiting);
        timeSlider.Owner.SetActive(!isWaiting);
        timeSlider.Value = running.ProgressPercent;
    }

    // The old entry stops first: it frees the slot, and its inputs may be what the new one needs.
    private void OnItemPicked(ManufacturedItem? item)
    {
        // Nothing was picked, so a running entry carries on.
        if (item is null)
            return;

        SetStateEmpty();
        // If the runner refuses the recipe, the row stays empty, as the previous entry has already
        // been stopped.
        if (displayRef.GetNewActiveItemByItem(item) is { } started)
            SetStateActive(started, true);
    }

    private void ShowFace(EItemState face)
    {
        // Set before Refresh, which chooses by state what to update.
        state = face;
        Owner.SetActive(true);
        emptyObj.SetActive(face == EItemState.Empty);
        purchaseObj.SetActive(face == EItemState.Purchase);
        activeObj.SetActive(face == EItemState.Active);
        Refresh();
    }
}
