/*
 * Sizes and places children along one line, with a single class serving both rows and columns.
 * Measuring and arranging go through the same width helpers, so a height is worked out for the
 * width the child will really get. In a row, ShareWidth turns the room into a WidthShare, and
 * WidthInRow reads each child's width from it. A column shares only height among growing children
 * and settles each width by itself. Both rely on Divide, which splits room by weight while
 * honouring minimums.
 */
namespace DeepDrill.Engine;

/// <summary>Lines its children up from left to right or, as a column, from top to bottom.</summary>
public sealed class RowLayout : Layout
{
    public bool IsVertical { get; init; }

    public float Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Where the children gather along the line when none of them grows.</summary>
    public EAlign Along { get; set => SetLayoutValue(ref field, value); }

    /// <summary>
    /// Stretch resizes only children whose size on that axis is controlled here and not fixed by a
    /// hint.
    /// </summary>
    public EAlign Across { get; set => SetLayoutValue(ref field, value); } = EAlign.Stretch;

    /// <summary>When false, each child keeps the width that its rectangle was given.</summary>
    public bool ControlsWidth { get; init; } = true;

    public bool ControlsHeight { get; init; } = true;

    private protected override float MeasureWidth(List<UIRect> items)
    {
        // Growing children divide their room by share, so the one that needs the most for its share decides for all.
        var (total, perGrow) = (0f, 0f);
        foreach (var item in items)
        {
            // A child that wants no more than its minimum is left out, since Claim.At gives it
            // that minimum anyway. For example, shares 1 and 2 wanting 100 and 120 need 100 and 60
            // per share; 100 wins, so the row measures them as 100 and 200.
            if (item.Hints.Grow > 0 && WantedWidth(item) > item.Hints.MinWidth)
                perGrow = MathF.Max(perGrow, WantedWidth(item) / item.Hints.Grow);
        }

        var share = new WidthShare(perGrow, Squeeze: 1, Unused: 0);
        foreach (var item in items)
            total = IsVertical ? MathF.Max(total, WantedWidth(item)) : total + WidthInRow(item, share);
        return IsVertical ? total : total + Gaps(items);
    }

    private protected override float MeasureHeight(List<UIRect> items, float width)
    {
        var total = 0f;
        // A column never reads the share, so it stays empty there.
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
        // Unused is zero when a child grows or the row is squeezed, so Along then has nothing to
        // distribute.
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
        var (spare, grows) = (room.Y - Gaps(items), false);
        foreach (var item in items)
        {
            grows |= item.Hints.Grow > 0;
            // Spare may fall below zero: a column doesn't squeeze its children, so growers drop to
            // their minimum height and the rest keep theirs.
            spare -= item.Hints.Grow > 0 ? 0 : WantedHeight(item, WidthInColumn(item, room.X));
        }

        var perGrow = Divide(items, spare, ClaimOfGrower);
        var y = origin.Y + (grows ? 0 : Offset(Along, spare));
        foreach (var item in items)
        {
            var width = WidthInColumn(item, room.X);
            var height = item.Hints.Grow > 0 ? ClaimOfGrower(this, item).At(perGrow) : WantedHeight(item, width);
            item.Place(new(origin.X + Offset(Across, room.X - width), y), new(width, height));
            y += height + Spacing;
        }
    }

    /// <summary>
    /// Growing children share what is left. When the rest don't fit, those without a fixed width give way in proportion.
    /// </summary>
    private WidthShare ShareWidth(List<UIRect> items, float width)
    {
        var (spare, grows, reserved, flexible) = (width - Gaps(items), false, 0f, 0f);
        foreach (var item in items)
        {
            grows |= item.Hints.Grow > 0;
            spare -= item.Hints.Grow > 0 ? 0 : WantedWidth(item);
            reserved += ClaimOfGrower(this, item).Min;
            flexible += ClaimOfFlexible(this, item).Weight;
        }

        // Reserved holds the growers' minimums. Flexible widths were already taken from spare, so
        // they are added back to find what those children may share. With a width of 300, no gaps,
        // a fixed 100 and flexible 200 and 100, spare is -100 and the room is 200, so each
        // flexible child gets two thirds of its preferred width.
        return spare < reserved
            ? new(PerGrow: 0, Squeeze: Divide(items, flexible + spare - reserved, ClaimOfFlexible), Unused: 0)
            : new(Divide(items, spare, ClaimOfGrower), Squeeze: 1, Unused: grows ? 0 : spare);
    }

    /// <summary>The room for each unit of weight, once those whose share would fall below their minimum have had that.</summary>
    private float Divide(List<UIRect> items, float room, Func<RowLayout, UIRect, Claim> claimOf)
    {
        // Starting at infinity lets every weighted claim share in the first pass. Each later pass
        // sets aside claims that fall below their minimum, which lowers the figure for the others,
        // until it stops falling. Room 300 with weights 1 and 1 and minimums 200 and 0 goes from
        // 150 to 100, giving 200 and 100.
        for (var perWeight = float.PositiveInfinity; ;)
        {
            var (left, weight) = (room, 0f);
            foreach (var item in items)
            {
                var claim = claimOf(this, item);
                if (claim.Weight * perWeight < claim.Min)
                    left -= claim.Min;
                else
                    weight += claim.Weight;
            }

            // Without any weight left, or with minimums that exceed the room, the result is zero
            // and Claim.At falls back to the minimums.
            var next = weight > 0 ? MathF.Max(0, left / weight) : 0;
            if (!(next < perWeight))
                return perWeight;
            perWeight = next;
        }
    }

    private static Claim ClaimOfGrower(RowLayout layout, UIRect item) =>
        item.Hints is { Grow: > 0 } hints ? new(hints.Grow, layout.IsVertical ? hints.MinHeight : hints.MinWidth) : default;

    /// <summary>
    /// The weight is the preferred width, so the divided result is a fraction of that width.
    /// </summary>
    private static Claim ClaimOfFlexible(RowLayout layout, UIRect item) =>
        item.Hints.Grow <= 0 && layout.IsFlexible(item) ? new(item.PreferredWidth, item.Hints.MinWidth) : default;

    private float WidthInRow(UIRect item, WidthShare share) =>
        item.Hints.Grow > 0 ? ClaimOfGrower(this, item).At(share.PerGrow)
        : IsFlexible(item) ? ClaimOfFlexible(this, item).At(share.Squeeze)
        : WantedWidth(item);

    /// <summary>
    /// A child of fixed or uncontrolled width may be wider than the column; a flexible one is never
    /// wider.
    /// </summary>
    private float WidthInColumn(UIRect item, float room) =>
        !IsFlexible(item) ? WantedWidth(item) : Across == EAlign.Stretch ? room : MathF.Min(room, WantedWidth(item));

    private bool IsFlexible(UIRect item) => ControlsWidth && item.Hints.Width is null;

    private float WantedWidth(UIRect item) => ControlsWidth ? item.PreferredWidth : item.SizeDelta.X;

    private float WantedHeight(UIRect item, float width) => ControlsHeight ? item.PreferredHeight(width) : item.SizeDelta.Y;

    /// <summary>
    /// The clamp keeps an empty list from yielding a negative gap.
    /// </summary>
    private float Gaps(List<UIRect> items) => Spacing * Math.Max(0, items.Count - 1);

    /// <summary>
    /// PerGrow is width per unit of Grow, Squeeze a factor on preferred widths, and Unused what
    /// Along distributes.
    /// </summary>
    private readonly record struct WidthShare(float PerGrow, float Squeeze, float Unused);

    /// <summary>A child's part in dividing room: in proportion to its weight, but never below its minimum.</summary>
    private readonly record struct Claim(float Weight, float Min)
    {
        public float At(float perWeight) => MathF.Max(Min, Weight * perWeight);
    }
}
