namespace DeepDrill.Scenes;

/// <summary>Builds the tag that hangs below a mine for sale. A click on it is a click on the mine.</summary>
internal static class PriceTag
{
    private const float Height = 56;

    /// <summary>The width of an average price, which is what takes clicks.</summary>
    private const float ClickWidth = 170;

    public static SceneObject Build(WorldMineObject mineObj)
    {
        (mineObj.purchaseableColor, mineObj.notPurchaseableColor) = (Palette.CanPay, Palette.CannotPay);
        mineObj.purchaseBG = new() { Sprite = WorldArt.Get("price_tag").Sliced(24) };
        mineObj.purchaseText = new() { FontSize = 26, Weight = EFontWeight.ExtraBold };

        var tag = Row(new Image { Sprite = Art.Get("icons/coin") }.Sized(34), mineObj.purchaseText.Named("Price"))
            .Named("Price tag").Spaced(8).Padded(new Padding(12, 0, 16, 5))
            .With(mineObj.purchaseBG, Collider.Box(new(new(-ClickWidth / 2, -Height), new(ClickWidth / 2, 0))))
            .With(new RedirectSelection(mineObj.Owner));
        tag.Hinted(hints => hints with { FitsWidth = true });
        return Signboard.Of(tag, new(ClickWidth, Height), Anchor.Top);
    }
}
