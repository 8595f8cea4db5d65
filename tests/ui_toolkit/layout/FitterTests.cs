/*
 * Checks the components that fit UI objects to the room they have: by aspect ratio, by grid cell,
 * by grid spacing and by equal shares of a row. Each test builds a small tree, shows it at a known
 * size and compares the rectangles or grid values with worked numbers. Some tests change the tree
 * after the fitter has run, to see what it leaves as it was.
 */
using static DeepDrill.UIToolkit.UIGridSpacingFitter;

namespace DeepDrill.Tests;

public sealed class FitterTests : UITest
{
    [Theory]
    [InlineData(400, 100, 100, 0)]
    [InlineData(200, 300, 0, 100)]
    [InlineData(200, 100, 0, 0)]
    public void An_aspect_fitter_letterboxes_its_object(float width, float height, float x, float y)
    {
        // With a ratio of 2, a room of 400 by 100 is limited by its height: the box becomes 200
        // wide and the spare 200 is split into 100 on each side. A room of 200 by 300 is limited
        // by its width, which leaves 100 above and below.
        var box = Box().With(new UIAspectRatioFitter { aspectRatio = 2 });
        Show(At(Group(box), 0, 0, width, height));
        AssertArea(box, x, y, 200, 100);
    }

    [Fact]
    public void A_fitter_works_once_for_each_enabling_after_its_delay_and_not_if_disabled_meanwhile()
    {
        var fitter = new UIAspectRatioFitter { resizeDelayFrames = 2, useLateUpdate = true }.With(Box());
        var room = At(Group(fitter), 0, 0, 200, 100);
        Show(room);
        fitter.Enabled = false;
        Harness.Step(3);
        fitter.Enabled = true;
        Harness.Step();
        AssertArea(fitter, 0, 0, 200, 100);

        Harness.Step();
        // The room is widened only after the fitter has had two enabled frames, the length of its
        // delay. The box then keeps its 200 by 100 and sits centred, where an unfitted one would
        // stretch to 400.
        room.Wide(400);
        Harness.Step(3);
        AssertArea(fitter, 100, 0, 200, 100);
    }

    [Fact]
    public void An_aspect_fitter_leaves_what_has_no_rectangle_and_survives_a_parent_without_room()
    {
        var (stray, squashed) = (Scene.Add(new UIAspectRatioFitter()), Box().With(new UIAspectRatioFitter()));
        Show(At(Group(squashed), 0, 0, 0, 0));

        Assert.True(stray.IsDestroyed);
        // A parent of 0 by 0 offers no size to fit into, and the anchor is still at its stretched
        // value of one.
        Assert.Equal(Vector2.One, squashed.Rect.AnchorMax);
    }

    [Theory]
    [InlineData(EGridConstraint.FixedColumnCount, 3, 96, 192)]
    [InlineData(EGridConstraint.FixedRowCount, 2, 45, 90)]
    [InlineData(EGridConstraint.FixedRowCount, 0, 100, 100)]
    [InlineData(EGridConstraint.Flexible, 3, 100, 100)]
    public void Cells_fill_the_fixed_side_of_a_grid_and_without_one_a_warning_is_logged(
        EGridConstraint constraint, int count, float width, float height)
    {
        // Three columns: 320 less 20 of padding and 2 * 6 of spacing leaves 288, so a cell is 96
        // wide and, at 1:2, 192 high. Two rows: 200 less 8 and 12 leaves 180, so a cell is 90 high
        // and 45 wide.
        var grid = new GridLayout { Constraint = constraint, ConstraintCount = count, Spacing = new(6, 12) }.Padded(10, 4);
        Show(At(grid.With(new UIGridSizeFitter { aspectX = 1, aspectY = 2 }), 0, 0, 320, 200));

        Assert.Equal(new(width, height), grid.CellSize);
        // A width of 100 marks the cases with no usable fixed count, where the cell size stays as
        // it was and a warning is due.
        Assert.Equal(width == 100, Harness.Log.Entries.Any(entry => entry.Level == ELogLevel.Warning));
    }

    [Theory]
    [InlineData(Side.FromHorizonal, 25, 100)]
    [InlineData(Side.FromVertical, 10, 40)]
    [InlineData(Side.FormBoth, 25, 40)]
    public void Spacing_is_a_clamped_share_of_the_chosen_side(Side side, float x, float y)
    {
        // The share of 1.5 is clamped to 1. A cell of 100 by 40 thus gives 0.25 * 100 = 25 from
        // its width and 1 * 40 = 40 from its height.
        var fitter = new UIGridSpacingFitter { spacingSidePercent = new(0.25f, 1.5f), side = side, useLateUpdate = true };
        var grid = new GridLayout { CellSize = new(100, 40) }.With(fitter);
        Show(grid);

        Assert.Equal((new Vector2(x, y), default, 1), (grid.Spacing, grid.Padding, fitter.SpacingSidePercent.Y));
    }

    [Fact]
    public void Padding_takes_the_whole_units_of_the_horizontal_spacing_and_the_cells_follow()
    {
        var fitter = new UIGridSpacingFitter { addTopPadding = false };
        var grid = new GridLayout { Constraint = EGridConstraint.FixedColumnCount, ConstraintCount = 2 };
        Show(At(grid.With(fitter, new UIGridSizeFitter()), 0, 0, 200, 200));
        fitter.Set(new(0.127f, 0.5f), Side.FromHorizonal, addSpacingToPadding: true);

        // The spacing is 0.127 * 100 = 12.7, and the padding drops the fraction to 12. The top
        // stays 0 because addTopPadding is off.
        Assert.Equal(new(12, 0, 12, 12), grid.Padding);
        // From the width of 200, two paddings of 12 and one spacing of 12.7 leave 163.3 for two
        // cells.
        Assert.Equal(81.65, grid.CellSize.X, tolerance: 0.01);
    }

    [Theory]
    [InlineData(false, false, 200, 120)]
    [InlineData(false, true, 150, 120)]
    [InlineData(true, false, 600, 40)]
    public void A_row_is_shared_among_the_children_that_count_and_hidden_ones_get_the_same_size(
        bool isVertical, bool countHidden, float width, float height)
    {
        var hidden = Box().Hidden();
        var row = new RowLayout { IsVertical = isVertical, ControlsWidth = false, ControlsHeight = false }
            .Holding(hidden, Box(), Box(), Box());
        Show(At(row.With(new UILayoutSizeFitter { considerInactiveItems = countHidden }), 0, 0, 600, 120));
        // Four children of 200 overflow the 600 of the row, so showing the hidden one does not
        // share the room out again; it only reveals the size it was given while hidden.
        hidden.Owner.SetActive(true);
        Harness.Step();

        Assert.All(row.Owner.Children, child => Assert.Equal(new(width, height), child.Rect.Size));
    }

    [Fact]
    public void A_row_without_a_child_to_count_is_left_alone()
    {
        var hidden = Box().Hidden();
        Show(new RowLayout { ControlsWidth = false }.With(new UILayoutSizeFitter { frameDelay = 0 }).Holding(hidden));
        // With no child that counts there is no number to divide by, and the hidden child keeps
        // its size.
        Assert.Equal(Vector2.Zero, hidden.Rect.SizeDelta);
    }
}
