namespace DeepDrill.UIToolkit;

/// <summary>Sets the spacing of the grid on its object as a share of the cell size, and the padding too if asked.</summary>
public sealed class UIGridSpacingFitter : UIFitter
{
    /// <summary>The horizontal and the vertical spacing as shares of a cell side, from -1 to 1.</summary>
    public Vector2 spacingSidePercent;

    public Side side = Side.FromHorizonal;

    /// <summary>Makes the horizontal spacing, in whole units, the padding of the chosen sides; the others get none.</summary>
    public bool addSpacingToPadding;

    public bool addTopPadding = true;
    public bool addBottomPadding = true;
    public bool addLeftPadding = true;
    public bool addRightPadding = true;
    public bool useLateUpdate;

    /// <summary>The cell side that the shares are taken of.</summary>
    public enum Side
    {
        FromHorizonal,
        FromVertical,

        /// <summary>The horizontal spacing from the width, and the vertical one from the height.</summary>
        FormBoth,
    }

    public Vector2 SpacingSidePercent => spacingSidePercent;

    public Side PercentSide => side;

    public bool AddSpacingToPadding => addSpacingToPadding;

    private protected override bool FitsInLateFrame => useLateUpdate;

    public void Set(Vector2 spacingSidePercent, Side percentSide, bool addSpacingToPadding)
    {
        (this.spacingSidePercent, side, this.addSpacingToPadding) = (spacingSidePercent, percentSide, addSpacingToPadding);
        UpdateGrid();
    }

    public void ClampSpacing() => spacingSidePercent = Vector2.Clamp(spacingSidePercent, -Vector2.One, Vector2.One);

    public void UpdateGrid()
    {
        var grid = Owner.Require<GridLayout>();
        ClampSpacing();
        grid.Spacing = spacingSidePercent * side switch
        {
            Side.FromHorizonal => new Vector2(grid.CellSize.X),
            Side.FromVertical => new Vector2(grid.CellSize.Y),
            Side.FormBoth => grid.CellSize,
            _ => Vector2.Zero,
        };

        if (addSpacingToPadding)
            grid.Padding = new(Edge(addLeftPadding), Edge(addTopPadding), Edge(addRightPadding), Edge(addBottomPadding));
        Owner.Get<UIGridSizeFitter>()?.UpdateGrid();

        float Edge(bool isPadded) => isPadded ? MathF.Truncate(grid.Spacing.X) : 0;
    }

    private protected override void Fit() => UpdateGrid();
}
