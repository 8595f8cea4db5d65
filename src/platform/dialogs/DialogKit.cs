namespace DeepDrill.Platform;

/// <summary>The few controls that the services' dialogs are made of. They match the game's theme, which they can't see.</summary>
internal static class DialogKit
{
    public static readonly Color Night = Color.Hex(0x12151f);
    public static readonly Color Panel = Color.Hex(0x1d2230);
    public static readonly Color Card = Color.Hex(0x2a3144);
    public static readonly Color Line = Color.Hex(0x3c455e);
    public static readonly Color Ink = Color.Hex(0xf4f1ea);
    public static readonly Color DimInk = Color.Hex(0x9aa5bd);
    public static readonly Color Gold = Color.Hex(0xffc145);
    public static readonly Color Green = Color.Hex(0x3fae5a);

    /// <summary>A panel in the middle of the window, over a shade that keeps the pointer from the game.</summary>
    public static SceneObject Sheet(params IEnumerable<ISceneNode> children) => Group(
        Column(children).Spaced(24).Padded(40).Backed(Panel, 24)
            .With(new Image { Sprite = new RoundedSprite(24, outline: 2), Color = Line })
            .Wide(760).Pinned(Anchor.Center))
        .Backed(Night.WithAlpha(0.75f));

    public static Label Heading(string text, float size = 40) =>
        new() { Text = text, FontSize = size, MinFontSize = 24, Weight = EFontWeight.ExtraBold, Color = Ink };

    public static Label Note(string text) => new() { Text = text, FontSize = 26, Color = DimInk, Wraps = true };

    /// <summary>The badge that tells a stand-in from the real thing.</summary>
    public static SceneObject Badge(string text) =>
        Row(new Label { Text = text, FontSize = 22, Weight = EFontWeight.ExtraBold, Color = Panel })
            .Padded(16, 8).Backed(Gold, 14);

    public static Image Picture(string art, float side, Color? tint = null) =>
        new Image { Sprite = Art.Get(art), Color = tint ?? Color.White }.Sized(side);

    /// <summary>The game's icon beside a title and a line below it.</summary>
    public static SceneObject Listing(string title, string caption) => Row(
        Picture("brand/app_icon", 96),
        Column(Heading(title, 34), Note(caption)).Spaced(0).Grow())
        .Spaced(24).Padded(24).Backed(Card, 16);

    public static Button TextButton(string text, Color color, Action onClick)
    {
        var label = Heading(text, 30);
        label.Align = EAlign.Center;
        return new Button(onClick).Named(text).Backed(Color.Lerp(color, Color.Black, 0.3f), 16).Tall(88).Holding(
            Group(label.Filling()).Backed(color, 16).Filling(new Padding(0, 0, 0, 8)));
    }
}
