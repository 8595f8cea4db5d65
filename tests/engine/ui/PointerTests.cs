/*
 * Drives two buttons with raw mouse and touch events and reads from the journal which of them
 * clicked. The constructor shows a on the left and b on the right with a gap between, and xUnit
 * runs it anew for each test. A test that expects nothing after an earlier click relies on
 * AssertJournal having emptied the journal.
 */
namespace DeepDrill.Tests;

public sealed class PointerTests : UITest
{
    private static readonly Vector2 onA = new(50, 50);
    private static readonly Vector2 onB = new(250, 50);

    private readonly Button a;

    public PointerTests() => Show(a = At(NotingButton("a"), 0, 0, 100, 100), At(NotingButton("b"), 200, 0, 100, 100));

    [Fact]
    public void A_click_needs_its_press_and_release_on_the_same_usable_button()
    {
        Harness.Drag(onA, onB);
        Harness.Send(new MouseButton(onA, IsDown: true));
        a.Interactable = false;
        Harness.Send(new MouseButton(onA, IsDown: false));
        Harness.ClickAt(onA);
        AssertJournal("");

        a.Interactable = true;
        // Straying to b does not cancel the press: the release back on a still clicks.
        Harness.Send(new MouseButton(onA, IsDown: true), new MouseMove(onB));
        Harness.Send(new MouseButton(onA, IsDown: false));
        Harness.ClickAt(onB);
        AssertJournal("a b");
    }

    [Fact]
    public void Rest_hover_pressed_and_disabled_all_look_different()
    {
        a.Owner.Require<Image>().Color = Blue;
        AssertPixel(Blue, 50, 50);
        Harness.Send(new MouseMove(onA));
        AssertPixel(new(0.1f, 0.1f, 1), 50, 50);
        Harness.Send(new MouseButton(onA, IsDown: true));
        AssertPixel(new(0, 0, 0.84f), 50, 50);

        Harness.Send(new MouseButton(onA, IsDown: false));
        // The pointer still rests on the button, so the disabled look must win over hover.
        a.Interactable = false;
        AssertPixel(new(0, 0, 0.45f), 50, 50);
    }

    [Fact]
    public void A_progress_bar_on_a_button_leaves_it_the_click_but_a_disabled_button_does_not()
    {
        a.Holding(new Slider { Interactable = false }.With(Box()));
        Harness.ClickAt(onA);
        AssertJournal("a");

        a.Holding(new Button { Interactable = false }.With(Box()));
        Harness.ClickAt(onA);
        AssertJournal("");
    }

    [Fact]
    public void Only_the_first_finger_clicks_and_a_cancelled_touch_does_not()
    {
        Harness.Send(new TouchChange(1, onA, ETouchPhase.Began), new TouchChange(1, onA, ETouchPhase.Cancelled));
        AssertJournal("");

        // Finger 3 presses and releases on b alone, which would be a click if finger 2 were not
        // already down.
        Harness.Send(
            new TouchChange(2, onA, ETouchPhase.Began),
            new TouchChange(3, onB, ETouchPhase.Began),
            new TouchChange(2, onA, ETouchPhase.Ended),
            new TouchChange(3, onB, ETouchPhase.Ended));
        AssertJournal("a");
    }

    [Fact]
    public void A_press_that_the_background_interrupts_never_clicks()
    {
        // Going to the background drops the press, so the release that follows finds nothing to
        // complete.
        Harness.Send(new MouseButton(onA, IsDown: true));
        Runtime.SetBackground(true);
        Runtime.SetBackground(false);
        Harness.Send(new MouseButton(onA, IsDown: false));

        AssertJournal("");
        Assert.False(a.IsPressed);
    }
}
