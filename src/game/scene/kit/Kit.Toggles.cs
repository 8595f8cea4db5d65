using DeepDrill.Screens;

namespace DeepDrill.Scenes;

// Controls that are on or off.
internal static partial class Kit
{
    /// <summary>A tab of the dock: a picture over a name, outlined in gold while its panel is open.</summary>
    public static Toggle Tab(string icon, string text)
    {
        var mark = Border(Palette.Gold);
        var tab = Column(Icon(icon, 56), Body(text).AtSize(22).Centered(), mark).Spaced(2).Aligned(along: EAlign.Center);
        return tab.Backed(Palette.Card, CardRadius).Sized(128, 96).Switching(on: mark);
    }

    /// <summary>A square toggle that shows one sign while on and another while off.</summary>
    public static Toggle GlyphToggle(Image on, Image off, float size = 64) =>
        Stack(on, off).Backed(Palette.Card, ControlRadius).Sized(size).Switching(on, off);

    /// <summary>One choice of a <see cref="Segmented"/> control, named after its text.</summary>
    public static Toggle Segment(string text, Action<Toggle>? onChange = null)
    {
        var on = Stack(Name().Tinted(Palette.Outline)).Padded(16, 0).Backed(Palette.Gold, 12);
        var off = Stack(Name().Tinted(Palette.DimText)).Padded(16, 0);
        return Stack(on, off).Named(text).Backed(Color.Clear, 12).Tall(48).AtLeast(width: 80).Grow().Switching(on, off, onChange);

        Label Name() => Heading(text).AtSize(24).Centered();
    }

    /// <summary>Equal segments side by side, of which one is on: at first, the first.</summary>
    public static SceneObject Segmented(params Toggle[] segments)
    {
        var row = Row(segments).Named("Segmented").Spaced(0).Padded(4).Backed(Palette.Well, CardRadius);
        var group = row.Add(new ToggleGroup());
        foreach (var segment in segments)
            segment.Group = group;
        segments[0].SetWithoutNotice(true);
        return row;
    }

    public static Toggle Switch(Action<Toggle> onChange)
    {
        var (on, off) = (Track(Palette.CanPay, Palette.Text, EAlign.End), Track(Palette.Well, Palette.DimText, EAlign.Start));
        return Stack(on, off).Named("Switch").Backed(Color.Clear, 24).Sized(88, 48).Switching(on, off, onChange);

        static SceneObject Track(Color track, Color knob, EAlign side) =>
            Row(Disc(knob, 36)).Padded(6).Aligned(along: side).Backed(track, 24);
    }

    private static Image Disc(Color color, float size) => new Image { Sprite = RoundedSprite.Pill, Color = color }.Sized(size);

    private static Toggle Switching(
        this SceneObject plate, ISceneNode on, ISceneNode? off = null, Action<Toggle>? onChange = null) =>
        plate.Add(new Toggle(onChange) { OnFace = on.Owner, OffFace = off?.Owner }).With(new UIPlayToggleSound());
}
