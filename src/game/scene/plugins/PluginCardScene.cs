using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The forms of a plugin's card. Each is blank until it is set.</summary>
internal static class PluginCardScene
{
    public const float Width = 120;
    public const float Height = 144;
    public const float MergeHeight = 56;

    private const int Stars = 5;

    /// <summary>The face alone, which lets clicks through to whatever it lies on.</summary>
    public static UIPluginItem Build()
    {
        var card = new UIPluginItem();
        return FaceOf(card).Add(card);
    }

    /// <summary>The face alone, as a button.</summary>
    public static UIPluginItem Choosable()
    {
        var card = new UIPluginItem();
        return ButtonOf(card).Add(card);
    }

    /// <summary>The face as a button, over the button that merges the plugin.</summary>
    public static UIPluginItem Mergeable()
    {
        var card = new UIPluginItem();
        return Column(ButtonOf(card), MergeButton(card), MaxMark().Tall(MergeHeight).As(out card.topLevelObj))
            .Spaced(8).Add(card);
    }

    /// <summary>The face beside the kind's name and what it boosts, and then the controls.</summary>
    public static UIPluginItem Described(Func<UIPluginItem, ISceneNode> controls)
    {
        var card = new UIPluginItem();
        var text = Lines(card.nameText = Heading(), card.boostsText = Caption().Wrapped());
        return Row(FaceOf(card), text.Grow(), controls(card)).Spaced(24).Add(card);
    }

    /// <summary>The face beside a fixed text.</summary>
    public static UIPluginItem Captioned(string heading, string text)
    {
        var card = new UIPluginItem();
        return Beside(FaceOf(card), heading, text).Add(card);
    }

    /// <summary>The place of a face that is not there, beside a text that says how to fill it.</summary>
    public static SceneObject Missing(Image sign, string heading, string text) => Beside(EmptySlot(sign), heading, text);

    public static SceneObject EmptySlot(Image sign) =>
        Stack(sign.With(new CanvasGroup { Opacity = 0.55f }), Border(Palette.Line, ControlRadius))
            .Named("EmptySlot").Backed(Palette.Well, ControlRadius).Sized(Width, Height);

    public static Image MergeButton(UIPluginItem card)
    {
        var marker = Border(Palette.Gold, ControlRadius + 4, width: 4).Named("MergeHint").Filling(-6).Hidden();
        card.upgradeFtueObj = marker.Owner;
        return RaisedButton(EFace.Green, card.OnSecondaryButtonClicked, Heading("Merge").AtSize(24).Centered(), marker)
            .Named("Merge").Tall(MergeHeight).As(out card.upgradeButtonObj);
    }

    private static SceneObject Beside(SceneObject face, string heading, string text) =>
        Row(face, Lines(Heading(heading), Paragraph(text)).Grow()).Spaced(24);

    private static SceneObject ButtonOf(UIPluginItem card) =>
        FaceOf(card).Backed(Color.Clear, ControlRadius).Clickable(card.OnClicked);

    private static SceneObject FaceOf(UIPluginItem card)
    {
        (card.miningRateSprite, card.cargoSpeedSprite, card.cargoAmountSprite) =
            (Art.Get("icons/pickaxe"), Art.Get("icons/cart"), Art.Get("icons/crate"));
        card.backgrounds = [.. Palette.Rarities.Select(Background)];
        card.iconPlaces =
        [
            [Place(64, 0, 0)],
            [Place(50, -26, 0), Place(50, 26, 0)],
            [Place(40, 0, 16), Place(40, -30, -14), Place(40, 30, -14)],
        ];
        card.levelStars = [.. Enumerable.Range(0, Stars).Select(_ => Glyph("star", 21).Tinted(Palette.Gold))];

        var figures = Lines(
            Group(card.iconPlaces.SelectMany(places => places)).Tall(68),
            card.multiplierText = Heading().Centered().Tall(36),
            Row(card.levelStars).Spaced(0).Aligned(along: EAlign.Center).As(out card.starsParent).Hidden());
        var badge = Stack(card.topRightText = Accent().AtSize(20).Centered()).Padded(8, 2).Backed(Palette.Well, 12)
            .Pinned(Anchor.TopRight, 10, 8).As(out card.topRightObj).Hidden();
        return Stack([.. card.backgrounds, figures, badge]).Named("Face").Sized(Width, Height);
    }

    private static SceneObject Background((Color Plate, Color Rim) shade) =>
        Group(Border(shade.Rim, ControlRadius))
            .With(Shape(new(ControlRadius), shade.Plate)).Hidden();

    private static Image Place(float size, float x, float y) => Icon(size).Pinned(Anchor.Center, x, y).Hidden();
}
