/*
 * Builds the top bar and the level-up dialog around one UIVitalsDisplay. The bar holds the level
 * and its requirement, the coin and gem counters, the ad button and the toggles for sound and
 * settings. The helpers store the labels, icons and animations in the display's fields and pass
 * its methods as click handlers, so the display has to exist before any of them runs.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The bar at the top of the screen, and the dialog that claims a level.</summary>
internal static class TopBarScene
{
    private const float ItemHeight = 64;

    public static SceneObject Build(HUD hud)
    {
        var vitals = new UIVitalsDisplay { minLevelAnimAlpha = 0.35f, animSpeed = 1.6f };
        // The counters are pinned to the middle of the bar, and the spacer pushes the buttons
        // after it to the right end. The last shape is a shadow that reaches 6 below the bar's
        // lower edge.
        var bar = Row(
            LevelBadge(vitals),
            Requirement(vitals),
            Row(Counter("coin", out vitals.currency, out vitals.animCurrIcon, vitals.OnAddCurrencyClicked)
                        .Named("Coins").Wide(312),
                    Counter("gem", out vitals.currencyPremium, out vitals.animCurrPremIcon, vitals.OnAddPremiumCurrencyClicked)
                        .Named("Gems").Wide(256))
                .Pinned(Anchor.Center, 24),
            Spacer(),
            AdButton(vitals),
            SoundToggle(vitals),
            GlyphToggle(Glyph("gear", 44).Tinted(Palette.Gold), Glyph("gear", 44)).Opening(PanelNames.Settings, hud),
            Shape(RoundedSprite.Square, Palette.Shadow)
                .Spanning(Anchor.BottomLeft, Anchor.BottomRight, new(0, 0, 0, -6)));

        // The negative bottom inset from the top edge gives the bar its height of 96.
        bar.Named("TopBar").Padded(ScreenMargin, 0).Backed(Palette.Panel)
            .Spanning(Anchor.TopLeft, Anchor.TopRight, new(0, 0, 0, -TopBarHeight))
            .With(new Canvas { SortOrder = Layer.Bars });
        return vitals.Owner.Holding(bar, LevelUpDialog(vitals));
    }

    /// <summary>The badge pulses by fading, so a light shape behind it makes that a glow.</summary>
    private static SceneObject LevelBadge(UIVitalsDisplay vitals) =>
        Stack(Glyph("hexagon", 74),
                vitals.levelIcon = Icon("level_badge", 84),
                vitals.levelText = Value().Tinted(Palette.Outline).Centered())
            .Named("Level").Sized(72, 84).With(new Image()).Clickable(vitals.OnLevelClicked);

    /// <summary>
    /// The whole plate is clickable and runs the same handler as the level badge. Require finds the
    /// image that Backed has put behind the "Claim" mark, so it has to come after it.
    /// </summary>
    private static SceneObject Requirement(UIVitalsDisplay vitals) =>
        Row(vitals.levelReqDesc = Body().AtSize(24).Wrapped().Grow().Tall(ItemHeight - 8),
                vitals.levelReqProgress = Accent().AtSize(24),
                vitals.levelDoneImg = Row(Glyph("check", 24), Heading("Claim").AtSize(22)).Named("Done")
                    .Spaced(8).Padded(12, 0).Sized(128, 44).Backed(Palette.CanPay, 12).Require<Image>())
            .Named("Requirement").Spaced(8).Padded(16, 0).Backed(Palette.Card, ControlRadius).Sized(560, ItemHeight)
            .Clickable(vitals.OnLevelClicked).As(out vitals.levelReqObj);

    /// <summary>
    /// The pulse sits on the icon and goes out to the display, which can then play it. A corner
    /// radius of half the height, 64 / 2 = 32, makes the ends round, and 24 on the 48 wide plus
    /// button makes it a circle.
    /// </summary>
    private static SceneObject Counter(string icon, out Label amount, out UIAnimateSize pulse, Action onAdd) =>
        Row(Icon(icon, 48).With(pulse = Pulse()),
                amount = Value().Grow(),
                Stack(Glyph("plus", 26)).Named("Add").Backed(Palette.CanPay, 24).Sized(48).Clickable(onAdd))
            .Spaced(8).Padded(new Padding(12, 0, 8, 0)).Backed(Palette.Well, ItemHeight / 2).Tall(ItemHeight);

    private static Image AdButton(UIVitalsDisplay vitals)
    {
        // Made before the button, because adReward and the button must share the same label and
        // icons.
        var (amount, gem, coin) = (Heading(), Icon("gem", 40), Icon("coin", 40));
        vitals.adReward = new(amount, gem.Owner, coin.Owner, prefix: "+");
        // Starts hidden. The minimum width keeps the button from shrinking below 184 when the
        // amount is short.
        return RaisedButton(EFace.Purple, vitals.ShowAd, Glyph("play", 32), amount, gem, coin)
            .Named("WatchAd").Tall(ItemHeight).AtLeast(width: 184).With(vitals.animAdButton = Pulse(1.1f))
            .As(out vitals.adRewardObj).Hidden();
    }

    /// <summary>
    /// Unlike the settings toggle it opens no panel, so it skips Opening and reports straight to
    /// the display.
    /// </summary>
    private static Toggle SoundToggle(UIVitalsDisplay vitals)
    {
        vitals.audioToggle = GlyphToggle(Glyph("sound_on", 40), Glyph("sound_off", 40).Tinted(Palette.DimText)).Named("Sound");
        vitals.audioToggle.Changed += vitals.OnToggleAudio;
        return vitals.audioToggle;
    }

    /// <summary>
    /// Lies beside the bar under the display's object, not in its row, and has the canvas that
    /// Dialog gives it. It has no close button, so its one button both closes it and gives the
    /// reward.
    /// </summary>
    private static SceneObject LevelUpDialog(UIVitalsDisplay vitals) => Dialog("LevelUp",
    [
        Title("Level up!").Centered(),
        Shining(Stack(Icon("level_badge", 168), vitals.rewardLevelText = Value().AtSize(64).Tinted(Palette.Outline).Centered())),
        Choices(
            Card(Amount("coin", vitals.rewardCurrText = Value())),
            Card(Amount("gem", vitals.rewardPremiumCurrText = Value()))),
        TextButton("Claim", vitals.CloseRewardPopupGiveReward),
    ]).As(out vitals.rewardPopupObj);
}
