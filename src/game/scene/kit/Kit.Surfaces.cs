namespace DeepDrill.Scenes;

// Pictures, and the plates that things stand on.
internal static partial class Kit
{
    public const float CardRadius = 16;
    public const float ControlRadius = 14;
    public const float PanelRadius = 24;

    /// <summary>A square place for a picture that the screen supplies.</summary>
    public static Image Icon(float size) => new Image { BlocksPointer = false }.Sized(size);

    /// <summary>A coloured picture of "art/icons".</summary>
    public static Image Icon(string name, float size) => Picture($"icons/{name}", size, size);

    /// <summary>A one-colour sign of "art/glyphs".</summary>
    public static Image Glyph(string name, float size) => Picture($"glyphs/{name}", size, size).Tinted(Palette.Text);

    /// <summary>Turns while the game waits for something.</summary>
    public static Image Spinner(float size) =>
        Glyph("spinner", size).Tinted(Palette.Gold).With(new UIAnimateRotation { speed = -360 });

    public static Image Picture(string art, float width, float height) =>
        new Image { Sprite = Art.Get(art), BlocksPointer = false }.Sized(width, height);

    /// <summary>A flat shape that lets the pointer through.</summary>
    public static Image Shape(RoundedSprite shape, Color color) => new() { Sprite = shape, Color = color, BlocksPointer = false };

    public static SceneObject IconTile(string name, float size = 80) => IconTile(Icon(name, size), size);

    public static SceneObject IconTile(Image icon, float size = 80) =>
        Stack(icon.Sized(size * 0.8f)).Named("IconTile").Backed(Palette.Line, ControlRadius).Sized(size);

    /// <summary>A plate in a panel. Several children stand in a column.</summary>
    public static SceneObject Card(params IEnumerable<ISceneNode> children) =>
        Column(children).Named("Card").Spaced(8).Padded(16).Aligned(along: EAlign.Center).Backed(Palette.Card, CardRadius);

    /// <summary>Cards under a heading.</summary>
    public static SceneObject Section(string heading, params IEnumerable<ISceneNode> cards) =>
        Column([Heading(heading), .. cards]).Named(heading).Spaced(8);

    /// <summary>A row that lies sunk into its surroundings.</summary>
    public static SceneObject Well(params IEnumerable<ISceneNode> children) =>
        Row(children).Named("Well").Spaced(8).Padded(16, 8).Backed(Palette.Well, ControlRadius);

    /// <summary>Stands in place of the button of something that is at its top level.</summary>
    public static SceneObject MaxMark() => Well(Accent("MAX").AtSize(24).Centered().Grow()).Named("Max");

    /// <summary>A line around its parent, such as the mark of a selected card.</summary>
    public static Image Border(Color color, float radius = CardRadius, float width = 3) =>
        Shape(new(radius, width), color).Filling();

    public static Image Divider() => Shape(RoundedSprite.Square, Palette.Line).Tall(2);

    /// <summary>Lines of text that belong together, without a gap.</summary>
    public static SceneObject Lines(params IEnumerable<ISceneNode> children) =>
        Column(children).Spaced(0).Aligned(along: EAlign.Center);

    /// <summary>A currency's icon ("coin" or "gem") before its amount.</summary>
    public static SceneObject Amount(string icon, Label amount) =>
        Row(Icon(icon, amount.FontSize * 1.35f), amount).Spaced(8).Aligned(along: EAlign.Center);

    /// <summary>Stands in an empty list, and says what will fill it.</summary>
    public static SceneObject EmptyNote(string icon, string text) =>
        Column(Icon(icon, 96).With(new CanvasGroup { Opacity = 0.55f }), Paragraph(text).Centered())
            .Named("EmptyNote").Padded(40, 24).Aligned(along: EAlign.Center);

    /// <summary>Says what is going on in place of a panel's content: a sign over a heading, a text and any buttons.</summary>
    public static SceneObject Status(Image sign, string heading, Label text, params ISceneNode[] buttons) =>
        Column([Stack(sign), Heading(heading).Centered(), text.Centered(), .. buttons]).Aligned(along: EAlign.Center);

    /// <summary>A picture with slowly turning rays behind it, for something that has been won.</summary>
    public static SceneObject Shining(ISceneNode prize, float size = 240) =>
        Stack(Rays(size).With(new UIAnimateRotation { speed = -14 }), prize).Sized(size);

    public static Image Rays(float size) => Glyph("rays", size).Tinted(Palette.Gold.WithAlpha(0.4f));

    /// <summary>Dresses a container as a plate that floats over the world, with a shadow below it.</summary>
    public static SceneObject Floating(SceneObject content, float radius = PanelRadius)
    {
        // Only the strip that shows is drawn: a shadow the size of a panel would cost as much as the panel.
        var shadow = Shape(new(radius), Palette.Shadow)
            .Spanning(Anchor.BottomLeft, Anchor.BottomRight, new(0, -2 * radius, 0, -8));
        return Stack(shadow, content.Backed(Palette.Panel, radius));
    }
}
