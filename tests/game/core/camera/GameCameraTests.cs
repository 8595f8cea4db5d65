/*
 * Drives the camera with simulated mouse, wheel and touch input and compares where things lie on
 * the ground and on the screen. The test class is built anew for each test, so each starts from
 * its own launched game, which Dispose shuts down. Screen points depend on the window, the zoom
 * and the camera's place, so they are worked out after those are set and before the input that
 * uses them.
 */
namespace DeepDrill.Tests;

public sealed class GameCameraTests : IDisposable
{
    private static readonly Vector2 bareGround = new(300, 300);

    private readonly GameHarness game = Fixture.Launch();

    /// <summary>
    /// Width, height and wheel notches: a wide window, a wider one zoomed out, and a square one
    /// zoomed in.
    /// </summary>
    public static TheoryData<int, int, int> WindowsAndZooms => new() { { 960, 540, 0 }, { 2560, 1080, -3 }, { 1000, 1000, 1 } };

    private static GameCamera View => GameCamera.Instance;

    private static Vector3 Position => View.Owner.Position;

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(WindowsAndZooms))]
    public void The_ground_stays_under_the_pointer_in_a_drag(int width, int height, int notches)
    {
        game.Resize(width, height);
        game.Wheel(bareGround, notches);
        // The ground point is taken before the drag; afterwards it has to project to where the
        // pointer ended.
        var (grabbed, to) = (Camera.Instance.ScreenToGround(bareGround), bareGround + new Vector2(140, -90));
        game.Drag(bareGround, to);
        game.Run(1);

        Assert.InRange(Vector2.Distance(to, Camera.Instance.WorldToScreen(grabbed)), 0, 1.5f);
    }

    [Theory]
    [MemberData(nameof(WindowsAndZooms))]
    public void A_selected_mine_glides_to_the_middle_of_what_the_panel_leaves_free(int width, int height, int notches)
    {
        game.Resize(width, height);
        game.Wheel(bareGround, notches);
        game.ClickInWorld(MineObject(0));

        // Dividing by the UI scale turns pixels into UI units, in which the panel is 680 wide. In
        // a UI 1920 wide the mine belongs at (1920 - 680) / 2 = 620.
        var mine = OnScreen(MineObject(0)) / Screen.UIScale;
        Assert.Equal((Screen.UISize.X - 680) / 2, mine.X, tolerance: 3f);
        Assert.InRange(mine.Y / Screen.UISize.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Wheel_up_zooms_in_and_ten_notches_cover_the_range()
    {
        // Zero is fully zoomed in, and surplus notches are lost instead of stored up. That is why
        // nine notches back give exactly 0.9, and two more stop at 1 instead of 1.1.
        game.Wheel(bareGround, 30);
        Assert.Equal(0, View.ZoomPercent);
        game.Wheel(bareGround, -9);
        Assert.Equal(0.9f, View.ZoomPercent, 3);
        game.Wheel(bareGround, -2);
        Assert.Equal(1, View.ZoomPercent);
    }

    [Fact]
    public void The_wheel_over_the_UI_and_a_press_that_began_there_leave_the_world_alone()
    {
        Scene.Add(new Canvas().Holding(new Image().Spanning(Anchor.BottomLeft, new(0.25f, 1))));
        var (position, zoom) = (Position, View.ZoomPercent);

        game.Wheel(bareGround, 1);
        game.Send(new MouseButton(bareGround, IsDown: true));
        // The pointer is over the world here, but the press that began on the UI is still held, so
        // the wheel must do nothing.
        game.Wheel(OnScreen(MineObject(0)), 1);
        game.Send(new MouseButton(OnScreen(MineObject(0)), IsDown: false));
        game.Run(1);

        Assert.Equal((position, zoom), (Position, View.ZoomPercent));
        Assert.Null(ItemSelection.Instance.selectedObject);
    }

    [Theory]
    [InlineData(0.4, 8, true)]
    [InlineData(0.6, 0, false)]
    [InlineData(0.1, 10, false)]
    public void Only_a_short_press_that_stays_put_is_a_tap(double seconds, float slip, bool isTap)
    {
        // The slip is in pixels, so the window size is fixed. At this size 8 pixels still make a
        // tap and 10 don't.
        game.Resize(960, 540);
        var point = OnScreen(MineObject(0));
        game.Send(new MouseButton(point, IsDown: true));
        game.Run(seconds);
        game.Send(new MouseButton(point + new Vector2(slip, 0), IsDown: false));

        Assert.Equal(isTap, ItemSelection.Instance.selectedObject is not null);
    }

    [Fact]
    public void A_flick_coasts_on_and_comes_to_rest()
    {
        // Press and release arrive together, 30 pixels apart, so what the camera travels after
        // this comes from coasting. The pointer went right, so the camera's X falls.
        game.Send(new MouseButton(bareGround, IsDown: true), new MouseButton(bareGround + new Vector2(30, 0), IsDown: false));
        var released = Position;
        game.Run(1);
        var rested = Position;
        game.Run(1);

        Assert.InRange(released.X - rested.X, 1, 6);
        Assert.Equal(rested, Position);
    }

    [Fact]
    public void A_fast_drag_is_reported_once_and_a_nudge_never()
    {
        var reports = 0;
        View.OnPanLarge += () => reports++;

        // Speed decides, not distance alone: 100 pixels in 20 frames is 5 a frame and goes
        // unreported, while 500 is 25 a frame and counts once per drag.
        game.Drag(bareGround, bareGround + new Vector2(100, 0), frames: 20);
        Assert.Equal(0, reports);
        game.Drag(bareGround, bareGround + new Vector2(0, 500), frames: 20);
        game.Drag(bareGround + new Vector2(0, 500), bareGround, frames: 20);
        Assert.Equal(2, reports);
    }

    [Fact]
    public void Dragging_ends_past_the_farthest_mine_reached_and_can_always_head_back()
    {
        View.SetZoom(10);
        DragRight();
        Assert.InRange(Position.X, -13, -12);

        game.BuyMines(1);
        DragRight();
        Assert.InRange(Position.X, -18, -17);

        // Far outside the limit, the drag must move the camera normally and not snap it back. At
        // this zoom 54 pixels are one unit, so 1,700 pixels bring it from 60 to about 28.5.
        View.Owner.Position = Position with { X = 60 };
        DragRight();
        Assert.InRange(Position.X, 25, 35);

        void DragRight() => game.Drag(new(100, 300), new(1800, 300), frames: 50);
    }

    [Fact]
    public void Fingers_tap_drag_and_pinch()
    {
        View.SetZoom(10);
        var mine = OnScreen(MineObject(0));
        game.Send(new TouchChange(1, mine, ETouchPhase.Began), new TouchChange(1, mine, ETouchPhase.Ended));
        game.Run(1);
        Assert.Equal(EMineState.Active, MineAt(0).MineState);

        var (position, zoom) = (Position, View.ZoomPercent);
        game.Send(new TouchChange(1, new(300, 300), ETouchPhase.Began), new TouchChange(1, new(354, 300), ETouchPhase.Moved));
        // The gap between the fingers grows from 46 to 146 pixels, which zooms in. X must still
        // show just the one unit that the first finger's 54 pixels moved it.
        game.Send(new TouchChange(2, new(400, 300), ETouchPhase.Began), new TouchChange(2, new(500, 300), ETouchPhase.Moved));
        Assert.Equal(position.X - 1, Position.X, 3);
        Assert.True(View.ZoomPercent < zoom);
    }

    [Fact]
    public void A_prestige_brings_a_camera_that_is_far_out_back_to_the_deposit()
    {
        View.Owner.Position = Position with { X = 17 };
        game.BeginPrestige();
        game.RunUntilReady();
        game.Run(1);

        Assert.Equal(0, Position.X);
    }
}
