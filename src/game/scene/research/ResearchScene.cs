/*
 * Builds the research panel around one UITechTree component. The header holds the legend and the
 * way to the prestige page, the row below it holds the graph from TechGraphScene and the detail
 * page of a tech, and the prestige page covers them all when shown. The builders fill the
 * component's fields as the tree is made, and Build then ties the component to the panel's opening
 * and closing.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The research panel: the graph, with the page of the selected tech beside it.</summary>
internal static class ResearchScene
{
    private const float Width = 1560;
    private const float DetailWidth = 512;
    /// <summary>
    /// Detail builds this many item lines once, to be reused for whichever tech is selected. A tech
    /// that costs more kinds of item than this needs a higher number.
    /// </summary>
    private const int ItemCostLines = 4;

    public static UISlidingPanelBase Build()
    {
        // Created before the panel, because the header, the graph and the detail page all write to
        // its fields or bind its methods while they are built.
        var tree = new UITechTree();
        var panel = SlidingPanel(new UISlidingPanelBase(), PanelNames.TechTree,
        [
            Row(Title("Research").Grow(),
                TechGraphScene.Legend(),
                Spacer(),
                PrestigeButton(tree),
                CloseButton()).Named("Header").Tall(56),
            Row(TechGraphScene.Build(tree).Grow(), tree.techDetailPage = Detail(new())).Aligned(across: EAlign.Stretch).Grow(),
            tree.prestigeDetailObject = PrestigeScene.Build(),
        ], Width).With(tree);

        // Hooked to the start of the opening, so that the graph is brought up to date before the
        // slide ends.
        panel.OnOpenStart += tree.OnOpen;
        panel.OnClose += tree.OnClose;
        return panel;
    }

    // Wide enough for a level of three digits, so that the button keeps its size from one prestige to the next.
    private static Image PrestigeButton(UITechTree tree) =>
        RaisedButton(EFace.Purple, tree.ShowPrestigeDetailPanel,
                Icon("prestige", 40),
                Heading("Prestige"),
                Row(Accent("LVL"), tree.prestigeLevel = Accent()).Spaced(6).Padded(8, 0))
            .Named("OpenPrestige").Tall(64).AtLeast(width: 312);

    /// <summary>
    /// One page serves all techs. The three button faces are stored as sprites so that the
    /// component can recolour the button by swapping them, and green is the face it starts with.
    /// The costs and the finished note both grow, so either can fill the middle of the page.
    /// </summary>
    private static UITechDetail Detail(UITechDetail detail)
    {
        (detail.validBtnSprite, detail.invalidBtnSprite) = (Face(EFace.Green), Face(EFace.Red));
        detail.finishedBtnSprite = Face(EFace.Grey);
        detail.researchButtonImg = RaisedButton(EFace.Green, detail.OnResearchClicked, detail.researchButtonText = Heading());

        return Column(
                Row(IconTile(detail.icon = Icon(80)).Holding(Border(Palette.Gems, ControlRadius).As(out detail.premiumBorder)),
                    Lines(detail.title = Value(),
                        Accent("Kept at prestige").Tinted(Palette.Gems).As(out detail.premiumNote)).Grow(),
                    GlyphButton("close", detail.OnCloseClicked, color: Palette.Line).Named("Close")),
                detail.description = Body().Wrapped().Named("Description"),
                Costs(detail).Grow(),
                Column(Glyph("check", 96).Tinted(Palette.GoodText), Paragraph("This bonus is in effect.").Centered())
                    .Aligned(along: EAlign.Center).Grow().As(out detail.finishedObj),
                detail.researchButtonImg.Named("Research"))
            .Named("TechDetail").Padded(24).Backed(Palette.Card, CardRadius).Wide(DetailWidth).Hidden().Add(detail);
    }

    /// <summary>
    /// For a cost, the component gets both the label and the whole line, so that a currency that
    /// isn't needed can be hidden. Spreading the Select runs ItemCostLine once per line, which also
    /// adds the entries to itemInfos in the order in which they appear.
    /// </summary>
    private static SceneObject Costs(UITechDetail detail) => Column(
    [
        Caption("Cost"),
        CostLine(Icon("coin", 40), Body("Coins"), out detail.costCurr).Named("Coins").As(out detail.currCostObj),
        CostLine(Icon("gem", 40), Body("Gems"), out detail.costPremCurr).Named("Gems").As(out detail.currPremCostObj),
        .. Enumerable.Range(0, ItemCostLines).Select(_ => ItemCostLine(detail)),
    ]).Named("Costs").Spaced(8).As(out detail.costsObj);

    private static SceneObject ItemCostLine(UITechDetail detail)
    {
        var (icon, name) = (Icon(40), Body());
        var line = CostLine(icon, name, out var cost);
        detail.itemInfos.Add(new(line, icon, name, cost));
        return line;
    }

    private static SceneObject CostLine(Image icon, Label name, out Label cost) =>
        Well(icon, name.Grow(), cost = Heading().AtSize(25).Right().Named("Cost")).Padded(16, 0).Tall(52);
}
