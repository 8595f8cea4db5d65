namespace DeepDrill.Engine;

// Measuring and arranging. Results are kept until something below the rectangle changes, or its size does.
public sealed partial class UIRect
{
    private bool isArranged;
    private bool hasChangesBelow;
    private Vector2 arrangedSize;
    private float? measuredWidth;
    private (float ForWidth, float Height)? measuredHeight;

    public LayoutHints Hints
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Owner.InvalidateLayout();
            Owner.Parent?.InvalidateLayout();
        }
    }

    /// <summary>The width that the rectangle asks for: its hint, or what its layout or text needs.</summary>
    public float PreferredWidth => measuredWidth ??= Hints.Width ?? MathF.Max(Hints.MinWidth, Content?.MeasureWidth() ?? 0);

    private IMeasurable? Content =>
        Owner.Get<IMeasurable>() is Component { Enabled: true } and IMeasurable content ? content : null;

    public float PreferredHeight(float width)
    {
        if (measuredHeight?.ForWidth != width)
            measuredHeight = (width, Hints.Height ?? MathF.Max(Hints.MinHeight, Content?.MeasureHeight(width) ?? 0));
        return measuredHeight.Value.Height;
    }

    /// <summary>Lays this subtree out now, for code that reads sizes before the frame's own pass has run.</summary>
    public void LayOutNow() => LayOut(ParentBounds.Size);

    /// <param name="isAffected">False when the change lies further down, where this rectangle's own layout can't feel it.</param>
    internal void Invalidate(bool isAffected)
    {
        hasChangesBelow = true;
        if (isAffected)
            (isArranged, measuredWidth, measuredHeight) = (false, null, null);
    }

    /// <summary>Puts the rectangle at an offset from its parent's top-left corner, with y counted downwards.</summary>
    internal void Place(Vector2 offset, Vector2 size)
    {
        anchorMin = anchorMax = Vector2.UnitY;
        sizeDelta = size;
        AnchoredPosition = new(offset.X + (size.X * Pivot.X), -offset.Y - (size.Y * (1 - Pivot.Y)));
    }

    private void LayOut(Vector2 parentSize)
    {
        var span = parentSize * (anchorMax - anchorMin);
        if (Hints.FitsWidth)
            sizeDelta.X = PreferredWidth - span.X;
        if (Hints.FitsHeight)
            sizeDelta.Y = PreferredHeight(span.X + sizeDelta.X) - span.Y;

        var size = span + sizeDelta;
        var isStale = !isArranged || size != arrangedSize;
        if (!isStale && !hasChangesBelow)
            return;

        (isArranged, hasChangesBelow, arrangedSize) = (true, false, size);
        if (isStale && Owner.Get<Layout>() is { Enabled: true } layout)
            layout.Arrange(size);

        foreach (var child in Owner.ChildSpan)
        {
            if (child.IsActiveSelf && child.Get<Canvas>() is not { Enabled: false })
                child.Rect.LayOut(size);
        }
    }
}
