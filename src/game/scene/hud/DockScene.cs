/*
 * Builds the dock as a floating row of tabs, each tied to a panel by name through Opening, which
 * also registers it with the HUD.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The tabs at the bottom, centred in the room that an open panel leaves.</summary>
internal static class DockScene
{
    public static SceneObject Build(HUD hud)
    {
        var tabs = Row(
            Tab("crate", "Stock").Opening(PanelNames.Inventory, hud),
            Tab("factory", "Factory").Opening(PanelNames.Production, hud),
            Tab("flask", "Research").Opening(PanelNames.TechTree, hud),
            Tab("bolt", "Boosts").Opening(PanelNames.Boosters, hud),
            Tab("gift", "Daily").Opening(PanelNames.DailyReward, hud),
            Tab("gem", "Store").Opening(PanelNames.Store, hud),
            Tab("chart", "Stats").Opening(PanelNames.Statistics, hud));

        // PanelRoom is 656 + 24 = 680, so the dock's middle lies 340 left of the screen's middle,
        // whether or not a panel is open.
        return Floating(tabs.Spaced(8).Padded(8)).Named("Dock")
            .Pinned(Anchor.Bottom, -PanelRoom / 2, ScreenMargin)
            .With(new Canvas { SortOrder = Layer.Bars });
    }
}
