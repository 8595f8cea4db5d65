namespace DeepDrill.UIToolkit;

/// <summary>
/// Sizes the cells of the grid on its object so that the fixed columns fill its width, or the fixed rows its height.
/// </summary>
public sealed class UIGridSizeFitter : UIFitter
{
    /// <summary>The cells' width, in proportion to <see cref="aspectY"/>.</summary>
    public float aspectX = 1;

    public float aspectY = 1;
    public bool useLateUpdate;

    public float AspectX => aspectX;

    public float AspectY => aspectY;

    private protected override bool FitsInLateFrame => useLateUpdate;

    public void Set(float aspectX, float aspectY)
    {
        (this.aspectX, this.aspectY) = (aspectX, aspectY);
        UpdateGrid();
    }

    public void UpdateGrid()
    {
        if (Owner.Get<GridLayout>() is not { } grid)
            return;

        if (grid.ConstraintCount == 0)
            Log.Warning($"{Owner} UIGridSizeFitter cannot work with a constraint count of 0");
        else if (grid.Constraint == EGridConstraint.Flexible)
            Log.Warning($"{Owner} UIGridSizeFitter cannot work with a flexible constraint");
        else
            grid.CellSize = FittingCell(grid);
    }

    private protected override void Fit() => UpdateGrid();

    private Vector2 FittingCell(GridLayout grid)
    {
        var room = grid.Rect.SettledSize() - new Vector2(grid.Padding.Horizontal, grid.Padding.Vertical);
        var cell = (room - (grid.Spacing * (grid.ConstraintCount - 1))) / grid.ConstraintCount;
        return grid.Constraint == EGridConstraint.FixedColumnCount
            ? cell with { Y = cell.X * aspectY / aspectX }
            : cell with { X = cell.Y * aspectX / aspectY };
    }
}
