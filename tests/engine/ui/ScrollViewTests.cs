/*
 * Checks scrolling by drag, finger, wheel, bar and code on a list 1000 units tall in a view of
 * 400. The offset therefore runs from 0 at the top to 600 at the end, and grows as the content
 * moves up. Glides take time, so the tests run the harness for a while before they look at where
 * one ended.
 */
namespace DeepDrill.Tests;

public sealed class ScrollViewTests : UITest
{
    private readonly SceneObject rows;
    private readonly ScrollView view;

    /// <summary>Ten buttons of 100 in a view of 400, with a bar at its right.</summary>
    public ScrollViewTests()
    {
        rows = Column(Enumerable.Range(0, 10).Select(i => NotingButton($"row{i}").Tall(100))).Spaced(0);
        view = Scrolling(rows);
        var bar = new ScrollBar { View = view, TrackColor = Blue, ThumbColor = Red }.With(new Image());
        Show(At(view, 0, 0, 300, 400), At(bar, 300, 0, 20, 400));
    }

    [Fact]
    public void A_drag_scrolls_instead_of_clicking_and_coasts_while_a_tremble_still_clicks()
    {
        // Eight units still count as a tremble. The point at y 50 lies on the fourth row from the
        // top, row3.
        Harness.Drag(new(50, 50), new(50, 58));
        AssertJournal("row3");
        Assert.Equal(Vector2.Zero, view.Offset);

        Harness.Send(new MouseButton(new(50, 50), IsDown: true));
        Harness.Send(new MouseMove(new(90, 110)));
        Assert.Equal(new(0, 60), view.Offset);

        Harness.Send(new MouseButton(new(90, 110), IsDown: false));
        Harness.Run(1);
        Assert.InRange(view.Offset.Y, 100, 400);
        AssertJournal("");
    }

    [Fact]
    public void A_finger_that_rests_before_it_lifts_leaves_the_list_where_it_is()
    {
        Harness.Send(new TouchChange(1, new(50, 50), ETouchPhase.Began), new TouchChange(1, new(50, 250), ETouchPhase.Moved));
        Harness.Run(0.5);
        Harness.Send(new TouchChange(1, new(50, 250), ETouchPhase.Ended));
        Harness.Run(1);

        Assert.Equal(200, view.Offset.Y, tolerance: 1);
        AssertJournal("");
    }

    [Fact]
    public void The_wheel_stops_at_the_end_and_turns_back_from_there_at_once()
    {
        // A notch is worth 140, as 600 - 460 below shows. What the 50 notches ask for beyond the
        // end must not be stored up.
        Harness.Wheel(new(50, 50), -50);
        Harness.Run(1);
        Assert.Equal(600, view.Offset.Y, tolerance: 0.01);

        Harness.Wheel(new(50, 50), 1);
        Harness.Wheel(new(900, 50), 1);
        Harness.Run(1);
        Assert.Equal(460, view.Offset.Y, tolerance: 0.01);
    }

    [Fact]
    public void An_inner_view_with_nothing_to_scroll_leaves_the_wheel_to_the_outer_one()
    {
        rows.Children[0].Holding(Scrolling(Group().Tall(20)));
        Harness.Wheel(new(50, 350), -1);
        Harness.Run(1);

        Assert.Equal(140, view.Offset.Y, tolerance: 0.01);
    }

    [Fact]
    public void The_bar_shows_the_position_and_sets_it_by_its_thumb_or_its_track()
    {
        // The thumb is 400 * 400 / 1000 = 160 tall and starts at the top, so it reaches down to y
        // 240.
        AssertPixel(Red, 310, 250);
        AssertPixel(Blue, 310, 230);

        // 60 of thumb travel are 60 * 1000 / 400 = 150 of content.
        Harness.Drag(new(310, 390), new(310, 330));
        Assert.Equal(150, view.Offset.Y, tolerance: 0.01);

        // A click on the track centres the thumb there: its top goes to 220, which is 180 below
        // the bar's top, and 180 * 2.5 = 450.
        Harness.ClickAt(new(310, 140));
        Assert.Equal(450, view.Offset.Y, tolerance: 0.01);
    }

    [Fact]
    public void Content_that_shrinks_is_pulled_back_in_the_same_frame_and_loses_its_bar()
    {
        // This row ends 700 below the top; with the margin, 710 - 400 = 310.
        view.Reveal(rows.Children[6].Rect, margin: 10);
        Assert.Equal(310, view.Offset.Y);

        foreach (var row in rows.Children.Skip(3))
            row.SetActive(false);
        Harness.Step();

        AssertArea(rows, 0, 100, 300, 300);
        AssertPixel(Color.Black, 310, 250);
    }

    [Fact]
    public void A_jump_ends_a_glide_and_counts_from_the_top_whatever_the_pivot()
    {
        Harness.Wheel(new(50, 50), -3);
        rows.Rect.Pivot = Anchor.Center;
        view.JumpTo(new(0, 100));
        Harness.Run(1);

        AssertArea(rows.Children[1], 0, 300, 300, 100);
    }
}
