namespace DeepDrill.Screens;

/// <summary>The research screen: the graph of techs, and the way to its detail page and to the prestige page.</summary>
public sealed class UITechTree : Component
{
    /// <summary>Makes the nodes, parents first. It is called at the first opening, since they show the model's techs.</summary>
    internal Func<List<UITechTreeItem>> buildItems = null!;

    internal ScrollView graphView = null!;
    internal SceneObject selectionMark = null!;
    internal UITechDetail techDetailPage = null!;
    internal UIPrestigeDetail prestigeDetailObject = null!;
    internal Label prestigeLevel = null!;

    /// <summary>How much of the graph before the frontier is in view at an opening, in UI units.</summary>
    internal float frontierLead;

    /// <summary>The room kept around a selected node, in UI units.</summary>
    internal float selectionMargin;

    private List<UITechTreeItem> items = [];

    public void OnOpen()
    {
        HidePages();
        if (!GameData.IsLoaded)
        {
            Log.Error("ERROR! UITechTree: OnOpenCalled before GameData Init");
            return;
        }

        if (items.Count == 0)
        {
            items = buildItems();
            items.ForEach(item => item.Init(this));
        }

        prestigeLevel.Text = GameData.prestige.Level.Digits();
        foreach (var item in items.Where(item => TechOf(item) is { IsActive: true }))
            item.OnActive();
        ScrollToFrontier();
    }

    public void OnClose() => HidePages();

    public void OnTechTreeItemClicked(UITechTreeItem item)
    {
        if (TechOf(item) is not { } tech)
            return;

        techDetailPage.Set(tech, item);
        techDetailPage.Owner.SetActive(true);
        selectionMark.SetParent(item.Owner);
        selectionMark.SetActive(true);

        // The page takes its room from the graph, perhaps just where the node is.
        Owner.Rect.LayOutNow();
        graphView.Reveal(item.Rect, selectionMargin);
    }

    public void OnTechUnlocked(UITechTreeItem uiTechItem) => uiTechItem.OnActive();

    public void OnTechDetailClosed() => selectionMark.SetActive(false);

    public void ShowPrestigeDetailPanel()
    {
        techDetailPage.OnCloseClicked();
        prestigeDetailObject.Owner.SetActive(true);
        prestigeDetailObject.Show();
    }

    public void OnDoPrestigeClicked()
    {
        if (GameData.prestige.CanPrestige)
            GameData.prestige.DoPrestige();
        HUD.Instance.CloseActivePanel();
    }

    protected override void OnCreate() => techDetailPage.uiTechTree = prestigeDetailObject.uiTechTree = this;

    protected override void OnStart() => GameData.OnLoad.Subscribe(OnGameDataLoad);

    private static BaseTech? TechOf(UITechTreeItem item) => GameData.techTree.GetTech(item.TechName);

    private void OnGameDataLoad(bool loaded)
    {
        if (!loaded)
            return;

        HidePages();
        items.ForEach(item => item.ResetToDefault());
    }

    private void HidePages()
    {
        techDetailPage.OnCloseClicked();
        prestigeDetailObject.OnClose();
    }

    /// <summary>
    /// The frontier is the earliest tech that can be researched. Premium ones count last, since a player may pass them by.
    /// </summary>
    private void ScrollToFrontier()
    {
        Owner.Rect.LayOutNow();
        var frontier = items.Where(item => item.State == UITechTreeItem.ETechState.Unlocked)
            .OrderBy(item => TechOf(item)?.IsPremium)
            .ThenBy(item => item.Rect.AnchoredPosition.X)
            .FirstOrDefault();
        graphView.Offset = frontier is null ? graphView.MaxOffset : new(frontier.Rect.AnchoredPosition.X - frontierLead, 0);
    }
}
