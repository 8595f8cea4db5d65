/*
 * Lists one family's unlocked items as rows and sells a share of the selected one. Loading sets
 * the source list and then the rows are built from it; opening the page builds them again if the
 * number of unlocked items has changed. A selected row fills the sell menu, and the slider's value
 * becomes a whole percent, which gives the amount that the sell button hands to the transaction
 * manager. While the page is visible, the rows refresh each frame and the offer on a slower beat.
 * Rebuilding the rows drops the selection.
 */
namespace DeepDrill.Screens;

/// <summary>A page of the stock panel: one family's unlocked items, and the menu that sells the selected one.</summary>
public abstract class UISellableItemListBase<TItem> : UIPanelPage, ISellPanel
    where TItem : ISellableItem
{
    private const float SellValueUpdateDelay = 0.1f;
    /// <summary>
    /// A multiplier must exceed 1 by more than this to show as a bonus: 1.25 does, while 1.00005,
    /// which may be mere rounding, does not.
    /// </summary>
    private const float SmallestBonus = 0.0001f;

    /// <summary>The rows' backgrounds, used in turn.</summary>
    internal Color[] listColors = [];

    internal UIInstantPanelBase instantPanel = null!;
    internal SceneObject contentTransform = null!;
    internal Func<UISellableItemBase> itemTemplate = null!;
    internal SceneObject listObj = null!;
    internal SceneObject emptyListObj = null!;
    internal SceneObject sellMenuObj = null!;
    internal SceneObject sellMenuEmptyObj = null!;
    internal Image sellIcon = null!;
    internal Label sellNameText = null!;
    internal Label sellPercentText = null!;
    internal Label sellAmountText = null!;
    internal Label sellValueText = null!;
    internal SceneObject sellMultiplierObj = null!;
    internal Label sellMultiplierText = null!;
    internal Slider slider = null!;
    internal Button sellButton = null!;
    internal UIRisingText soldText = null!;

    private readonly List<UISellableItemBase> items = [];
    /// <summary>
    /// Worked out with the labels and sold exactly as it stands, so a click sells the amount last
    /// shown even if the stock has grown since.
    /// </summary>
    private BigInteger sellAmount;
    private double nextSellValueUpdateTime;
    /// <summary>
    /// The stock and percent that the menu was last worked out for. While both stay the same, the
    /// labels are left alone.
    /// </summary>
    private LastValue<(BigInteger Stock, int Percent)> shownOffer;

    /// <summary>The rows, in the order of the family's table.</summary>
    public IReadOnlyList<UISellableItemBase> Items => items;

    public UISellableItemBase? selectedItem { get; private set; }

    protected override UIInstantPanelBase OwnPanel => instantPanel;

    protected IReadOnlyList<TItem> sourceItems { get; set; } = [];

    public override void Open()
    {
        CheckAndMakeItems();
        foreach (var row in items)
            row.UpdateItem(force: true);
        // Selecting the same row again refreshes the menu. This has to follow the check above,
        // which sets the selection to null if it rebuilds the rows.
        SelectItem(selectedItem);
    }

    public void SelectItem(UISellableItemBase? item)
    {
        // The old row loses its mark before the new one gets it, so this order also works when
        // both are the same row.
        selectedItem?.RemoveSelection();
        selectedItem = item;
        sellMenuObj.SetActive(item is not null);
        sellMenuEmptyObj.SetActive(item is null);
        if (item is null)
            return;

        item.SetSelection();
        sellIcon.Sprite = item.icon.Sprite;
        sellNameText.Text = item.SellableItem.DisplayName;
        var multiplier = item.SellableItem.PriceMutliplier;
        sellMultiplierObj.SetActive(multiplier - 1 > SmallestBonus);
        sellMultiplierText.Text = ScreenText.SaleGain(multiplier);
        // Forgets the last offer, since two items can have the same stock and percent, and the
        // menu would then keep the old item's amount and value.
        shownOffer = default;
        UpdateSellValueByPercent(slider.Value);
    }

    /// <param name="value">The share of the stock to offer, from 0 to 1. It counts in whole percent.</param>
    public void UpdateSellValueByPercent(float value)
    {
        if (selectedItem is not { SellableItem: var item } || !instantPanel.IsActivePanel)
            return;

        // The cast cuts off the fraction, so a slider at 0.505 offers 50 percent.
        var percent = (int)(value * 100);
        if (!shownOffer.Changed((item.Amount, percent)))
            return;

        // Multiplies before dividing, because percent / 100 alone would be 0 for anything below
        // 100. The result is rounded down: 7 units at 50 percent offer 3, and 1 unit offers 0,
        // which disables the button.
        sellAmount = item.Amount * percent / 100;
        sellPercentText.Text = percent.Digits() + "%";
        sellAmountText.Text = sellAmount.ToStringShort() + " Units";
        sellValueText.Text = item.GetSellValue(sellAmount).ToStringShort();
        sellButton.Interactable = sellAmount > 0;
        selectedItem.UpdateItem(force: true);
    }

    public void OnSellClicked()
    {
        if (selectedItem is null || !instantPanel.IsActivePanel)
            return;

        var wallet = GameData.transactionManager;
        // The gain shown is the difference in currency around the sale, so it is what was really
        // paid and not the estimate in the menu.
        var before = wallet.Currency;
        wallet.Sell(selectedItem.SellableItem, sellAmount);
        soldText.Play("+" + (wallet.Currency - before).ToStringShort());
        // The slider stays where it is, so the offer is worked out again from what is left: 200
        // units at 50 percent sell 100 and then offer 50.
        UpdateSellValueByPercent(slider.Value);
    }

    /// <summary>Takes <see cref="sourceItems"/> from a freshly loaded model.</summary>
    protected abstract void SetSourceList();

    /// <summary>Runs ten times a second while the page can be seen.</summary>
    protected virtual void OnUpdate() { }

    protected override void OnDataLoaded() => SetSourceList();

    protected override void OnGameLoaded() => CheckAndMakeItems();

    protected override void ClearItems()
    {
        items.DestroyRows();
        SelectItem(null);
        ShowListOrNote();
    }

    protected override void OnVisibleFrame()
    {
        foreach (var row in items)
            row.UpdateItem(force: false);
        // Rows above refresh every frame; from here on the work waits until the delay has passed.
        // This picks up stock that changes while the slider rests.
        if (nextSellValueUpdateTime >= Clock.Time)
            return;

        UpdateSellValueByPercent(slider.Value);
        nextSellValueUpdateTime = Clock.Time + SellValueUpdateDelay;
        OnUpdate();
    }

    private void CheckAndMakeItems()
    {
        if (!Game.IsSetUp)
            return;

        var unlocked = sourceItems.Where(item => item.IsUnlocked).ToList();
        // Only the counts are compared, which keeps the rows and the selection in place for as
        // long as no further item is unlocked.
        if (unlocked.Count == items.Count)
            return;

        ClearItems();
        // Colours repeat by remainder: with 3 of them, the row at index 3 takes the first again.
        // At least one colour must be set before a row is made, or the remainder divides by zero.
        foreach (var (index, item) in unlocked.Index())
            items.AddRow(itemTemplate(), contentTransform, item.Id).Set(item, listColors[index % listColors.Length], this);
        ShowListOrNote();
    }

    private void ShowListOrNote()
    {
        listObj.SetActive(items.Count > 0);
        emptyListObj.SetActive(items.Count == 0);
    }
}
