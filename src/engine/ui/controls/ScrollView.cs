namespace DeepDrill.Engine;

/// <summary>Moves its content inside a viewport, by drag (with a coast after it), wheel and bar.</summary>
public sealed class ScrollView : UIComponent
{
    /// <summary>UI units for one notch of the wheel.</summary>
    private const float WheelStep = 140;

    /// <summary>How fast a glide closes in on its end, per second.</summary>
    private const float GlideRate = 16;

    /// <summary>A released drag coasts as far as it would have gone in that many seconds.</summary>
    private const float CoastSeconds = 0.14f;

    private Vector2 dragStart;
    private Vector2 dragVelocity;
    private Vector2 glide;
    private Vector2 reportedOffset;

    /// <summary>Raised with the new <see cref="Offset"/> in each frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>The window onto the content; it carries the <see cref="ClipMask"/>.</summary>
    public required UIRect Viewport { get; init; }

    /// <summary>The viewport's child, anchored to its top-left corner or along its top or left edge.</summary>
    public required UIRect Content { get; init; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>How far the view has moved right and down from the content's top-left corner.</summary>
    public Vector2 Offset
    {
        get => MirrorX(Content.AnchoredPosition - RestPosition);
        set => Content.AnchoredPosition = RestPosition + MirrorX(Vector2.Clamp(value, Vector2.Zero, MaxOffset));
    }

    public Vector2 MaxOffset =>
        Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size) * new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public bool CanScroll => MaxOffset.LengthSquared() >= 1;

    protected override bool IsStepped => true;

    /// <summary>Where the content's pivot is while its top-left corner is at the viewport's.</summary>
    private Vector2 RestPosition => Content.SizeDelta * (Content.Pivot - Vector2.UnitY);

    /// <summary>Goes to that offset at once, and ends any glide.</summary>
    public void JumpTo(Vector2 offset)
    {
        Halt();
        Offset = offset;
    }

    /// <summary>Jumps as little as it takes to bring the rectangle, with a margin, into view.</summary>
    public void Reveal(UIRect item, float margin = 0)
    {
        Rect.LayOutNow();
        var (view, area) = (Viewport.ScreenBounds, item.ScreenBounds.Inflate(margin * Screen.UIScale));
        var shift = Vector2.Min(Vector2.Zero, area.Min - view.Min) + Vector2.Max(Vector2.Zero, area.Max - view.Max);
        JumpTo(Offset - (MirrorX(shift) / Screen.UIScale));
    }

    internal void Halt() => glide = Vector2.Zero;

    internal void Wheel(float notches) => glide -= (MaxOffset.Y >= 1 ? Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;

    internal void BeginDrag() => (dragStart, dragVelocity) = (Offset, Vector2.Zero);

    /// <summary>Follows the pointer, which has come that far (y up) since the press.</summary>
    internal void DragBy(Vector2 travel)
    {
        var before = Offset;
        Offset = dragStart + MirrorX(travel);
        if (Clock.FrameTime > 0)
            dragVelocity = Vector2.Lerp(dragVelocity, (Offset - before) / Clock.FrameTime, 0.6f);
    }

    internal void EndDrag() => glide = dragVelocity * CoastSeconds;

    protected override void OnLateFrame()
    {
        // Also without a glide, a scrolled view is pulled back when its content has shrunk.
        if (glide != Vector2.Zero || Offset != Vector2.Zero)
            Glide();

        if (Offset == reportedOffset)
            return;

        reportedOffset = Offset;
        Scrolled?.Invoke(reportedOffset);
    }

    private static Vector2 MirrorX(Vector2 vector) => new(0 - vector.X, vector.Y);

    private void Glide()
    {
        Content.LayOutNow();
        glide = Vector2.Clamp(Offset + glide, Vector2.Zero, MaxOffset) - Offset;
        var step = glide.LengthSquared() < 1 ? glide : glide * (1 - MathF.Exp(-GlideRate * Clock.FrameTime));
        Offset += step;
        glide -= step;
    }
}
