/*
 * Builds the stock panel as three tabs that share one page layout. SellPage takes a list
 * component, gives it a row factory and colours, and fills its fields with the parts it has to
 * switch: the empty note, the list, the sell menu and the prompt shown without a selection.
 * ItemRow and SellMenu do the same wiring for a single row and for the selling controls. What is
 * shown after the start is left to those components.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The stock panel: a sell list for each family of items.</summary>
internal static class StockScene
{
    /// <summary>
    /// Used by the column captions in SellPage and by the cells in ItemRow. Both must take the same
    /// widths, or the captions no longer stand over their figures.
    /// </summary>
    private const float AmountWidth = 128;
    private const float PriceWidth = 128;

    /// <summary>Room for the widest bonus that a sale can show, "+922.33Qd%", so that the slider keeps its width at any bonus.</summary>
    private const float BonusWidth = 248;

    /// <summary>The same with and without a selection, so that the list never moves under the pointer.</summary>
    private const float MenuHeight = 160;

    public static UISlidingPanelBase Build()
    {
        // Created ahead of the SlidingPanel call because the tabs and each page need a reference
        // to the panel that will contain them.
        var panel = new UISlidingPanelBase();
        return SlidingPanel(panel, PanelNames.Inventory,
        [
            Header(Title("Stock")),
            TabbedPages(panel,
                ("Raw", SellPage(panel, new UIRawItemsList(), "RawPage",
                    EmptyNote("mine", "Buy a mine, and its cart brings ore to sell."))),
                ("Refined", SellPage(panel, new UIRefinedItemsList(), "RefinedPage",
                    EmptyNote("refinery", "Unlock a refinery recipe in the Factory, and what it makes is sold here."))),
                ("Crafted", SellPage(panel, new UICraftedItemsList(), "CraftedPage",
                    EmptyNote("crafter", "Unlock a crafter recipe in the Factory, and what it makes is sold here.")))),
        ]);
    }

    /// <summary>
    /// At the start the list and the sell menu are hidden, while the empty note and the "Click an
    /// item" prompt are not. The list component receives all four objects, so it can swap each
    /// pair.
    /// </summary>
    private static UIInstantPanelBase SellPage<TItem>(
        UISlidingPanelBase panel, UISellableItemListBase<TItem> list, string name, SceneObject emptyNote)
        where TItem : ISellableItem
    {
        list.listColors = [Palette.Card, Palette.CardAlternate];
        // The method itself is handed over, not a finished row, so each call yields a separate
        // UISellableItemBase with its own icon, labels and border.
        list.itemTemplate = ItemRow;
        return list.instantPanel = PageOf(panel, list, name,
            emptyNote.Grow().As(out list.emptyListObj),
            Column(
                    Column(
                            Row(Caption("Item").Grow(), Caption("In stock").Right().Wide(AmountWidth),
                                Caption("Base price").Right().Wide(PriceWidth)).Padded(16, 0),
                            ScrollList(out list.contentTransform))
                        .Spaced(8).Grow(),
                    Stack(SellMenu(list).As(out list.sellMenuObj).Hidden(),
                            Stack(Paragraph("Click an item to sell it.").Centered()).Named("NoSelection")
                                .Backed(Palette.Well, CardRadius).As(out list.sellMenuEmptyObj))
                        .Tall(MenuHeight))
                .Grow().As(out list.listObj).Hidden());
    }

    private static UISellableItemBase ItemRow()
    {
        // The background is made first because With attaches this same object to the row below. It
        // gets a shape here but no colour; the two row colours are in the list's listColors.
        var row = new UISellableItemBase { bg = new() { Sprite = new RoundedSprite(CardRadius) } };
        return Row(
                row.icon = Icon(48),
                row.itemName = Body().Grow(),
                row.itemAmount = Heading().AtSize(25).Right().Wide(AmountWidth),
                row.itemPrice = Figure().Tinted(Palette.Gold).Wide(PriceWidth),
                Border(Palette.Gold).Named("Selection").As(out row.selectionObj).Hidden())
            .Padded(16, 0).Tall(64).With(row.bg).Clickable(row.OnClicked).Add(row);
    }

    private static SceneObject SellMenu<TItem>(UISellableItemListBase<TItem> list)
        where TItem : ISellableItem
    {
        // The value label is placed inside the button, so the sum sits next to the word "Sell" and
        // belongs to the same click target.
        var sell = RaisedButton(EFace.Green, list.OnSellClicked,
            Heading("Sell"), Icon("coin", 40), list.sellValueText = Heading());
        // RaisedButton returns the face, so the Button component has to be fetched from the object
        // that owns it.
        list.sellButton = sell.Owner.Require<Button>();
        // Moving the slider passes its value straight to UpdateSellValueByPercent. The sold text
        // shares a stack with the Sell button, so it appears over the button and takes no room of
        // its own in the row.
        return Card(
                Row(list.slider = ValueSlider(slider => list.UpdateSellValueByPercent(slider.Value), 1).Grow(),
                        list.sellPercentText = Heading().AtSize(25).Right().Wide(72).Named("Share"),
                        Well(Caption("Bonus"), list.sellMultiplierText = Bonus().Right().Grow())
                            .Named("Bonus").Wide(BonusWidth).As(out list.sellMultiplierObj))
                    .Tall(48),
                Row(list.sellIcon = Icon(48),
                    Lines(list.sellNameText = Body(), list.sellAmountText = Caption().Named("Amount")).Grow(),
                    Stack(sell.Named("Sell"), list.soldText = SoldText()).Wide(288)))
            .Named("SellMenu");
    }

    private static UIRisingText SoldText()
    {
        // Both parts are needed twice: in the tree, and in the UIRisingText that is given them.
        // BlocksPointer is off so that the text lets clicks through to the Sell button beneath it.
        var (amount, fade) = (Value().Tinted(Palette.Gold), new CanvasGroup { BlocksPointer = false });
        return Well(Amount("coin", amount), Border(Palette.Gold, ControlRadius)).Named("Sold").Pinned(Anchor.Top)
            .With(fade).Add(new UIRisingText(amount, fade)).Hidden();
    }
}
