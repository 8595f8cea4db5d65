using DeepDrill.Screens;

namespace DeepDrill.Scenes;

/// <summary>The colour of a raised button.</summary>
internal enum EFace
{
    /// <summary>Go ahead, or can pay.</summary>
    Green,

    /// <summary>Can't pay.</summary>
    Red,

    /// <summary>Gems, ads and the store.</summary>
    Purple,

    /// <summary>The lesser choice, or done.</summary>
    Grey,
}

// Buttons. Each clicks audibly.
internal static partial class Kit
{
    public const float ButtonHeight = 72;

    private const float FaceBorder = 30;

    public static Sprite Face(EFace face) => Art.Get($"ui/button_{face.ToString().ToLowerInvariant()}").Sliced(FaceBorder);

    /// <summary>Makes any plate a button.</summary>
    public static T Clickable<T>(this T node, Action onClick)
        where T : ISceneNode => node.With(new Button(onClick), new UIPlayButtonSound());

    /// <summary>A raised button around a centred row. Its image is the face, which a screen may swap.</summary>
    public static Image RaisedButton(EFace face, Action onClick, params IEnumerable<ISceneNode> content) =>
        Row(content).Named("Button").Spaced(8).Padded(new Padding(16, 0, 16, 6)).Aligned(along: EAlign.Center).Tall(ButtonHeight)
            .With(new Button(onClick) { Highlight = new(ControlRadius) }, new UIPlayButtonSound())
            .Add(new Image { Sprite = Face(face) });

    /// <summary>A raised button that is named after its text.</summary>
    public static Image TextButton(string text, Action onClick, EFace face = EFace.Green) =>
        RaisedButton(face, onClick, Heading(text).Centered()).Named(text).AtLeast(width: 176);

    /// <param name="icon">"coin" or "gem".</param>
    public static Image PriceButton(out Label price, Action onClick, string icon = "coin", EFace face = EFace.Green) =>
        RaisedButton(face, onClick, Icon(icon, 40), price = Heading().Centered().Grow()).Named("Buy").Wide(192);

    /// <summary>Lets a screen grey a raised button out while its price can't be paid.</summary>
    public static PayFace Paying(this Image button, EFace lit = EFace.Green) => new(button, Face(lit), Face(EFace.Grey));

    /// <summary>A flat, square button with a sign on it.</summary>
    public static SceneObject GlyphButton(string glyph, Action onClick, float size = 56, Color? color = null) =>
        Stack(Glyph(glyph, size * 0.6f)).Backed(color ?? Palette.Card, ControlRadius).Sized(size).Clickable(onClick);

    /// <summary>By default it closes the open panel.</summary>
    public static SceneObject CloseButton(Action? onClick = null) =>
        GlyphButton("close", onClick ?? (() => HUD.Instance.CloseActivePanel())).Named("Close");

    public static SceneObject BackButton(Action onClick) => GlyphButton("back", onClick).Named("Back");
}
