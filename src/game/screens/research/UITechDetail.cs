/*
 * Shows the tech that UITechTree passes to Set, along with its graph node, from which the icon and
 * the locked state are taken. Set writes what stays fixed while the page is open;
 * ShowWhatCanBePaid renews the button, the price colours and the stocks, first from Set and then
 * on late frames. A research click activates the tech, has the tree update the node and then
 * closes the page. The tech and its node are set and cleared together, and without them the
 * late-frame step does nothing.
 */
namespace DeepDrill.Screens;

/// <summary>The page of one tech: what it does, what it costs, and the button that researches it.</summary>
public sealed class UITechDetail : Component
{
    internal readonly List<ItemInfo> itemInfos = [];

    internal Label title = null!;
    internal Label description = null!;
    internal Image icon = null!;
    internal SceneObject premiumBorder = null!;
    internal SceneObject premiumNote = null!;
    internal Label researchButtonText = null!;
    internal Image researchButtonImg = null!;
    internal Sprite validBtnSprite = null!;
    internal Sprite invalidBtnSprite = null!;
    internal Sprite finishedBtnSprite = null!;
    internal SceneObject costsObj = null!;
    internal SceneObject finishedObj = null!;
    internal SceneObject currCostObj = null!;
    internal Label costCurr = null!;
    internal SceneObject currPremCostObj = null!;
    internal Label costPremCurr = null!;
    /// <summary>
    /// Set by the tree's OnCreate. Closing the page uses it, even when no tech was shown.
    /// </summary>
    internal UITechTree uiTechTree = null!;

    private BaseTech? currentTech;
    private UITechTreeItem? currentUITechTreeItem;

    /// <summary>
    /// False when there is no node, so OnResearchClicked tests for null separately.
    /// </summary>
    private bool IsLocked => currentUITechTreeItem?.State == UITechTreeItem.ETechState.Locked;

    public void Set(BaseTech tech, UITechTreeItem uiTechTreeItem)
    {
        (currentTech, currentUITechTreeItem) = (tech, uiTechTreeItem);
        (icon.Sprite, icon.Color) = (uiTechTreeItem.Icon.Sprite, uiTechTreeItem.Icon.Color);
        title.Text = TechText.Name(tech);
        description.Text = TechText.Description(tech);
        premiumBorder.SetActive(tech.IsPremium);
        premiumNote.SetActive(tech.IsPremium);
        costsObj.SetActive(!tech.IsActive);
        finishedObj.SetActive(tech.IsActive);
        researchButtonText.Text = tech.IsActive ? "Researched" : IsLocked ? "Research Previous" : "Research";

        currCostObj.SetActive(tech.CostCurrency > 0);
        costCurr.Text = tech.CostCurrency.ToStringShort();
        currPremCostObj.SetActive(tech.CostPremiumCurrency > 0);
        costPremCurr.Text = tech.CostPremiumCurrency.ToStringShort();

        // Base items come first, then manufactured ones, in one list that is matched to the lines
        // by index. Past its end ElementAtOrDefault gives a null item, which hides the line: with
        // two costs and four lines, the last two are hidden.
        List<(ISellableItem? Item, long Quantity)> costs =
        [
            .. tech.CostBaseItems.Select(cost => (cost.item, cost.quantity)),
            .. tech.CostManufactureItems.Select(cost => (cost.item, cost.quantity)),
        ];
        foreach (var (index, info) in itemInfos.Index())
            info.Set(costs.ElementAtOrDefault(index));
        // Writes the stock texts and colours at once, since the lines' Set leaves them as they
        // were for the previous tech.
        ShowWhatCanBePaid();
    }

    public void OnResearchClicked()
    {
        // ActivateTech stands last because it changes the model: the tests before it keep a locked
        // tech from reaching it. If it returns false, the page stays open and the node is left
        // alone.
        if (currentTech is null || currentUITechTreeItem is null || IsLocked || !GameData.techTree.ActivateTech(currentTech))
            return;

        // Must precede the closing, which clears the node that is passed here.
        uiTechTree.OnTechUnlocked(currentUITechTreeItem);
        OnCloseClicked();
    }

    /// <summary>
    /// The tree also calls this when it opens, closes, loads a game or turns to the prestige page,
    /// so it has to work with no tech shown.
    /// </summary>
    public void OnCloseClicked()
    {
        (currentTech, currentUITechTreeItem) = (null, null);
        itemInfos.ForEach(info => info.Set(default));
        Owner.SetActive(false);
        uiTechTree.OnTechDetailClosed();
    }

    // The mines and the machines work on while the page is open.
    protected override void OnLateFrame() => ShowWhatCanBePaid();

    private void ShowWhatCanBePaid()
    {
        if (currentTech is not { } tech)
            return;

        var wallet = GameData.transactionManager;
        // An active tech gets the finished sprite before its costs are looked at. A locked one
        // gets the invalid sprite even if the player could pay for it.
        researchButtonImg.Sprite = tech.IsActive ? finishedBtnSprite
            : !IsLocked && tech.CanConsumeCosts() ? validBtnSprite
            : invalidBtnSprite;
        costCurr.Color = HUD.Theme.AlternatePriceColor(tech.CostCurrency <= wallet.Currency);
        costPremCurr.Color = HUD.Theme.AlternatePriceColor(tech.CostPremiumCurrency <= wallet.CurrencyPremium);
        foreach (var info in itemInfos)
            info.ShowStock();
    }

    /// <summary>The line of one item cost.</summary>
    internal sealed class ItemInfo(SceneObject rootObj, Image icon, Label name, Label cost)
    {
        private ISellableItem? item;
        private long quantity;
        /// <summary>
        /// Cleared by Set, so that the text last shown for one item is not compared with the stock
        /// of the next.
        /// </summary>
        private LastShortText shownStock;

        /// <summary>Without an item the line is hidden.</summary>
        public void Set((ISellableItem? Item, long Quantity) needed)
        {
            (item, quantity, shownStock) = (needed.Item, needed.Quantity, default);
            rootObj.SetActive(item is not null);
            if (item is null)
                return;

            rootObj.Name = item.Id;
            icon.Sprite = HUD.Icons.GetSprite(item.Id);
            name.Text = item.DisplayName;
        }

        public void ShowStock()
        {
            if (item is null)
                return;

            // The stock may come to cover the cost without a change of its text.
            cost.Color = HUD.Theme.AlternatePriceColor(quantity <= item.Amount);
            if (shownStock.Changed(item.Amount, showDecimal: false))
                cost.Text = $"{item.Amount.ToStringShort(showDecimal: false)}/{quantity.ToStringShort(showDecimal: false)}";
        }
    }
}
