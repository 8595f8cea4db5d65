/*
 * Checks a ribbon that slides between a closed and an open place. The constructor writes its start
 * and end events to a journal, so a test can compare their order as one string. The harness moves
 * time on by frames or seconds, and by default the open place lies 100 units to the left of the
 * closed one.
 */
using static DeepDrill.UIToolkit.UISlideRibbon;

namespace DeepDrill.Tests;

public sealed class SlideRibbonTests : UITest
{
    private readonly UISlideRibbon ribbon = new();

    public SlideRibbonTests()
    {
        ribbon.OnOpenStart += () => Note("opening");
        ribbon.OnOpened += () => Note("opened");
        ribbon.OnCloseStart += () => Note("closing");
        ribbon.OnClosed += () => Note("closed");
    }

    private float X => ribbon.Owner.LocalPosition.X;

    [Theory]
    [InlineData(EState.Closed, "opening", "", "opening", "opening opened", "closing closed")]
    [InlineData(EState.TransitionToOpen, "", "closing", "closing", "opened", "closing closed")]
    [InlineData(EState.TransitionToClose, "opening", "", "opening", "opening opened", "closed")]
    [InlineData(EState.Opened, "", "closing", "closing", "opening opened", "closing closed")]
    public void Each_call_raises_the_events_of_the_states_that_it_passes(EState from, params string[] events)
    {
        Show(ribbon);
        Action[] calls = [ribbon.Open, ribbon.Close, ribbon.OnToggle, ribbon.ForceOpen, ribbon.ForceClose];
        // Pairs the five calls with the five strings of each case, in the same order.
        foreach (var (call, expected) in calls.Zip(events))
        {
            ribbon.SwitchState(from);
            // Forgets whatever the switch of state may have noted, so that only the call's own
            // events are compared. From TransitionToClose, for example, ForceClose gives just
            // "closed", as that slide has already begun.
            ForgetJournal();
            call();
            AssertJournal(expected);
        }
    }

    [Fact]
    public void A_slide_takes_its_time_turns_round_without_a_jump_and_turns_the_arrow_at_its_end()
    {
        (ribbon.arrowTransform, ribbon.arrowOpenRotation) = (Group(), new(0, 0, 180));
        Show(ribbon);
        ribbon.Open();
        Harness.Step(15);
        // After 15 frames the slide is still under way and the arrow has not turned; the sixteenth
        // frame ends the one and turns the other.
        Assert.Equal((EState.TransitionToOpen, 0), (ribbon.State, ribbon.arrowTransform.LocalRotation));
        Harness.Step();
        Assert.Equal((EState.Opened, 180, -100), (ribbon.State, ribbon.arrowTransform.LocalRotation, X));

        ribbon.Close();
        Harness.StepBy(0.2);
        // A closing ribbon no longer counts as visible, though part of it may still be on the
        // screen.
        Assert.Equal((false, true), (ribbon.IsVisible, ribbon.IsPossiblyVisible()));
        ribbon.Open();
        Harness.StepBy(0.05);
        // Still short of -100, so the ribbon turned round on its way instead of jumping to an end.
        Assert.Equal(-70, X, tolerance: 0.01);

        ribbon.Close();
        // A step far longer than the slide must stop at the closed place and not run past it.
        Harness.StepBy(60);
        Assert.Equal(0, X);
        AssertJournal("opening opened closing opening closing closed");
    }

    [Theory]
    [InlineData(EDirection.Left, 100, 0)]
    [InlineData(EDirection.Right, -100, 0)]
    [InlineData(EDirection.Top, 0, -40)]
    [InlineData(EDirection.Down, 0, 40)]
    public void The_distance_comes_from_a_rectangle_that_is_not_laid_out_yet(EDirection direction, float x, float y)
    {
        (ribbon.openDirection, ribbon.isOpenOnStart, ribbon.fireInitialEvent) = (direction, true, true);
        (ribbon.autoSetRibbonDistance, ribbon.autoSetDistPercent) = (true, 0.5f);
        Show(Stack(Group(ribbon).Sized(200, 80)));
        // A ribbon that starts open reports only the end of opening, not its start.
        AssertJournal("opened");

        ribbon.ForceClose();
        // Half of 200 by 80 is 100 across or 40 up and down, and closing moves against the open
        // direction: a ribbon that opens to the left closes at +100.
        Assert.Equal(new(x, y, 0), ribbon.Owner.LocalPosition);
    }

    [Fact]
    public void A_slide_that_hiding_interrupts_ends_when_the_object_is_shown_again()
    {
        Show(ribbon);
        ribbon.Open();
        ribbon.Owner.SetActive(false);
        Harness.Run(1);
        AssertJournal("opening");

        ribbon.Owner.SetActive(true);
        // Showing the object is enough to finish the slide, with no frame in between.
        AssertJournal("opened");
        Assert.Equal(-100, X);
    }
}
