/*
 * Builds the three plugin pages that MineScene puts into the mine panel. Each page pairs a panel,
 * which opens and closes, with a behaviour that receives the controls and handles the clicks. The
 * behaviours share the caller's switcher, and the caller must add the returned panels to it. Lists
 * get a template instead of finished cards, so that cards can be made later.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The plugin inventory, the merge page and the plugin shop, each of which covers the mine panel.</summary>
internal static class PluginPagesScene
{
    public static UIInstantPanelBase[] Build(UIPanelSwitcher switcher)
    {
        // Made ahead of the others because the inventory refers to it; the same object must then
        // go to Merge, which fills in its controls.
        var merge = new UIPluginUpgradePage { panelSwitcher = switcher };
        return
        [
            Inventory(new() { pluginPanelSwitcher = switcher, upgradePage = merge }),
            Merge(merge),
            Shop(new() { panelSwitcher = switcher }),
        ];
    }

    private static UIInstantPanelBase Inventory(UIPluginsList page)
    {
        // Described makes the card itself, so the controls come from a function that receives it.
        // Two buttons of 56 and a gap of 8 make 120, which fits beside the face of 144.
        page.currentPluginItem = PluginCardScene.Described(card => Column(
            PluginCardScene.MergeButton(card),
            RaisedButton(EFace.Grey, page.OnRemoveClicked, Heading("Remove").AtSize(24).Centered())
                .Named("Remove").Tall(PluginCardScene.MergeHeight)).Spaced(8).Wide(152));
        page.emptySlotObj = PluginCardScene.Missing(Icon("plugin", 72), "No plugin", "Pick one below to boost this mine");
        page.emptyListObj = EmptyNote("plugin", "Plugins from the shop and from daily rewards will appear here.");
        // A cell must hold all of a Mergeable card: the face of 144, its gap of 8 and the merge
        // button of 56, 208 in all. A change to that card's spacing has to be repeated here.
        var list = CardGrid(out page.items, PluginCardScene.Mergeable, PluginCardScene.Height + 8 + PluginCardScene.MergeHeight);

        var panel = PluginPage(PluginPageNames.Inventory, "Plugins", page.OnCloseClicked,
            Card(page.currentPluginItem, page.emptySlotObj).Named("Current"),
            Row(Lines(Heading("Your plugins"), Caption("Click one to fit it to this mine.")).Grow(),
                RaisedButton(EFace.Purple, page.OnPurchasePanel, Icon("gem", 40), Heading("Shop")).Named("Shop").Wide(168)),
            Stack(list, page.emptyListObj).Grow());
        panel.OnOpen += page.OnOpen;
        return panel.With(page);
    }

    private static UIInstantPanelBase Merge(UIPluginUpgradePage page)
    {
        var (plus, arrow) = (Glyph("plus", 40).Tinted(Palette.DimText), Glyph("next", 32).Tinted(Palette.DimText));
        // The chosen partner lies over the empty slot, which shows through while there is none.
        var partner = Stack(PluginCardScene.EmptySlot(Icon("plugin", 72)),
            page.otherItem = PluginCardScene.Choosable().Named("Partner"));
        var button = TextButton("Merge", page.OnUpgrade);
        var heading = Lines(Heading("Pick a partner"), Caption("Same kind, same level. The merge uses it up."));
        page.upgradeButton = button.Owner.Require<Button>();
        page.multiplierNext = Value().Tinted(Palette.Boosted);
        // Gathers what concerns the merge itself; the target and its current boost stay out. The
        // next multiplier is made above, not within the tree below, because its Owner is read
        // here.
        page.mergeObjs = [plus.Owner, partner, arrow.Owner, page.multiplierNext.Owner, button.Owner, heading];
        page.noPartnerObj = EmptyNote("plugin", "No matching plugin yet. Look in the shop, or merge two of a lower level.");
        page.topLevelObj = EmptyNote("trophy", "This plugin has reached its top level.");
        var list = CardGrid(out page.items, PluginCardScene.Choosable, PluginCardScene.Height);

        return PluginPage(PluginPageNames.Merge, "Merge plugins", page.OnCloseClicked,
            Card(
                Row(page.targetItem = PluginCardScene.Build().Named("Target"), plus, partner)
                    .Spaced(32).Aligned(along: EAlign.Center),
                Row(Caption("Boost"), page.multiplierCurrent = Value(), arrow, page.multiplierNext)
                    .Named("Boost").Aligned(along: EAlign.Center),
                button).Spaced(16).Padded(24),
            heading,
            Stack(list, page.noPartnerObj, page.topLevelObj).Grow()).With(page);
    }

    private static UIInstantPanelBase Shop(UIPluginsPurchaseList page)
    {
        // Each call builds a new card with its own price button.
        page.pluginItemTemplate = () => PluginCardScene.Described(BuyButton).Padded(16).Backed(Palette.Card, CardRadius);
        var panel = PluginPage(PluginPageNames.Shop, "Plugin shop", page.OnCloseClicked,
            Caption("Each boosts one mine. Badges count those you own."),
            ScrollList(out page.contentTransform),
            PurchasePopup(page));
        panel.OnOpen += page.OnOpen;
        panel.OnClose += page.OnClose;
        return panel.With(page);

        // Everything it sets belongs to the card passed in, so cards do not share a price or a
        // click.
        static PayFace BuyButton(UIPluginItem card) =>
            card.priceObj = PriceButton(out card.priceText, card.OnClicked, "gem").Wide(152).Paying(EFace.Purple);
    }

    private static SceneObject PurchasePopup(UIPluginsPurchaseList page)
    {
        // Build makes only the face, so the name and boost labels of this card are added below.
        // The rays come first in the stack to lie behind it, at twice its height of 144.
        var card = page.purchaseShowItem = PluginCardScene.Build();
        var plate = Card(
            Title("New plugin!").Centered(),
            Stack(page.purchaseStarImg = Rays(288), card).Sized(288),
            Lines(card.nameText = Heading().Centered(), card.boostsText = Caption().Wrapped().Centered()),
            TextButton("OK", page.OnClosePurchasePopup));
        return Group(plate.Spaced(16).Padded(32).Wide(480).Pinned(Anchor.Center))
            .Named("Purchased").Backed(Palette.Backdrop, PanelRadius).Filling().As(out page.purchasePopup).Hidden();
    }

    private static UIInstantPanelBase PluginPage(string name, string title, Action onBack, params ISceneNode[] content) =>
        Page(name, [Header(Title(title), null, BackButton(onBack)), .. content]).Padded(24);

    /// <summary>The padding leaves room for the badges, which stand out from the cards' corners.</summary>
    private static ScrollView CardGrid(out PluginCardList cards, Func<UIPluginItem> template, float height)
    {
        // Four columns, for example, need 4 × 120 + 3 × 32 + 2 × 8 = 592 units of width.
        var cells = Grid(PluginCardScene.Width, height, spacing: 32).Padded(8);
        // The list gets the same cells that are scrolled below, so cards added to them later
        // scroll too.
        cards = new(template, cells);
        return Scrolling(cells);
    }
}
