namespace DeepDrill.Engine;

/// <summary>Lines its children up from left to right or, as a column, from top to bottom.</summary>
public sealed class RowLayout : Layout
{
    public bool IsVertical { get; init; }

    public float Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Where the children gather along the line when none of them grows.</summary>
    public EAlign Along { get; set => SetLayoutValue(ref field, value); }

    public EAlign Across { get; set => SetLayoutValue(ref field, value); } = EAlign.Stretch;

    /// <summary>When false, each child keeps the width that its rectangle was given.</summary>
    public bool ControlsWidth { get; init; } = true;

    public bool ControlsHeight { get; init; } = true;

    private protected override float MeasureWidth(List<UIRect> items)
    {
        var total = 0f;
        foreach (var item in items)
            total = IsVertical ? MathF.Max(total, WantedWidth(item)) : total + WantedWidth(item);
        return IsVertical ? total : total + Gaps(items);
    }

    private protected override float MeasureHeight(List<UIRect> items, float width)
    {
        var total = 0f;
        var share = IsVertical ? default : ShareWidth(items, width);
        foreach (var item in items)
        {
            total = IsVertical
                ? total + WantedHeight(item, WidthInColumn(item, width))
                : MathF.Max(total, WantedHeight(item, WidthInRow(item, share)));
        }

        return IsVertical ? total + Gaps(items) : total;
    }

    private protected override void Arrange(List<UIRect> items, Vector2 origin, Vector2 room)
    {
        if (IsVertical)
            ArrangeColumn(items, origin, room);
        else
            ArrangeRow(items, origin, room);
    }

    private void ArrangeRow(List<UIRect> items, Vector2 origin, Vector2 room)
    {
        var share = ShareWidth(items, room.X);
        var x = origin.X + Offset(Along, share.Unused);
        foreach (var item in items)
        {
            var width = WidthInRow(item, share);
            var stretches = Across == EAlign.Stretch && ControlsHeight && item.Hints.Height is null;
            var height = stretches ? room.Y : WantedHeight(item, width);
            item.Place(new(x, origin.Y + Offset(Across, room.Y - height)), new(width, height));
            x += width + Spacing;
        }
    }

    private void ArrangeColumn(List<UIRect> items, Vector2 origin, Vector2 room)
    {
        var (spare, totalGrow) = (room.Y - Gaps(items), 0f);
        foreach (var item in items)
        {
            totalGrow += item.Hints.Grow;
            spare -= item.Hints.Grow > 0 ? 0 : WantedHeight(item, WidthInColumn(item, room.X));
        }

        var y = origin.Y + (totalGrow > 0 ? 0 : Offset(Along, spare));
        foreach (var item in items)
        {
            var width = WidthInColumn(item, room.X);
            var height = item.Hints.Grow > 0
                ? MathF.Max(item.Hints.MinHeight, spare * item.Hints.Grow / totalGrow)
                : WantedHeight(item, width);
            item.Place(new(origin.X + Offset(Across, room.X - width), y), new(width, height));
            y += height + Spacing;
        }
    }

    /// <summary>Growing children share what is left. When the rest don't fit, those without a fixed width give way in proportion.</summary>
    private WidthShare ShareWidth(List<UIRect> items, float width)
    {
        var (spare, totalGrow, flexible) = (width - Gaps(items), 0f, 0f);
        foreach (var item in items)
        {
            totalGrow += item.Hints.Grow;
            if (item.Hints.Grow > 0)
                continue;

            spare -= WantedWidth(item);
            flexible += IsFlexible(item) ? WantedWidth(item) : 0;
        }

        if (spare < 0)
            return new(PerGrow: 0, Squeeze: flexible > 0 ? MathF.Max(0, 1 + (spare / flexible)) : 1, Unused: 0);

        return totalGrow > 0 ? new(spare / totalGrow, Squeeze: 1, Unused: 0) : new(PerGrow: 0, Squeeze: 1, spare);
    }

    private float WidthInRow(UIRect item, WidthShare share) => item.Hints.Grow > 0
        ? MathF.Max(item.Hints.MinWidth, item.Hints.Grow * share.PerGrow)
        : WantedWidth(item) * (IsFlexible(item) ? share.Squeeze : 1);

    private float WidthInColumn(UIRect item, float room) =>
        !IsFlexible(item) ? WantedWidth(item) : Across == EAlign.Stretch ? room : MathF.Min(room, WantedWidth(item));

    private bool IsFlexible(UIRect item) => ControlsWidth && item.Hints.Width is null;

    private float WantedWidth(UIRect item) => ControlsWidth ? item.PreferredWidth : item.SizeDelta.X;

    private float WantedHeight(UIRect item, float width) => ControlsHeight ? item.PreferredHeight(width) : item.SizeDelta.Y;

    private float Gaps(List<UIRect> items) => Spacing * Math.Max(0, items.Count - 1);

    private readonly record struct WidthShare(float PerGrow, float Squeeze, float Unused);
}
