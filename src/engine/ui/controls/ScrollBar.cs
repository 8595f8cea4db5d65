namespace DeepDrill.Engine;

/// <summary>
/// A track that shows, and sets, a scroll view's position on one axis. It draws nothing while all the content fits.
/// </summary>
public sealed class ScrollBar : Control
{
    private const float MinThumbLength = 48;

    /// <summary>The width that is drawn, which may be less than the width that can be grabbed.</summary>
    private const float Thickness = 8;

    private float grabbedAt;

    public required ScrollView View { get; init; }

    public bool IsHorizontal { get; init; }

    public required Color TrackColor { get; init; }

    public required Color ThumbColor { get; init; }

    protected internal override bool CapturesDrag => true;

    private int Axis => IsHorizontal ? 0 : 1;

    private float Range => View.MaxOffset[Axis];

    internal override void DrawHighlight(Painter painter, Rect bounds)
    {
        if (Range < 1)
            return;

        var length = bounds.Size[Axis];
        var (start, thumb) = Thumb(length);
        var isLit = IsHovered || IsPressed;
        RoundedSprite.Pill.Draw(painter, Stretch(bounds, 0, length), TrackColor);
        RoundedSprite.Pill.Draw(painter, Stretch(bounds, start, thumb), Color.Lerp(ThumbColor, Color.White, isLit ? 0.35f : 0));
    }

    protected override void OnPress(Vector2 point)
    {
        var (start, thumb) = Thumb(Rect.Size[Axis]);
        var onThumb = Along(point) - start;
        grabbedAt = onThumb >= 0 && onThumb <= thumb ? onThumb : thumb / 2;
        View.Halt();
        OnDrag(point);
    }

    protected override void OnDrag(Vector2 point)
    {
        var length = Rect.Size[Axis];
        var travel = length - Thumb(length).Length;
        if (travel > 0)
            View.Offset = View.Offset.WithElement(Axis, (Along(point) - grabbedAt) / travel * Range);
    }

    private (float Start, float Length) Thumb(float trackLength)
    {
        var visible = View.Viewport.Size[Axis];
        var length = MathF.Min(trackLength, MathF.Max(MinThumbLength, trackLength * visible / (visible + Range)));
        return (Range > 0 ? (trackLength - length) * View.Offset[Axis] / Range : 0, length);
    }

    /// <summary>The distance of a screen point from the track's left or top end.</summary>
    private float Along(Vector2 point)
    {
        var (local, bounds) = (Rect.ScreenToLocal(point), Rect.Bounds);
        return IsHorizontal ? local.X - bounds.Min.X : bounds.Max.Y - local.Y;
    }

    private Rect Stretch(Rect bounds, float start, float length) => IsHorizontal
        ? Engine.Rect.Around(new(bounds.Min.X + start + (length / 2), bounds.Center.Y), new(length, Thickness))
        : Engine.Rect.Around(new(bounds.Center.X, bounds.Max.Y - start - (length / 2)), new(Thickness, length));
}
