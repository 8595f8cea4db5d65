/*
 * Builds the pages on which a player unlocks a recipe or picks one to make. Refined and Crafted
 * differ in component and texts and share Picker, which lays out the page and gives the component
 * Recipe as its row template. A row has a clickable face and an info box that its toggle shows or
 * hides. ProductionScene puts the returned pickers over its pages and links them to its displays.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The two recipe pickers, each of which covers the factory panel.</summary>
internal static class RecipePickerScene
{
    public static UIManufactureItemPicker Refined(UISlidingPanelBase panel) =>
        Picker(panel, new UIRefinedItemsPicker(), "RefinedPicker", "Refinery recipes",
            "New recipes appear as your mines find new ores.");

    /// <summary>
    /// The picker needs a variable here because the extra note writes itself into
    /// emptyCraftItemsWarnObj. That happens while the arguments are evaluated, so the field is set
    /// before Picker runs.
    /// </summary>
    public static UIManufactureItemPicker Crafted(UISlidingPanelBase panel)
    {
        var picker = new UICraftedItemsPicker();
        return Picker(panel, picker, "CraftedPicker", "Crafter recipes", "New recipes appear as you unlock their inputs.",
            EmptyNote("refinery", "Nothing can be crafted yet. Crafters work with refined goods: unlock a refinery recipe first.")
                .Named("NoRecipes").Padded(40, 96).As(out picker.emptyCraftItemsWarnObj));
    }

    private static UIManufactureItemPicker Picker(
        UISlidingPanelBase panel, UIManufactureItemPicker picker, string name, string title, string more,
        params ISceneNode[] notes)
    {
        // Ties the picker to the factory panel, so that closing the panel closes an open picker
        // with it.
        panel.OnClose += picker.Close;
        picker.itemTemplate = Recipe;
        // With attaches the picker but returns the page, which is what instantPanel holds. The
        // recipe rows go above the closing line and the notes, so those stay below however many
        // rows are added.
        picker.instantPanel = Page(name,
                Header(Title(title), null, BackButton(picker.Close)),
                Caption("Click a recipe to unlock it, or to start making it.").As(out picker.helpObj),
                Scrolling(Column(
                [
                    picker.contentTransform = Rows(),
                    Paragraph(more).Centered().Named("More").As(out picker.moreRecipesObj),
                    .. notes,
                ])))
            .Covering().With(picker);
        return picker;
    }

    private static UIManufactureItemPickerItem Recipe()
    {
        var row = new UIManufactureItemPickerItem();
        var info = GlyphToggle(Glyph("info", 40).Tinted(Palette.Gold), Glyph("info", 40).Tinted(Palette.DimText)).Named("Info");
        // Invokes one of the two row methods at once, depending on the toggle's new state.
        info.Changed += toggle => (toggle.IsOn ? (Action)row.ShowInfo : row.HideInfo)();
        // The price and the inputs sit in one column under the name and are stored as separate
        // objects, so that the row can show one without the other.
        var face = Row(
            IconTile(row.icon = Icon(80)),
            Column(
                    row.nameText = Heading(),
                    Row(Well(Glyph("lock", 24), Body("Unlock").AtSize(22), Icon("coin", 32), row.priceText = Heading().AtSize(25))
                        .Padded(16, 0).Tall(40)).Named("Price").As(out row.purchaseObj),
                    ProductionScene.Inputs(out row.reqItems, 128, columns: 3).As(out row.avaliableObj))
                .Spaced(4).Grow(),
            info);

        // Clicks are bound to the face alone. The info box is its sibling, so a click inside the
        // box doesn't pick the recipe.
        return Column(face.Named("Pick").Padded(16).Backed(Palette.Card, CardRadius).Clickable(row.OnItemClicked), InfoBox(row))
            .Spaced(0).Backed(Palette.Well, CardRadius).Add(row);
    }

    /// <summary>
    /// Has its own chips, apart from those on the face, because a node can't stand in two places.
    /// </summary>
    private static SceneObject InfoBox(UIManufactureItemPickerItem row) =>
        Column(
                Caption("Made from"),
                ProductionScene.Inputs(out row.infoItems, 288),
                Divider(),
                Row(Fact("coin", "Base price", out row.infoPriceText),
                    Fact("clock", "Base time", out row.infoTimeText)).Spaced(8))
            .Named("InfoBox").Spaced(8).Padded(16).As(out row.infoPanel);

    private static SceneObject Fact(string icon, string name, out Label value) =>
        Row(Icon(icon, 32), Caption(name), value = Body().AtSize(22).Grow()).Spaced(8).Grow();
}
