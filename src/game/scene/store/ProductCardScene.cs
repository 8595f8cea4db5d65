/*
 * Builds the cards for packs, the ad-free product and gems, each bound to one UIIAPItem whose
 * fields receive the labels and buttons. Buy creates the purchase button for every card, and
 * Lasting adds an "Owned" mark for products that are bought once. OnOffer decorates a card that is
 * already built, so it must get the same item that the card was made with.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The cards of the store's products. Titles, amounts and prices are filled in from the store.</summary>
internal static class ProductCardScene
{
    /// <summary>
    /// Shared by the buy button and the "Owned" mark, so that one can take the other's place at the
    /// same height.
    /// </summary>
    private const float BuyHeight = 64;

    /// <summary>
    /// The number selects the picture and counts from 1: the first pack shows "starter_1".
    /// </summary>
    public static SceneObject Starter(UIIAPItem item, StarterPack pack, int number)
    {
        // The techs are picked by position: 0 for mining, 3 for refining, 4 for crafting. A pack
        // therefore needs at least five ids, in that order; reordering them would attach a bonus
        // to the wrong tech.
        var info = new UIStarterPackFillInfo(
            miningTechId: pack.TechIds[0], refineryTechId: pack.TechIds[3], crafterTechId: pack.TechIds[4]);
        return Lasting(item, "Starter Pack",
                Lines(ProductPicture($"starter_{number}"), Amount("gem", item.textAmount = Value().Tinted(Palette.Gems))),
                Lines(
                    Accent("PERMANENT BOOST").AtSize(20).Tall(32),
                    Boost("Mining rate", out info.miningRateBouns),
                    Boost("Cargo speed", out info.cargoSpeedBonus),
                    Boost("Cargo amount", out info.cargoAmountBonus),
                    Boost("Refineries", out info.refineryBonus),
                    Boost("Crafters", out info.crafterBonus)))
            .With(info);
    }

    /// <summary>
    /// This card shows no amount, so it leaves item.textAmount unassigned, unlike the starter and
    /// gem cards.
    /// </summary>
    public static SceneObject NoAds(UIIAPItem item) => Lasting(item, "No Ads",
        ProductPicture("no_ads"),
        Column(Perk("Ad rewards without the ads"), Perk("Offline time always at max")).Aligned(along: EAlign.Center));

    /// <summary>
    /// There is no "Owned" mark here, so item.purchasedObj stays unassigned. The picture ignores
    /// the pointer.
    /// </summary>
    public static SceneObject Gems(UIIAPItem item, int number) => Card(
        Stack(new Image { Sprite = Art.Get($"products/gems_{number}"), BlocksPointer = false }.Filling()).Grow(),
        Lines(Amount("gem", item.textAmount = Value().Tinted(Palette.Gems)), item.textTitle = Caption("Gems").Centered()),
        Buy(item));

    /// <summary>Dresses a card as an offer: a gold rim, the countdown, and the regular price crossed out.</summary>
    public static SceneObject OnOffer(SceneObject card, UIIAPItem item)
    {
        // The regular price becomes a second label inside the buy button, next to item.textPrice.
        // This relies on item.button, which Buy sets while the card is being built.
        item.textPriceNonDiscount = Body().AtSize(22);
        item.textPriceNonDiscount.IsStruckOut = true;
        item.button.Holding(item.textPriceNonDiscount);
        item.button.Owner.Require<Image>().Sprite = Face(EFace.Purple);

        item.discountTime = Body().AtSize(20).Tinted(Palette.Outline);
        var ribbon = Row(Heading("SALE").AtSize(20).Tinted(Palette.Outline), item.discountTime)
            .Spaced(8).Padded(16, 0).Backed(Palette.Gold, 16).Tall(32).Pinned(Anchor.TopRight, -16, 16);
        // The rim and ribbon form one group, so hiding offerObj removes both and leaves the card
        // itself.
        return card.Holding(Group(Border(Palette.Gold), ribbon).Named("Offer").Filling().As(out item.offerObj));
    }

    /// <summary>A product that is bought once, and then shown as owned.</summary>
    private static SceneObject Lasting(UIIAPItem item, string title, ISceneNode picture, SceneObject perks) => Card(
        item.textTitle = Heading(title),
        Row(picture, perks.Grow()).Spaced(8).Grow(),
        Buy(item),
        Well(Glyph("check", 32).Tinted(Palette.GoodText), Heading("Owned").Tinted(Palette.GoodText))
            .Named("Owned").Aligned(along: EAlign.Center).Tall(BuyHeight).As(out item.purchasedObj));

    private static Image ProductPicture(string name) => Picture($"products/{name}", 160, 128);

    /// <summary>
    /// The label is returned through the out parameter, which lets Starter fill the fields of its
    /// info object while listing the rows.
    /// </summary>
    private static SceneObject Boost(string name, out Label bonus) =>
        Row(Caption(name).Grow(), bonus = Bonus().Right()).Spaced(0);

    private static SceneObject Perk(string text) =>
        Row(Glyph("check", 24).Tinted(Palette.Boosted), Caption(text).Wrapped().Grow()).Spaced(8);

    /// <summary>
    /// As stores the button's object in item.buttonsObj, and Require finds the Button on the face's
    /// owner. OnOffer uses that same owner to replace the green sprite.
    /// </summary>
    private static Image Buy(UIIAPItem item)
    {
        var face = RaisedButton(EFace.Green, item.OnClicked, item.textPrice = Heading("Unavailable"))
            .Named("Buy").Spaced(16).Tall(BuyHeight).As(out item.buttonsObj);
        item.button = face.Owner.Require<Button>();
        // The button starts disabled under the text "Unavailable", so nothing can be bought until
        // other code enables it.
        item.button.Interactable = false;
        return face;
    }
}
