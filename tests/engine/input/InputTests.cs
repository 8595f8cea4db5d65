/*
 * Checks how queued events become the input state that a frame reads. After Harness.Send that
 * state can be read at once, while Input.Enqueue only queues and needs a Harness.Step.
 */
namespace DeepDrill.Tests;

public sealed class InputTests : CoreTest
{
    [Fact]
    public void Each_half_of_a_quick_double_click_gets_a_frame_at_its_own_position()
    {
        for (var i = 0; i < 4; i++)
        {
            // Even rounds press and odd ones release, each followed by a move to 99. A frame has
            // to end with the button event and leave the move for later, or the click would be
            // read at 99 instead of its own position. Only the fifth frame, with no button event
            // left, shows 99.
            Input.Enqueue(new MouseButton(new(i), IsDown: i % 2 == 0));
            Input.Enqueue(new MouseMove(new(99)));
        }

        for (var i = 0; i < 5; i++)
        {
            Harness.Step();
            Note($"{(Input.MousePressed ? "down" : "")}{(Input.MouseReleased ? "up" : "")}@{Input.MousePosition.X}");
        }

        AssertJournal("down@0 up@1 down@2 up@3 @99");
    }

    [Fact]
    public void Wheel_turns_add_up_and_like_keys_last_one_frame()
    {
        Harness.Send(new MouseWheel(1), new KeyPress(EKey.Escape), new MouseWheel(2));
        Assert.Equal((3f, true, false), (Input.Wheel, Input.WasPressed(EKey.Escape), Input.WasPressed(EKey.Enter)));

        Harness.Step();
        Assert.Equal((0f, false), (Input.Wheel, Input.WasPressed(EKey.Escape)));
    }

    [Fact]
    public void A_finger_is_followed_from_touch_to_lift()
    {
        Harness.Send(new TouchChange(7, new(10), ETouchPhase.Began));
        Harness.Send(new TouchChange(7, new(12), ETouchPhase.Moved), new TouchChange(7, new(15), ETouchPhase.Moved));
        // Both moves fall into one frame and merge: from 10 to 15 the delta is 5.
        Assert.Equal([new(7, new(15), new(5), ETouchPhase.Moved)], Input.Touches);

        Harness.Send(new TouchChange(8, new(50), ETouchPhase.Began), new TouchChange(8, new(50), ETouchPhase.Ended));
        // Finger 7 had no event, so it rests with a delta of 0. Finger 8 came and went within the
        // frame and still shows once, as ended.
        Assert.Equal(
            [new(7, new(15), new(0), ETouchPhase.Stationary), new(8, new(50), new(0), ETouchPhase.Ended)],
            Input.Touches);

        Harness.Step();
        Assert.Equal(7, Assert.Single(Input.Touches).Id);
    }

    [Fact]
    public void The_background_drops_what_is_held_and_its_late_release_is_no_click()
    {
        Harness.Send(new MouseButton(Vector2.One, IsDown: true), new TouchChange(7, Vector2.One, ETouchPhase.Began));
        Runtime.SetBackground(true);
        Runtime.SetBackground(false);
        Assert.False(Input.MouseHeld);

        Harness.Send(new MouseButton(Vector2.One, IsDown: false));
        Assert.False(Input.MouseReleased);
        Harness.Send(new TouchChange(7, Vector2.One, ETouchPhase.Ended));
        Assert.Empty(Input.Touches);
    }
}
