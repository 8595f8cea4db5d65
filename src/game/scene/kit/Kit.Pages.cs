using DeepDrill.Screens;

namespace DeepDrill.Scenes;

// Panels of several pages.
internal static partial class Kit
{
    /// <summary>Makes <paramref name="behaviour"/> a <see cref="Page"/> of a panel.</summary>
    public static UIInstantPanelBase PageOf(
        UISlidingPanelBase panel, UIPanelPage behaviour, string name, params IEnumerable<ISceneNode> content)
    {
        behaviour.rootPanel = panel;
        return Page(name, content).With(behaviour);
    }

    /// <summary>
    /// A segment for each page, above the chosen one, in the height that is left. That page opens again with the panel.
    /// </summary>
    public static SceneObject TabbedPages(UISlidingPanelBase panel, params (string Tab, UIInstantPanelBase Page)[] pages)
    {
        var switcher = new UIPanelSwitcher { panelObjs = [.. pages.Select(entry => entry.Page.Owner)] };
        panel.OnOpenStart += switcher.InvokeOpenOnActivePanels;
        var tabs = pages.Select(entry => Segment(entry.Tab, tab => switcher.OnToggle(tab.IsOn, entry.Page.PanelName)));
        return Column(Segmented([.. tabs]), Group(switcher.panelObjs).With(switcher).Grow()).Named("Pages").Grow();
    }
}
