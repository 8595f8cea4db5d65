namespace DeepDrill.Screens;

/// <summary>The plugin shop: a card for each kind, named by its id, and a popup that shows what was bought.</summary>
public sealed class UIPluginsPurchaseList : Component
{
    internal Func<UIPluginItem> pluginItemTemplate = null!;
    internal SceneObject contentTransform = null!;
    internal UIPanelSwitcher panelSwitcher = null!;
    internal SceneObject purchasePopup = null!;
    internal UIPluginItem purchaseShowItem = null!;

    private readonly List<UIPluginItem> items = [];
    private bool isOpen;

    public void OnOpen()
    {
        isOpen = true;
        if (items.Count == 0)
            items.AddRange(GameData.minePlugins.Data.Select(CreateCard));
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
        if (item.PluginData is not { } kind || !GameData.minePlugins.Purchase(kind, out var plugin))
            return;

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

    protected override void OnCreate()
    {
        var panel = Owner.Require<UIInstantPanelBase>();
        panel.OnOpen += OnOpen;
        panel.OnClose += OnClose;
    }

    protected override void OnStart() => GameData.OnLoad.Subscribe(OnGameDataLoad);

    protected override void OnFrame()
    {
        if (!isOpen)
            return;

        foreach (var item in items)
            item.UpdatePriceTextColor();
    }

    private UIPluginItem CreateCard(MinePluginData kind)
    {
        var card = Scene.Instantiate(pluginItemTemplate, contentTransform).Named(kind.Id);
        card.Set(kind);
        card.OnClickCallback = OnItemClicked;
        return card;
    }

    private void HidePopup()
    {
        purchasePopup.SetActive(false);
        purchaseShowItem.Clear();
    }

    private void OnGameDataLoad(bool loaded)
    {
        if (loaded)
            return;

        items.ForEach(item => item.Owner.Destroy());
        items.Clear();
    }
}
