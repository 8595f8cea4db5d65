namespace DeepDrill.Tests;

public sealed class ScrollItemsBufferedTests : UITest
{
    private readonly Dictionary<int, Image> shown = [];
    private readonly ScrollItemsBuffered list = new();
    private readonly ScrollView view = Scrolling(new GridLayout { CellSize = new(100), Spacing = new(10) }.Owner);
    private int calls;

    /// <summary>Three items fit across the view and four whole lines along it.</summary>
    public ScrollItemsBufferedTests() => At(view.With(list), 0, 0, 350, 500);

    [Fact]
    public void Dragging_and_the_wheel_move_the_window_line_by_line()
    {
        Start(count: 100);
        // Four whole lines and two buffer lines below make six lines of three items, 0 to 17.
        AssertWindow(0, 17);
        AssertArea(shown[4], 110, 290, 100, 100);

        Harness.Send(new MouseButton(new(50, 50), IsDown: true));
        Harness.Send(new MouseMove(new(50, 160)));
        AssertWindow(0, 20);
        Harness.Send(new MouseMove(new(50, 380)));
        AssertWindow(3, 26);
        Harness.Send(new MouseButton(new(50, 380), IsDown: false));

        Harness.Wheel(new(50, 50), -100);
        Harness.Run(2);
        AssertWindow(81, 99);
        AssertArea(shown[99], 0, 0, 100, 100);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(100_000)]
    public void A_jump_either_way_touches_only_the_old_and_the_new_window(int count)
    {
        Start(count);
        // Rounded down to the first item of a line, so that the window's bounds are plain offsets
        // from it.
        var far = (count - 40) / 3 * 3;
        calls = 0;
        list.SetTo(far);
        Harness.Step();
        AssertWindow(far - 6, far + 17);
        AssertArea(shown[far], 0, 400, 100, 100);

        list.SetTo(-5);
        Harness.Step();
        AssertWindow(0, 17);
        // Each jump touches the 18 items of the window at the start and the 24 of the far one,
        // whatever the count.
        Assert.Equal(2 * (18 + 24), calls);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void No_sequence_of_jumps_shows_an_item_twice_or_releases_one_that_is_not_shown(int bufferLines)
    {
        list.bufferLines = bufferLines;
        Start(count: 100);
        for (var i = 0; i < 300; i++)
        {
            list.SetTo(Rng.Range(0, 110));
            // Targets can lie past the last item, so the expected window is worked out from the
            // offset actually reached. A negative buffer counts as none.
            var (first, buffer) = ((int)(view.Offset.Y / 110), Math.Max(0, bufferLines));
            AssertWindow(Math.Max(0, first - buffer) * 3, Math.Min(99, ((first + 4 + buffer) * 3) - 1));
        }
    }

    [Fact]
    public void A_horizontal_list_fills_columns_and_centres_its_rows()
    {
        (view.Horizontal, list.centerAlign, list.fixedConstraintCount, list.overrideConstraintCount) = (true, true, true, 2);
        Start(count: 50);
        AssertWindow(0, 9);
        AssertArea(shown[3], 110, 145, 100, 100);

        list.SetTo(7);
        // Seven items at two to a column are 3.5 columns of 110, so the offset is 385 and is not
        // rounded to the start of a column.
        Assert.Equal(new(385, 0), view.Offset);
        Harness.Wheel(new(50, 50), 1);
        Harness.Run(1);
        Assert.Equal(245, view.Offset.X, tolerance: 0.01);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_set_up_in_the_frame_of_creation_runs_in_the_next_and_asks_for_no_item_beyond_the_count(int count)
    {
        Scene.Add(new Canvas().Holding(view));
        list.Setup(count, ShowItem, HideItem);
        Assert.Empty(shown);

        Harness.Step();
        // For a count of 0 this is the range from 0 to -1, which is empty.
        AssertWindow(0, count - 1);
    }

    [Fact]
    public void A_reset_ends_the_callbacks_also_of_a_set_up_that_is_still_waiting()
    {
        Scene.Add(new Canvas().Holding(view));
        list.Setup(100, ShowItem, HideItem);
        list.Reset();
        Harness.Step();
        Assert.Empty(shown);

        list.Setup(100, ShowItem, HideItem);
        list.Reset();
        Harness.Wheel(new(50, 50), -10);
        Harness.Run(1);
        // This set-up had already run, so its items stay; after the reset the wheel no longer
        // shows or hides any.
        AssertWindow(0, 17);
    }

    private void Start(int count)
    {
        Show(view);
        list.Setup(count, ShowItem, HideItem);
    }

    private UIRect ShowItem(int index)
    {
        calls++;
        shown.Add(index, Box());
        return shown[index].Rect;
    }

    private void HideItem(int index)
    {
        calls++;
        Assert.True(shown.Remove(index, out var item));
        item.Owner.Destroy();
    }

    private void AssertWindow(int first, int last) => Assert.Equal(Enumerable.Range(first, last - first + 1), shown.Keys.Order());
}
