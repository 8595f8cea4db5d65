namespace DeepDrill.Screens;

/// <summary>Cards of owned plugins, made as they are needed and kept. They are named "Plugin1", "Plugin2" and so on.</summary>
internal sealed class PluginCardList(Func<UIPluginItem> itemTemplate, SceneObject contentTransform)
{
    private readonly List<UIPluginItem> items = [];

    public Action<UIPluginItem>? OnClick { get; set; }

    public Action<UIPluginItem>? OnSecondaryClick { get; set; }

    /// <summary>Every card made so far, the hidden ones last.</summary>
    public IReadOnlyList<UIPluginItem> Items => items;

    public void Show(IReadOnlyList<MinePlugin> plugins, bool showUpgradeButton = false)
    {
        while (items.Count < plugins.Count)
        {
            var card = items.AddRow(itemTemplate(), contentTransform, $"Plugin{(items.Count + 1).Digits()}");
            (card.OnClickCallback, card.OnSecondaryClickCallback) = (OnClick, OnSecondaryClick);
        }

        for (var i = 0; i < items.Count; i++)
            items[i].ShowOrHide(plugins.ElementAtOrDefault(i), showUpgradeButton);
    }
}
