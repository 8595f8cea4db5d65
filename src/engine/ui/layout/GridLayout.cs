/*
 * Measures and places a grid of equal cells. Measuring and arranging both take their column count
 * from Columns, so they agree for the same width. A pitch is a cell plus its spacing, so totals
 * take off the one spacing that follows the last cell.
 */
namespace DeepDrill.Engine;

public enum EGridConstraint
{
    /// <summary>As many columns as fit.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Puts its children into cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set => SetLayoutValue(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetLayoutValue(ref field, value); }

    public EGridConstraint Constraint { get; set => SetLayoutValue(ref field, value); }

    public int ConstraintCount { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Where the columns stand when they leave width over.</summary>
    public EAlign Align { get; set => SetLayoutValue(ref field, value); }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// Measured at width 0, a flexible grid with positive cells asks for one column.
    /// </summary>
    private protected override float MeasureWidth(List<UIRect> items) => (Columns(items.Count, 0) * Pitch.X) - Spacing.X;

    private protected override float MeasureHeight(List<UIRect> items, float width) =>
        MathF.Max(0, (MathF.Ceiling((float)items.Count / Columns(items.Count, width)) * Pitch.Y) - Spacing.Y);

    private protected override void Arrange(List<UIRect> items, Vector2 origin, Vector2 room)
    {
        var columns = Columns(items.Count, room.X);
        // With room 350, cells of 100 and spacing 10, 3 columns leave 30 over, and centring shifts
        // them by 15.
        origin.X += Offset(Align, room.X + Spacing.X - (columns * Pitch.X));
        for (var i = 0; i < items.Count; i++)
            items[i].Place(origin + (new Vector2(i % columns, i / columns) * Pitch), CellSize);
    }

    /// <summary>
    /// At least 1, because callers divide by it. The 0.01 absorbs rounding when columns fit
    /// exactly.
    /// </summary>
    private int Columns(int itemCount, float width) => Math.Max(1, Constraint switch
    {
        EGridConstraint.FixedColumnCount => ConstraintCount,
        EGridConstraint.FixedRowCount => (int)MathF.Ceiling((float)itemCount / Math.Max(1, ConstraintCount)),
        _ => (int)((width + Spacing.X + 0.01f) / Pitch.X),
    });
}
