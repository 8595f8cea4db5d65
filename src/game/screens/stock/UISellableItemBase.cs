namespace DeepDrill.Screens;

/// <summary>A row of a sell list: an item, its stock and its unit price.</summary>
public sealed class UISellableItemBase : UIComponent
{
    private const float UpdateSpread = 0.2f;

    internal Image bg = null!;
    internal Image icon = null!;
    internal Label itemName = null!;
    internal Label itemAmount = null!;
    internal Label itemPrice = null!;
    internal SceneObject selectionObj = null!;

    /// <summary>Seconds between refreshes. Each row's differs a little, so that they fall into different frames.</summary>
    internal float updateTime = 0.25f;

    private double nextUpdateTime;
    private LastShortText shownAmount;

    public ISellableItem SellableItem { get; private set; } = null!;

    public ISellPanel? SellPanel { get; private set; }

    public void Set(ISellableItem item, Color color, ISellPanel sellPanel)
    {
        (SellableItem, SellPanel) = (item, sellPanel);
        bg.Color = color;
        icon.Sprite = HUD.Icons.GetSprite(item.Id);
        itemName.Text = item.DisplayName;
        itemPrice.Text = item.PriceString;
        UpdateItem(force: true);
    }

    /// <param name="force">Refreshes even if the list is out of sight or the next refresh is not due.</param>
    public void UpdateItem(bool force)
    {
        if (!force && (Clock.Time <= nextUpdateTime || SellPanel is not { IsActivePanel: true }))
            return;

        nextUpdateTime = Clock.Time + updateTime;
        if (shownAmount.Changed(SellableItem.Amount))
            itemAmount.Text = SellableItem.AmountString;
    }

    public void OnClicked() => SellPanel?.SelectItem(this);

    public void SetSelection() => selectionObj.SetActive(true);

    public void RemoveSelection() => selectionObj.SetActive(false);

    protected override void OnCreate() => updateTime *= 1 + Rng.Range(-UpdateSpread, UpdateSpread);
}
