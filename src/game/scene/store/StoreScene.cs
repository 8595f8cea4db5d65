/*
 * Assembles the store panel from two shelves of product places and three notices stacked over
 * them. Each place holds two cards, one for the regular product and one for its discounted twin,
 * and registers the two items as a pair in the UIStore. Build passes the notices to the store as
 * hidden objects, subscribes OpenStore to the panel's opening and returns the store component
 * after adding it to the panel.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The store: a shelf of packs that last, over a shelf of gems, and the notices that cover them.</summary>
internal static class StoreScene
{
    private const float Width = 1776;

    public static UIStore Build()
    {
        var store = new UIStore();
        var header = Row(
            Title("Store").Grow(),
            Well(Glyph("info", 32).Tinted(Palette.Boosted), Body("This is a test store. Nothing is charged.")).Tall(56),
            CloseButton(store.OnBackClicked));

        // This query and the next are lazy: Place runs, and adds to store.pairs, only when Row
        // goes through them. Going through one twice would build second cards and register the
        // pairs again. The index starts at 0, hence the + 1 for the picture number.
        var packs = StarterPack.All
            .Select((pack, index) => Place(store, pack.ProductId, item => ProductCardScene.Starter(item, pack, index + 1)))
            .Append(Place(store, ProductIds.NoAds, ProductCardScene.NoAds));
        // The second argument is a count, not an end: with three packs the numbers are 1, 2 and 3.
        var gems = Enumerable.Range(1, ProductIds.GemPackCount)
            .Select(number => Place(store, ProductIds.GemPack(number), item => ProductCardScene.Gems(item, number)));

        // The notices come after the shelves in the stack so that they cover them.
        var shelves = Stack(
            Column(Shelf(packs).Grow(1.08f), Shelf(gems).Grow()).Spaced(24),
            Notice("Disconnected", Glyph("warning", 72).Tinted(Palette.Gold),
                "The store can't be reached", "The game keeps trying to connect.")
                .As(out store.disconnectObj),
            Notice("Waiting", Spinner(72), "One moment", "Waiting for the store.").As(out store.waitingObj),
            Notice("Deferred", Icon("clock", 96), "Payment pending",
                    "Your purchase arrives as soon as the payment has gone through.", TextButton("OK", store.CloseDeferredObj))
                .As(out store.deferredObj));

        store.slidingPanel = SlidingPanel(new UISlidingPanelBase(), PanelNames.Store, [header, shelves.Grow()], Width);
        store.slidingPanel.OnOpenStart += store.OpenStore;
        return store.slidingPanel.Owner.Add(store);
    }

    private static SceneObject Shelf(IEnumerable<SceneObject> places) => Row(places).Aligned(across: EAlign.Stretch);

    /// <summary>Named after the product, as in "gem1", whichever of its two cards is shown.</summary>
    private static SceneObject Place(UIStore store, string productId, Func<UIIAPItem, SceneObject> card)
    {
        // The discounted twin has its own product id and its own card. The card is built before
        // OnOffer gets it, because the offer needs the button made there.
        var (regular, discounted) = (new UIIAPItem(productId), new UIIAPItem(ProductIds.Discounted(productId)));
        store.pairs.Add(new(regular, discounted));
        return Stack(card(regular).Add(regular), ProductCardScene.OnOffer(card(discounted), discounted).Add(discounted))
            .Named(productId[ProductIds.Prefix.Length..]).Grow();
    }

    /// <summary>
    /// With no buttons passed, the notice gives the player nothing to dismiss it with, as for
    /// "Disconnected" and "Waiting". Only "Deferred" has an OK button.
    /// </summary>
    private static SceneObject Notice(string name, Image sign, string heading, string text, params ISceneNode[] buttons) =>
        Group(Card(Status(sign, heading, Paragraph(text), buttons))
                .Padded(32).Holding(Border(Palette.Line)).Wide(560).Pinned(Anchor.Center))
            .Named(name).Backed(Palette.Panel.WithAlpha(0.85f)).Filling(-16).Hidden();
}
