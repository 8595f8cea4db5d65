/*
 * Checks how rows, columns, stacks and grids share out room, and when they do it again. Each test
 * builds a small tree and hands it to Show, which runs one frame, then compares rectangles on
 * screen; a tree that is changed later needs another step of the harness first. Coordinates count
 * from the bottom-left corner, so the top child of a column has the largest y.
 */
namespace DeepDrill.Tests;

public sealed class LayoutTests : UITest
{
    [Fact]
    public void A_row_gives_what_its_padding_gaps_and_fixed_children_leave_to_those_that_grow()
    {
        // The padding leaves 520 by 80. The hidden box and the filling one take neither room nor a
        // gap, so 520 - 100 - 2 * 10 = 400 is split 1 to 3 into 100 and 300.
        var (icon, narrow, wide) = (Box().Sized(100, 40), Box().Tall(20).Grow(), Box().Tall(80).Grow(3));
        Show(At(Row(icon, Box().Sized(500).Hidden(), narrow, wide, Box().Filling()).Spaced(10).Padded(20, 10), 0, 0, 560, 100));

        AssertArea(icon, 20, 30, 100, 40);
        AssertArea(narrow, 130, 40, 100, 20);
        AssertArea(wide, 240, 10, 300, 80);
    }

    [Theory]
    [InlineData(EAlign.Start, 0, 150)]
    [InlineData(EAlign.Center, 100, 75)]
    [InlineData(EAlign.End, 200, 0)]
    public void Rows_and_columns_align_from_the_top_left(EAlign align, float x, float y)
    {
        var (inRow, inColumn) = (Box().Sized(100, 50), Box().Sized(100, 50));
        Show(At(Row(inRow).Aligned(align, align), 0, 0, 300, 200), At(Column(inColumn).Aligned(align, align), 0, 0, 300, 200));

        AssertArea(inRow, x, y, 100, 50);
        AssertArea(inColumn, x, y, 100, 50);
    }

    [Fact]
    public void A_child_that_is_held_at_its_minimum_takes_the_room_from_its_siblings()
    {
        var (held, rest) = (Box().Tall(10).AtLeast(width: 300).Grow(), Box().Tall(10).Grow());
        var (tall, below) = (Box().AtLeast(height: 300).Grow(), Box().Grow());
        // Both ask for 400 where 400 is all there is. An even cut would give 200 each, but the
        // second stops at 250, so the first goes down to 150.
        var (squeezed, kept) = (Stack(Box().Wide(400)).Tall(10), Stack(Box().Wide(400)).Tall(10).AtLeast(width: 250));
        var (yielding, last) = (Stack(Box().Wide(400)).Tall(10), Box().Tall(10).AtLeast(width: 100).Grow());
        Show(
            At(Row(held, rest).Spaced(0), 0, 0, 400, 10),
            At(Column(tall, below).Spaced(0), 0, 0, 10, 400),
            At(Row(squeezed, kept).Spaced(0), 0, 0, 400, 10),
            At(Row(yielding, last).Spaced(0), 0, 0, 400, 10));

        AssertArea(rest, 300, 0, 100, 10);
        AssertArea(below, 0, 0, 10, 100);
        AssertArea(kept, 150, 0, 250, 10);
        AssertArea(last, 300, 0, 100, 10);
    }

    [Fact]
    public void A_row_asks_for_enough_width_that_the_widest_of_its_equal_shares_fits()
    {
        // Equal weights get equal widths, so the row must ask for 2 * 150 = 300. The plain sum of
        // 200 would leave each only 100.
        var longer = Stack(Box().Sized(150, 10)).Grow();
        Show(Row(Stack(Box().Sized(50, 10)).Grow(), longer).Spaced(0).Pinned(Anchor.BottomLeft));
        AssertArea(longer, 150, 0, 150, 10);
    }

    [Fact]
    public void A_pinned_column_follows_the_height_of_wrapped_text_deep_inside_it()
    {
        // The label gets 180 - 90 - 10 = 80 of width. A line is 26 high, so three words on lines
        // of their own make 78.
        var label = new Label { Text = "Ore", Wraps = true, FontSize = 20 };
        var column = Column(Row(Box().Sized(90, 10), label.Grow()).Spaced(10), Box().Tall(30))
            .Spaced(4).Wide(180).Pinned(Anchor.BottomLeft);
        Show(column);
        AssertArea(column, 0, 0, 180, 26 + 4 + 30);

        label.Text = "Copper copper copper";
        Harness.Step();
        AssertArea(column, 0, 0, 180, 78 + 4 + 30);
    }

    /// <summary>
    /// Cells of 100 with gaps of 10 fit three times into 320, which puts the fifth in the second
    /// column of two rows: 2 * 60 + 10 = 130. Two fixed columns need three rows, or 200; two fixed
    /// rows again make three columns.
    /// </summary>
    [Theory]
    [InlineData(EGridConstraint.Flexible, 110, 0, 130)]
    [InlineData(EGridConstraint.FixedColumnCount, 0, 0, 200)]
    [InlineData(EGridConstraint.FixedRowCount, 110, 0, 130)]
    public void A_grid_fills_row_by_row_and_asks_for_the_height_of_its_rows(
        EGridConstraint constraint, float x, float y, float height)
    {
        var fifth = Box();
        var grid = new GridLayout { CellSize = new(100, 60), Spacing = new(10), Constraint = constraint, ConstraintCount = 2 };
        Show(grid.Holding(Box(), Box(), Box(), Box(), fifth).Wide(320).Pinned(Anchor.BottomLeft));

        AssertArea(grid, 0, 0, 320, height);
        AssertArea(fifth, x, y, 100, 60);
    }

    [Fact]
    public void A_stack_is_as_large_as_its_largest_child_and_centres_the_fixed_ones()
    {
        var (filler, small) = (Box(), Box().Sized(20, 10));
        Show(Stack(filler, Box().Sized(100, 50), small).Padded(5).Pinned(Anchor.BottomLeft));

        AssertArea(filler, 5, 5, 100, 50);
        AssertArea(small, 45, 25, 20, 10);
    }

    [Fact]
    public void A_layout_is_redone_only_for_a_change_that_it_depends_on()
    {
        var (nudged, sibling, fill) = (Box().Sized(50), Box().Sized(50), Row(Box().Grow()));
        Show(At(Row(sibling.Holding(fill), nudged).Spaced(0), 0, 0, 200, 50));

        // Only a new arrangement would put it back.
        nudged.Rect.AnchoredPosition += new Vector2(7, 0);
        // Halves the inner row within its holder of 50. Its child must follow to 25 while the
        // outer row stays untouched.
        fill.Rect.AnchorMax = new(0.5f, 1);
        Harness.Step(3);
        AssertArea(nudged, 57, 0, 50, 50);
        Assert.Equal(25, fill.Children[0].Rect.Size.X);

        sibling.Owner.SetActive(false);
        Harness.Step();
        AssertArea(nudged, 0, 0, 50, 50);

        sibling.Owner.SetActive(true);
        // This frame returns the box to 50, so that the 0 below can come only from the sibling
        // leaving the row.
        Harness.Step();
        sibling.Filling();
        Harness.Step();
        AssertArea(nudged, 0, 0, 50, 50);

        nudged.Rect.Pivot = Anchor.TopRight;
        Harness.Step();
        AssertArea(nudged, 0, 0, 50, 50);
    }

    [Fact]
    public void What_changed_under_a_disabled_canvas_is_laid_out_when_it_comes_back()
    {
        var (first, second, panel) = (Box().Sized(50), Box().Sized(50), new Canvas());
        Show(panel.Holding(At(Row(first, second).Spaced(0), 0, 0, 200, 50)));

        panel.Enabled = false;
        first.Wide(80);
        Harness.Step();
        panel.Enabled = true;
        Harness.Step();
        AssertArea(second, 80, 0, 50, 50);
    }

    [Fact]
    public void Anchored_rectangles_scale_with_the_window_and_keep_to_its_edges()
    {
        var (corner, bar) = (Box().Sized(200, 100).Pinned(Anchor.TopRight, -20, -20), Box().Grow());
        Show(corner, Column(Spacer(), bar).Spaced(0).Filling(10));

        // The scale halves, so the corner box becomes 100 by 50 and its offset 10: x = 1200 - 10 -
        // 100 = 1090. The margin of 5 leaves 530 of height, half of it for the bar.
        Harness.Resize(1200, 540);
        AssertArea(corner, 1090, 480, 100, 50);
        AssertArea(bar, 5, 5, 1190, 265);
    }
}
