/*
 * Turns one recipe into a row that the picker fills with Set and then moves between three states.
 * The picker's UpdateRows has the row read its state from the recipe, and the picker's frame step
 * calls Refresh to renew the price colour or the inputs. A click goes the other way: it buys the
 * recipe and has the picker update its rows, or hands the recipe to the picker as the choice.
 */
namespace DeepDrill.Screens;

/// <summary>A recipe's row in a picker. It shows exactly one face: the price of unlocking it, or its inputs.</summary>
public sealed class UIManufactureItemPickerItem : UIComponent
{
    internal Image icon = null!;
    internal Label nameText = null!;
    internal SceneObject purchaseObj = null!;
    internal Label priceText = null!;
    internal SceneObject avaliableObj = null!;
    internal ItemChips reqItems = null!;
    internal SceneObject infoPanel = null!;
    internal ItemChips infoItems = null!;
    internal Label infoPriceText = null!;
    internal Label infoTimeText = null!;

    private UIManufactureItemPicker parentPanel = null!;
    private ManufacturedItem itemRef = null!;

    public enum EItemState
    {
        Hidden,
        Purchase,
        Avaliable,
    }

    public EItemState state { get; private set; }

    public void Set(ManufacturedItem item, UIManufactureItemPicker parentPanel)
    {
        (itemRef, this.parentPanel) = (item, parentPanel);
        icon.Sprite = HUD.Icons.GetSprite(item.Id);
        nameText.Text = item.DisplayName;
        priceText.Text = item.PurchaseCost.ToStringShort();
        reqItems.Set(item.ReqItems, input => input.quantity.ToStringShort());
        infoItems.Set(item.ReqItems, input => input.item.DisplayName);
        infoPriceText.Text = item.PriceString;
        infoTimeText.Text = DateFormat.FormatShort(item.BuildTime);
        HideInfo();
        // The row stays hidden until UpdateStateFromItem runs, which Open reaches through
        // UpdateRows in the same call.
        SetStateHidden();
    }

    public void UpdateStateFromItem()
    {
        // An unlocked recipe shows its inputs whatever IsAvaliable says. The names cross here: an
        // item that IsAvaliable can be bought, while the state Avaliable means that it is already
        // unlocked.
        if (itemRef.IsUnlocked)
            SetStateAvaliable();
        else if (itemRef.IsAvaliable)
            SetStatePurchase();
        else
            SetStateHidden();
    }

    public void SetStateHidden() => ShowFace(EItemState.Hidden);

    public void SetStatePurchase() => ShowFace(EItemState.Purchase);

    public void SetStateAvaliable() => ShowFace(EItemState.Avaliable);

    /// <summary>
    /// The row does not change its own face after a purchase, since UpdateRows covers it along with
    /// the others. If Purchase returns false, the price stays up.
    /// </summary>
    public void OnItemClicked()
    {
        if (state == EItemState.Hidden)
            Log.Error("ERROR! UIManufactureItemPickerItem: Clicked on hidden state");
        else if (state == EItemState.Avaliable)
            parentPanel.OnItemPicked(itemRef);
        else if (GameData.transactionManager.Purchase(itemRef))
            parentPanel.UpdateRows();
    }

    public void ShowInfo()
    {
        infoPanel.SetActive(true);
        Owner.GetInParents<ScrollView>()?.Reveal(Rect);
    }

    public void HideInfo() => infoPanel.SetActive(false);

    internal void Refresh()
    {
        if (state == EItemState.Purchase)
            priceText.Color = HUD.Theme.AlternatePriceColor(itemRef.AllowPurchase());
        else if (state == EItemState.Avaliable)
            reqItems.Refresh(itemRef.ReqItems);
    }

    private void ShowFace(EItemState face)
    {
        // Must come before Refresh below, which picks what to renew by the state.
        state = face;
        Owner.SetActive(face != EItemState.Hidden);
        purchaseObj.SetActive(face == EItemState.Purchase);
        avaliableObj.SetActive(face == EItemState.Avaliable);
        Refresh();
    }
}
