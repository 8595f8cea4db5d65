/*
 * Builds the tree of the mine panel and wires it to one UIMineDisplay. The display is made first,
 * since the tree takes its handlers and stores controls in its fields along the way. The overview
 * shows yields, upgrades and the plugin slot; the pages from PluginPagesScene are its siblings,
 * and its canvas is off while one of them is open.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The mine panel.</summary>
internal static class MineScene
{
    /// <summary>Room for three items, whatever the mine yields, so that no button moves from one mine to the next.</summary>
    private const float TableHeight = 192;

    /// <summary>
    /// The caption row and the item rows share these widths and a gap of 8, which keeps the figures
    /// under their captions.
    /// </summary>
    private const float YieldWidth = 72;
    private const float RateWidth = 128;
    private const float MinedWidth = 104;

    public static UIMineDisplay Build()
    {
        var panel = new UIMineDisplay();
        var overview = Column(
            Header(panel.heading = Title(), null,
                Row(GlyphButton("back", panel.OnPreviousMine).Named("Previous"),
                        GlyphButton("next", panel.OnNextMine).Named("Next"))
                    .Spaced(8).Padded(new Padding(0, 0, 8, 0)).Wide(128)),
            YieldTable(panel.items),
            Row(Heading("Upgrades").Grow(),
                Segmented(Segment("x1", panel.Set1X), Segment("x5", panel.Set5X), Segment("x10", panel.Set10X)).Wide(256)),
            Column(
                Track(panel.miningRate, "pickaxe", "Mining rate", panel.OnUpgradeMiningRate).Named("MiningRate"),
                Track(panel.cargoSpeed, "cart", "Cargo speed", panel.OnUpgradeCargoSpeed).Named("CargoSpeed"),
                Track(panel.cargoAmount, "crate", "Cargo amount", panel.OnUpgradeCargoAmount).Named("CargoAmount")).Spaced(8),
            PluginSlot(panel)).Named("Overview").Grow().Add(new Canvas());

        // The pages need the switcher before they exist, so it is made empty and filled in the
        // loop below. No page opens at the start, which leaves the overview in view.
        var switcher = panel.pluginsPanelSwitcher = new UIPanelSwitcher { openFirstOnStart = false };
        var pages = PluginPagesScene.Build(switcher);
        foreach (var page in pages)
        {
            switcher.panelObjs.Add(page.Owner);
            // Add returned the Canvas, so this turns off that component alone and not the
            // overview's objects.
            page.OnOpen += () => overview.Enabled = false;
            page.OnClose += () => overview.Enabled = true;
        }

        return SlidingPanel(panel, PanelNames.Mine, [overview, .. pages]).With(switcher);
    }

    /// <summary>
    /// Of the height of 192, padding takes 12 + 6 and three icons of 44 take 132, which leaves 42
    /// for the captions.
    /// </summary>
    private static SceneObject YieldTable(UIMineDisplay.ItemDisplay[] items) => Card(
    [
        Row(Spacer(), Caption("Yield").Right().Wide(YieldWidth), Caption("Rate").Right().Wide(RateWidth),
            Caption("Mined").Right().Wide(MinedWidth)).Spaced(8),
        .. items.Select(YieldRow),
    ]).Named("Yields").Spaced(0).Padded(new Padding(16, 12, 16, 6)).Tall(TableHeight);

    private static SceneObject YieldRow(UIMineDisplay.ItemDisplay item) =>
        Row(item.icon = Icon(48).Tall(44),
                item.Name = Body().Grow(),
                item.Yield = Figure().Wide(YieldWidth),
                item.Rate = Figure().Wide(RateWidth),
                item.Mined = Figure().Wide(MinedWidth))
            .Spaced(8).Grow().As(out item.rowObject);

    /// <summary>
    /// Fills the given view with its controls, so each track needs a view of its own.
    /// </summary>
    private static SceneObject Track(MineTrackView track, string icon, string name, Action onUpgrade)
    {
        (track.buttonNormalSprite, track.buttonRedSprite) = (Face(EFace.Green), Face(EFace.Red));
        return Card(Row(
            IconTile(icon),
            Lines(Row(Caption(name).Grow(), track.level = Accent()).Spaced(8),
                Row(track.value = Value().Grow().Tall(44), track.boost = Bonus()).Spaced(8)).Grow(),
            track.button = PriceButton(out track.upgradeCost, onUpgrade),
            MaxMark().Sized(192, ButtonHeight).As(out track.maxLevelObj)));
    }

    /// <summary>
    /// Both forms share one clickable card, and the filled one uses the face that lets clicks
    /// through, so either leads to the same handler.
    /// </summary>
    private static SceneObject PluginSlot(UIMineDisplay panel)
    {
        panel.pluginItem = PluginCardScene.Captioned("Plugin", "Click to swap or merge");
        panel.pluginAddObject = PluginCardScene.Missing(Glyph("plus", 48), "Plugin", "Click to add one and boost this mine");
        return Card(panel.pluginItem, panel.pluginAddObject).Named("PluginSlot").Clickable(panel.OnPluginSlotClicked)
            .As(out panel.areaPluginsObj);
    }
}
