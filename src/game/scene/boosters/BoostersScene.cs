/*
 * Builds the boosters page as a sliding panel of cards: two timed boosts, offline time, cash and
 * three time skips. Each card's builder makes an item component, stores the labels and buttons in
 * its fields while laying them out, and adds it to the card. Build keeps the items on the page
 * component, which sits on the panel's own object and opens whenever the panel starts to open.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The boosters page.</summary>
internal static class BoostersScene
{
    private const float PriceWidth = 152;
    private const float DialSize = 80;

    public static UIBoostersPage Build()
    {
        var page = new UIBoostersPage();
        // Each assignment both places the card and gives the page its reference to the item.
        var offers = Column(
            page.boostMineItem = Timed("boost_mines", "Mine boost").Named("MineBoost"),
            page.boostManfItem = Timed("boost_factory", "Factory boost").Named("FactoryBoost"),
            page.idleItem = IdleTime(),
            page.moneyConvertItem = Cash(),
            Row(page.skipItem1 = Skip(1), page.skipItem2 = Skip(2), page.skipItem3 = Skip(3))
                .Spaced(8).Aligned(across: EAlign.Stretch));

        // The header's close button runs the page's own handler in place of the default, which
        // closes the active panel directly.
        page.panel = SlidingPanel(new UISlidingPanelBase(), PanelNames.Boosters,
            [Header(Title("Boosts"), page.OnBackClicked), Scrolling(offers.Spaced(8))]);
        page.panel.OnOpenStart += page.Open;
        return page.panel.Owner.Add(page);
    }

    private static UIBoostersItem Timed(string icon, string name)
    {
        var item = new UIBoostersItem();
        // The timer is as wide as the price and as tall as a button, so the two can trade places
        // without moving the rest of the row. It starts hidden.
        var timer = Lines(Caption("Active").Centered(), item.timerText = Heading().Tinted(Palette.Boosted).Centered())
            .Named("Timer").Padded(8, 0).Backed(Palette.Well, ControlRadius).Sized(PriceWidth, ButtonHeight)
            .As(out item.timerObj).Hidden();
        return Card(Row(IconTile(icon), Description(item, name), Price(item), timer)).Add(item);
    }

    private static UIIdleBoosterItem IdleTime()
    {
        var item = new UIIdleBoosterItem();
        // Later entries lie on top: the coloured ring covers a dim one of the same size, which
        // shows wherever the coloured one is not drawn.
        var dial = Stack(
            Glyph("ring", DialSize).Tinted(Palette.Well),
            item.timerBg = Glyph("ring", DialSize).Tinted(Palette.Boosted),
            item.timerText = Heading().AtSize(22).Centered());
        var ad = RaisedButton(EFace.Purple, item.OnSecondButtonClicked, Glyph("play", 32), item.button2Text = Heading());
        // RaisedButton returns the face image, so the Button has to be fetched from the object
        // that both sit on.
        item.button2Component = ad.Named("WatchAd").Owner.Require<Button>();

        // One row holds both the ad and the price button, so that buttonsObj reaches the two
        // together.
        return Card(
                Row(dial.Named("Allowance").Sized(DialSize), Description(item, "Offline time")),
                Row(ad.Grow(), Price(item)).As(out item.buttonsObj))
            .Named("IdleTime").Spaced(16).Add(item);
    }

    private static UIBoostersItem Cash()
    {
        var item = new UIBoostersItem();
        return Card(Row(IconTile("money_bag"), Description(item, "Instant cash"), Price(item))).Named("Cash").Add(item);
    }

    private static UIBoostersItem Skip(int number)
    {
        var item = new UIBoostersItem();
        // A skip has no heading, so it sets descText itself and doesn't go through Description.
        return Card(
                Stack(Icon($"skip_{number}", 72)),
                item.descText = Body().AtSize(22).Centered(),
                Stack(Price(item)))
            .Named($"Skip{number}").Padded(new Padding(8, 8, 8, 16)).Grow().Add(item);
    }

    private static SceneObject Description(UIBoostersItem item, string name) =>
        Lines(Heading(name), item.descText = Paragraph().AtSize(22)).Grow();

    /// <summary>
    /// Sets both price fields of the item. The returned PayFace holds the green face for a price
    /// that can be paid and the grey one for a price that can't.
    /// </summary>
    private static PayFace Price(UIBoostersItem item) =>
        item.buyFace = PriceButton(out item.priceText, item.OnItemClicked, "gem").Wide(PriceWidth).Paying();
}
