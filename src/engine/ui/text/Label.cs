using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>Text in a rectangle. It is broken into lines and turned into glyphs only when it or the rectangle changes.</summary>
public sealed partial class Label : Graphic, IMeasurable
{
    private static readonly List<TextLine> measuredLines = [];

    private readonly List<TextLine> lines = [];
    private readonly List<TextLink> links = [];
    private string shown = "";
    private Vector2? fittedTo;
    private float fittedSize;
    private SKTextBlob? blob;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;

            Change(ref field, value);
            ReadMarkup();
        }
    } = "";

    /// <summary>In UI units.</summary>
    public float FontSize { get; set => Change(ref field, value); } = 28;

    /// <summary>When set, text that does not fit shrinks, but not below this size.</summary>
    public float? MinFontSize { get; set => Change(ref field, value); }

    public EFontWeight Weight { get; set => Change(ref field, value); } = EFontWeight.SemiBold;

    public bool Wraps { get; set => Change(ref field, value); }

    public EAlign Align { get; set => Change(ref field, value); }

    public EAlign VerticalAlign { get; set => Change(ref field, value); } = EAlign.Center;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public bool IsStruckOut { get; set; }

    /// <summary>
    /// Whether <c>&lt;link=id&gt;text&lt;/link&gt;</c> is read as an underlined link. Turn it off for typed text.
    /// </summary>
    public bool HasLinks
    {
        get;
        set
        {
            Change(ref field, value);
            ReadMarkup();
        }
    } = true;

    /// <summary>Whether the text reaches out of its rectangle even at its smallest size.</summary>
    public bool IsOverflowing => !Fit(Rect.Size);

    private Typeface Face => Typeface.Of(Weight);

    private float LineHeight => fittedSize * Typeface.LineHeight;

    float IMeasurable.MeasureWidth()
    {
        TextLines.Break(shown, Face, float.PositiveInfinity, measuredLines);
        return MathF.Ceiling(TextLines.Widest(measuredLines) * FontSize);
    }

    float IMeasurable.MeasureHeight(float width)
    {
        TextLines.Break(shown, Face, WrapWidth(width, FontSize), measuredLines);
        return MathF.Ceiling(measuredLines.Count * FontSize * Typeface.LineHeight);
    }

    internal override void Draw(Painter painter, Rect bounds)
    {
        if (shown.Length == 0)
            return;

        Fit(bounds.Size);
        blob ??= BuildBlob(bounds.Size);
        if (blob is null)
            return;

        var topLeft = new Vector2(bounds.Min.X, bounds.Max.Y);
        if (OutlineWidth > 0)
            painter.DrawText(blob, topLeft, OutlineColor with { A = OutlineColor.A * Color.A }, OutlineWidth);
        painter.DrawText(blob, topLeft, Color);

        if (IsStruckOut)
            DrawRule(painter, bounds, 0, shown.Length, 0.45f);
        foreach (var link in links)
            DrawRule(painter, bounds, link.Start, link.End, 0.08f);
    }

    protected override void OnDestroy() => DropGlyphs();

    private void ReadMarkup()
    {
        links.Clear();
        shown = HasLinks && Text.Contains("<link=", StringComparison.Ordinal) ? LinkMarkup.Strip(Text, links) : Text;
    }

    private float WrapWidth(float width, float size) => Wraps ? width / size : float.PositiveInfinity;

    /// <summary>Breaks the lines at the largest allowed size that fits the room, and says whether one does.</summary>
    private bool Fit(Vector2 room)
    {
        if (fittedTo != room)
        {
            DropGlyphs();
            fittedTo = room;
            for (fittedSize = FontSize; ; fittedSize = MathF.Max(fittedSize - 1, MinFontSize ?? 0))
            {
                TextLines.Break(shown, Face, WrapWidth(room.X, fittedSize), lines);
                if (fittedSize <= (MinFontSize ?? FontSize) || Fits(room))
                    break;
            }
        }

        return Fits(room);
    }

    // The last line may lose its leading: the letters themselves are one font size tall.
    private bool Fits(Vector2 room) =>
        TextLines.Widest(lines) * fittedSize <= room.X + 1 && ((lines.Count - 1) * LineHeight) + fittedSize <= room.Y + 1;

    private SKTextBlob? BuildBlob(Vector2 room)
    {
        using var builder = new SKTextBlobBuilder();
        for (var i = 0; i < lines.Count; i++)
        {
            var baseline = LineCorner(i, room) + new Vector2(0, fittedSize * Typeface.Baseline);
            Face.AddRun(builder, shown.AsSpan(lines[i].Start..lines[i].End), fittedSize, baseline);
        }

        return builder.Build();
    }

    /// <summary>A line's top-left corner, y down from the rectangle's.</summary>
    private Vector2 LineCorner(int line, Vector2 room) => new(
        Layout.Offset(Align, room.X - (lines[line].Width * fittedSize)),
        Layout.Offset(VerticalAlign, room.Y - (lines.Count * LineHeight)) + (line * LineHeight));

    /// <summary>A line through or under a stretch of the text, at a share of the line height from the bottom.</summary>
    private void DrawRule(Painter painter, Rect bounds, int start, int end, float level)
    {
        for (var line = 0; line < lines.Count; line++)
        {
            if (StretchOnLine(line, start, end, bounds) is not { IsEmpty: false } area)
                continue;

            var y = float.Lerp(area.Min.Y, area.Max.Y, level);
            painter.DrawRounded(new(new(area.Min.X, y), new(area.Max.X, y + (fittedSize / 12))), 0, 0, Color);
        }
    }

    private void Change<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
            fittedTo = null;
        SetLayoutValue(ref stored, value);
    }

    private void DropGlyphs()
    {
        blob?.Dispose();
        blob = null;
    }
}
