namespace DeepDrill.Scenes;

/// <summary>
/// The themed pieces that every screen's tree is written with, so that no screen spells a colour or a font. Sizes are UI units.
/// </summary>
internal static partial class Kit
{
    private const float SmallestText = 20;

    /// <summary>The name of a panel or a dialog.</summary>
    public static Label Title(string text = "") => Text(text, 38, EFontWeight.ExtraBold, Palette.Text);

    /// <summary>The name of a section or a card.</summary>
    public static Label Heading(string text = "") => Text(text, 28, EFontWeight.ExtraBold, Palette.Text);

    /// <summary>The figure that a card is about.</summary>
    public static Label Value(string text = "") => Text(text, 32, EFontWeight.ExtraBold, Palette.Text);

    public static Label Body(string text = "") => Text(text, 25, EFontWeight.SemiBold, Palette.Text);

    /// <summary>A figure in a table.</summary>
    public static Label Figure(string text = "") => Text(text, 25, EFontWeight.Regular, Palette.Text).Right();

    /// <summary>Says what a value is.</summary>
    public static Label Caption(string text = "") => Text(text, 22, EFontWeight.SemiBold, Palette.DimText);

    /// <summary>A short mark in gold, such as a level.</summary>
    public static Label Accent(string text = "") => Text(text, 22, EFontWeight.ExtraBold, Palette.Gold);

    /// <summary>By how much something is boosted.</summary>
    public static Label Bonus(string text = "") => Text(text, 22, EFontWeight.SemiBold, Palette.Boosted);

    /// <summary>Running text that wraps.</summary>
    public static Label Paragraph(string text = "") => Text(text, 24, EFontWeight.Regular, Palette.DimText).Wrapped();

    public static Label Centered(this Label label) => label.Styled(EAlign.Center);

    public static Label Right(this Label label) => label.Styled(EAlign.End);

    public static Label Wrapped(this Label label)
    {
        label.Wraps = true;
        return label;
    }

    public static Label AtSize(this Label label, float size)
    {
        label.FontSize = size;
        return label;
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    private static Label Styled(this Label label, EAlign align)
    {
        label.Align = align;
        return label;
    }

    private static Label Text(string text, float size, EFontWeight weight, Color color) =>
        new() { Text = text, FontSize = size, MinFontSize = SmallestText, Weight = weight, Color = color };
}
