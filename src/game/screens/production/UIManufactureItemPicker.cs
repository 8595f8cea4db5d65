namespace DeepDrill.Screens;

/// <summary>A page over the factory panel that lists one family's recipes, to unlock them or pick one for a slot.</summary>
public abstract class UIManufactureItemPicker : Component
{
    internal UIInstantPanelBase instantPanel = null!;
    internal SceneObject contentTransform = null!;
    internal Func<UIManufactureItemPickerItem> itemTemplate = null!;

    /// <summary>Says what a click does, while there is a row to click.</summary>
    internal SceneObject helpObj = null!;

    /// <summary>Says how more recipes are found, while there are any left to find.</summary>
    internal SceneObject moreRecipesObj = null!;

    private readonly List<UIManufactureItemPickerItem> items = [];
    private Action<ManufacturedItem>? OnItemPickup;

    public bool IsActivePanel => instantPanel.IsActivePanel;

    /// <summary>A row for each recipe, hidden ones included, from the first opening after a load.</summary>
    public IReadOnlyList<UIManufactureItemPickerItem> Items => items;

    public void Open(Action<ManufacturedItem>? callback)
    {
        if (items.Count == 0)
        {
            foreach (var recipe in GetSourceData())
                items.AddRow(itemTemplate(), contentTransform, recipe.Id).Set(recipe, this);
        }

        OnItemPickup = callback;
        instantPanel.OpenNow();
        UpdateRows();
        OnOpened();
    }

    public void Close() => instantPanel.Close();

    public void OnItemPicked(ManufacturedItem item)
    {
        Close();
        OnItemPickup?.Invoke(item);
    }

    /// <summary>Also due after a purchase, since one recipe's product may be the last input that another lacked.</summary>
    internal void UpdateRows()
    {
        foreach (var row in items)
            row.UpdateStateFromItem();

        var hidden = items.Count(row => row.state == UIManufactureItemPickerItem.EItemState.Hidden);
        helpObj.SetActive(hidden < items.Count);
        moreRecipesObj.SetActive(hidden > 0);
    }

    protected abstract IReadOnlyList<ManufacturedItem> GetSourceData();

    protected virtual void OnOpened() { }

    protected override void OnStart()
    {
        Close();
        ModelLifetime.OnUnload(OnUnload);
    }

    protected override void OnFrame()
    {
        if (!IsActivePanel)
            return;

        foreach (var row in items)
            row.Refresh();
    }

    private void OnUnload()
    {
        Close();
        OnItemPickup = null;
        items.DestroyRows();
    }
}
