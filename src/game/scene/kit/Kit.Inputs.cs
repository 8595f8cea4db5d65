using DeepDrill.Screens;

namespace DeepDrill.Scenes;

// Sliders, lists and fields.
internal static partial class Kit
{
    private const float KnobSize = 36;

    /// <summary>How far a scroll bar stands out into its panel's padding, which leaves the list its full width.</summary>
    private const float BarOverhang = 24;

    /// <summary>A slider from 0 to 1. The first value raises no change.</summary>
    public static Slider ValueSlider(Action<Slider> onChange, float value = 0)
    {
        var fill = Bar(Palette.Gold);
        var knob = Disc(Palette.Text, KnobSize).Pinned(Anchor.Left, pivot: Anchor.Center);
        var track = Group(fill, knob).Backed(Palette.Well, 7).Spanning(Anchor.Left, Anchor.Right, new(KnobSize / 2, -7));
        var slider = new Slider { Fill = fill.Rect, Handle = knob.Rect, Value = value };
        slider.Changed += onChange;
        return Group(track).Named("Slider").Backed(Color.Clear, 24).Tall(48).Add(slider);
    }

    public static Slider ProgressBar(Color? color = null, float height = 16)
    {
        var fill = Bar(color ?? Palette.Gold);
        return Group(fill).Named("Progress").Tall(height)
            .With(Shape(RoundedSprite.Pill, Palette.Well))
            .Add(new Slider { Fill = fill.Rect, Interactable = false, ShowsState = false });
    }

    /// <summary>A column of cards that scrolls, and takes the height that is left.</summary>
    public static ScrollView ScrollList(out SceneObject rows) => Scrolling(rows = Rows());

    /// <summary>The column that a screen fills with rows from its template.</summary>
    public static SceneObject Rows() => Column().Named("Rows").Spaced(8);

    /// <summary>Cells of one size, in as many columns as fit.</summary>
    public static SceneObject Grid(float width, float height, float spacing = 8) =>
        new SceneObject("Cells")
            .With(new GridLayout { CellSize = new(width, height), Spacing = new(spacing), Align = EAlign.Center });

    /// <summary>Lets any layout scroll vertically, in the height that is left.</summary>
    public static ScrollView Scrolling(SceneObject content)
    {
        content.Spanning(Anchor.TopLeft, Anchor.TopRight).Hinted(hints => hints with { FitsHeight = true });
        content.Rect.Pivot = Anchor.TopLeft;
        var viewport = Group(content).Named("Viewport").Backed(Color.Clear).With(new ClipMask());
        var view = Group(viewport).Named("List").Grow().Add(new ScrollView { Viewport = viewport.Rect, Content = content.Rect });
        return view.Holding(ScrollTrack(view).Spanning(Anchor.BottomRight, Anchor.TopRight, new(0, 0, -BarOverhang, 0)));
    }

    public static ScrollBar ScrollTrack(ScrollView view, bool horizontal = false) =>
        new SceneObject("Bar").Backed(Color.Clear).Add(new ScrollBar
        {
            View = view,
            IsHorizontal = horizontal,
            TrackColor = Palette.Well,
            ThumbColor = Palette.DimText,
        });

    /// <summary>A field of one line or, with more <paramref name="lines"/>, one that wraps.</summary>
    public static TextField InputField(string placeholder, int maxLength, int lines = 1)
    {
        var (label, hint, focus) = (Body(), Paragraph(placeholder), Border(Palette.Gold, ControlRadius));
        hint.VerticalAlign = lines > 1 ? EAlign.Start : EAlign.Center;
        return Group(Group(hint, label).With(new ClipMask()).Filling(new Padding(16, 12)), focus)
            .Backed(Palette.Well, ControlRadius).Tall(32 + (32 * lines))
            .Add(new TextField
            {
                Label = label,
                Placeholder = hint.Owner,
                FocusMark = focus.Owner,
                IsMultiline = lines > 1,
                MaxLength = maxLength,
            });
    }

    public static Dropdown Choice(params string[] options)
    {
        var caption = Body().Grow();
        return Row(caption, Glyph("down", 28)).Padded(16, 0).Backed(Palette.Card, ControlRadius).Tall(64).Add(new Dropdown
        {
            Options = options,
            Caption = caption,
            OptionTemplate = (text, isChosen) => Row(Body(text).Tinted(isChosen ? Palette.Gold : Palette.Text))
                .Padded(8, 0).Backed(Color.Clear, 8).Tall(56).Add(new Button()).With(new UIPlayButtonSound()),
            ListTemplate = buttons => Column(buttons).Spaced(0).Padded(8).Backed(Palette.Line, ControlRadius),
        });
    }

    private static Image Bar(Color color) => Shape(RoundedSprite.Pill, color).Filling();
}
