/*
 * Builds the factory panel with a tab of refinery slots and a tab of crafter slots. Build makes
 * the panel first, then the two display components with their recipe pickers, and lays out the
 * pages around them. SlotsPage gives its display a template that makes slots on demand, and a slot
 * carries three faces, for sale, idle and running, whose objects are stored in the slot component.
 * Inputs, the grid of a recipe's ingredients, also serves the recipe pickers.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The factory panel: the slots of the refineries and of the crafters, and a recipe picker over each page.</summary>
internal static class ProductionScene
{
    public static UISlidingPanelBase Build()
    {
        var panel = new UISlidingPanelBase();
        // The picker needs the panel, whose closing it listens to, and the display needs the
        // picker, which fixes the order: panel, picker, display, page. The pickers are listed
        // after the tabs below so that they lie over them.
        var refineries = new UIRefineryDisplay { itemsPanel = RecipePickerScene.Refined(panel) };
        var crafters = new UICrafterDisplay { itemsPanel = RecipePickerScene.Crafted(panel) };
        return SlidingPanel(panel, PanelNames.Production,
        [
            Header(Title("Factory")),
            TabbedPages(panel,
                ("Refineries", SlotsPage(panel, refineries, "RefineryPage", "refinery",
                    "A refinery turns ore into goods that sell for far more. It keeps working while you are away.")),
                ("Crafters", SlotsPage(panel, crafters, "CrafterPage", "crafter",
                    "A crafter builds tools and machines from refined goods. Nothing sells for more."))),
            refineries.itemsPanel,
            crafters.itemsPanel,
        ]);
    }

    /// <summary>A recipe's inputs in columns of that width.</summary>
    public static SceneObject Inputs(out ItemChips chips, float width, int columns = 2)
    {
        // Cells are the given width by 40. The default two columns at 288 take 576 across, while
        // the picker's three at 128 take 384.
        var cells = Grid(width, 40, spacing: 0).Named("Inputs");
        var grid = cells.Require<GridLayout>();
        (grid.Constraint, grid.ConstraintCount, grid.Align) = (EGridConstraint.FixedColumnCount, columns, EAlign.Start);
        // The chips object gets a function and not finished nodes, so that a call yields a new row
        // with its own icon and label. The row's Chip component keeps both for later updates.
        chips = new(cells, () =>
        {
            var (icon, label) = (Icon(40), Body().AtSize(22).Grow());
            return Row(icon, label).Spaced(8).Add(new ItemChips.Chip(icon, label));
        });
        return cells;
    }

    /// <param name="machine">What one slot is called, which is also its icon.</param>
    private static UIInstantPanelBase SlotsPage(
        UISlidingPanelBase panel, UIManufactureDisplayBase page, string name, string machine, string intro)
    {
        // Must stay a function: a slot's nodes and component belong to that slot alone and can't
        // be shared between rows.
        page.itemTemplate = () => Slot(machine);
        // The assignment gives the display its own page and also returns that page to the tab that
        // shows it. The intro note follows the slot rows in the same column and is kept in
        // introObj, so that the display can switch it apart from them.
        return page.panel = PageOf(panel, page, name,
            Row(TechBonus("clock", "Speed", out page.speedTechText).As(out page.speedTechObj),
                    TechBonus("crate", "Inputs", out page.resUsedTechText).As(out page.resUsedTechObj))
                .Named("Bonuses").Spaced(8).As(out page.techRowObj),
            Scrolling(Column(
                page.contentTransform = Rows(),
                EmptyNote(machine, intro).Padded(40, 96).As(out page.introObj))));
    }

    private static SceneObject TechBonus(string icon, string name, out Label value) =>
        Well(Icon(icon, 32), Caption(name), value = Bonus()).Named(name).Aligned(along: EAlign.Center).Grow();

    /// <summary>
    /// Stacks all three faces in one column and stores them in the slot, with no choice made here
    /// of which one shows. The slot is created first because the faces bind their clicks to it.
    /// </summary>
    private static UIManufactureDisplayItem Slot(string machine)
    {
        var slot = new UIManufactureDisplayItem();
        return Column(
                slot.purchaseObj = ForSale(slot, machine),
                slot.emptyObj = Empty(slot, machine),
                slot.activeObj = Running(slot))
            .Add(slot);
    }

    private static SceneObject ForSale(UIManufactureDisplayItem slot, string machine) =>
        Card(Row(
                IconTile(machine),
                Lines(Heading($"New {machine}"), Caption("Adds a production slot")).Grow(),
                slot.buyFace = PriceButton(out slot.purchasePriceText, slot.OnPurchaseSlotClicked).Wide(208).Paying()))
            .Named("ForSale");

    /// <summary>
    /// The whole row is the click target, and it runs the same handler as the swap button of a
    /// running slot, so both ways lead to the same choice of recipe.
    /// </summary>
    private static SceneObject Empty(UIManufactureDisplayItem slot, string machine) =>
        Row(Stack(Glyph("plus", 40).Tinted(Palette.Gold)).Backed(Palette.Card, ControlRadius).Sized(80),
                Lines(Heading("Choose a recipe"), Caption($"This {machine} is idle")).Grow(),
                Glyph("next", 32).Tinted(Palette.DimText),
                Border(Palette.Line))
            .Named("Choose").Padded(16).Backed(Palette.Well, CardRadius).Clickable(slot.OnAddItemClicked);

    /// <summary>
    /// The progress bar and the waiting note both grow, so either can fill the line when the other
    /// is hidden. The time has a fixed width of 104, which keeps the bar's length steady as the
    /// digits change.
    /// </summary>
    private static SceneObject Running(UIManufactureDisplayItem slot) =>
        Card(Row(
                    IconTile(slot.itemIcon = Icon(80)),
                    Lines(
                        slot.itemNameText = Heading(),
                        Row(Caption("In stock"), slot.itemCountText = Accent().Grow()).Spaced(8)).Grow(),
                    Row(GlyphButton("swap", slot.OnAddItemClicked, color: Palette.Line).Named("Swap"),
                        GlyphButton("trash", slot.OnClearItemClicked, color: Palette.Line).Named("Clear")).Spaced(8)),
                Row(slot.timeSlider = ProgressBar().Grow(),
                        Caption("Waiting for inputs").Tinted(Palette.BadText).Named("Waiting").Grow().As(out slot.waitingObj),
                        slot.timeText = Body().AtSize(22).Right().Wide(104))
                    .Tall(24),
                Inputs(out slot.reqItemsUI, 288))
            .Named("Running");
}
