/*
 * Sells plugins by kind. The first opening makes a card for each kind in the model, and later
 * openings refresh those cards. A click tries the purchase and, if it succeeds, shows the new
 * plugin in a popup. While the shop is open, each frame recolours the prices, since what the
 * player can afford may change at any time.
 */
namespace DeepDrill.Screens;

/// <summary>The plugin shop: a card for each kind, named by its id, and a popup that shows what was bought.</summary>
public sealed class UIPluginsPurchaseList : Component
{
    internal Func<UIPluginItem> pluginItemTemplate = null!;
    internal SceneObject contentTransform = null!;
    internal UIPanelSwitcher panelSwitcher = null!;
    internal SceneObject purchasePopup = null!;
    internal UIPluginItem purchaseShowItem = null!;
    internal Image purchaseStarImg = null!;
    internal bool rotateStarBG = true;

    /// <summary>Degrees per second.</summary>
    internal float startRotateSpeed = -50;

    private readonly List<UIPluginItem> items = [];
    private bool isOpen;

    public void OnOpen()
    {
        isOpen = true;
        // Closing keeps the cards, so they are made only when the list is empty.
        if (items.Count == 0)
            MakeCards();
        items.ForEach(item => item.UpdateDetails(false));
        Analytics.LogScreen(PluginPageNames.Shop);
    }

    public void OnClose()
    {
        isOpen = false;
        HidePopup();
    }

    public void OnItemClicked(UIPluginItem item)
    {
        // A refused purchase changes nothing on the page and opens no popup.
        if (item.PluginData is not { } kind || !GameData.minePlugins.Purchase(kind, out var plugin))
            return;

        // The purchase raised the number owned, which the card shows in its corner.
        item.UpdateDetails(false);
        purchaseShowItem.Set(plugin, false);
        purchasePopup.SetActive(true);
    }

    /// <summary>The very first plugin leads back to the inventory, where it can be put to work.</summary>
    public void OnClosePurchasePopup()
    {
        HidePopup();
        if (GameData.minePlugins.Plugins.Count == 1)
            OnCloseClicked();
    }

    public void OnCloseClicked() => panelSwitcher.ShowPreviousPanel(closeIfLast: true);

    protected override void OnStart() => ModelLifetime.OnUnload(items.DestroyRows);

    protected override void OnFrame()
    {
        // Scaled by frame time to turn evenly: at -50 degrees per second, a frame of 0.02 seconds
        // turns it by -1 degree.
        if (rotateStarBG && purchaseStarImg.Owner.IsActiveInScene)
            purchaseStarImg.Owner.LocalRotation += startRotateSpeed * Clock.FrameTime;
        if (!isOpen)
            return;

        foreach (var item in items)
            item.UpdatePriceTextColor();
    }

    private void MakeCards()
    {
        foreach (var kind in GameData.minePlugins.Data)
        {
            var card = items.AddRow(pluginItemTemplate(), contentTransform, kind.Id);
            card.Set(kind);
            card.OnClickCallback = OnItemClicked;
        }
    }

    private void HidePopup()
    {
        purchasePopup.SetActive(false);
        // Lets go of the bought plugin, so the hidden card no longer follows its level.
        purchaseShowItem.Clear();
    }
}
