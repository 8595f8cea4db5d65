/*
 * Checks when the steps of a task run, what a task can wait for, and how errors, hiding and
 * destruction end it. A task is an iterator started on a component, and each Wait that it yields
 * decides when it goes on. What ends one task also reaches those that wait for it.
 */
namespace DeepDrill.Tests;

public sealed class FrameTaskTests : CoreTest
{
    private readonly Probe owner;

    public FrameTaskTests()
    {
        // The owner gets a list of its own, which keeps its life steps out of the journal that the
        // tests check.
        owner = Scene.Add(new Probe("owner", []));
        // A quarter is exact in binary, so waits in seconds come to a predictable number of
        // frames.
        Harness.FrameTime = 0.25;
    }

    [Fact]
    public void The_first_step_runs_in_the_call_and_each_wait_ends_at_its_place_in_the_frame()
    {
        var probe = Probe("a");
        // t0 is noted inside StartTask, before a.frame. A wait for the end of the frame is over
        // after a.late, and one for the next frame between a.frame and a.late.
        Scene.Add(probe.On("start", () => probe.StartTask(Steps("t", Wait.EndOfFrame, Wait.NextFrame, Wait.EndOfFrame))));
        ForgetJournal();

        Harness.Step();
        AssertJournal("a.start t0 a.frame a.late t1");
        Harness.Step();
        AssertJournal("a.frame t2 a.late t3");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5, 2)]
    [InlineData(0.6, 3)]
    public void A_wait_in_seconds_takes_at_least_one_frame_and_no_background_time(double seconds, int frames)
    {
        var task = owner.StartTask(Steps("t", Wait.Seconds(seconds)));
        Runtime.SetBackground(true);
        Harness.StepBy(100);
        Runtime.SetBackground(false);

        // At 0.25 a frame, 0.5 seconds take 2 frames and 0.6 are rounded up to 3. If the 100
        // seconds in the background counted, each row would need only 1.
        Assert.Equal(frames, Harness.RunUntil(() => task.State == ETaskState.Completed));
    }

    [Fact]
    public void A_task_goes_on_as_soon_as_the_one_it_waits_for_completes()
    {
        var done = owner.StartTask(Steps("done"));
        var slow = owner.StartTask(Steps("slow", Wait.NextFrame, Wait.NextFrame));
        // done has already completed, so t1 follows within the call. slow completes in the second
        // frame and t2 comes in that same frame, while the last wait lasts until the third.
        owner.StartTask(Steps("t", Wait.For(done), Wait.For(slow), Wait.NextFrame));
        AssertJournal("done0 slow0 t0 t1");

        Harness.Step(2);
        AssertJournal("slow1 slow2 t2");
        Harness.Step();
        AssertJournal("t3");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void An_error_is_logged_once_and_nothing_that_waits_for_the_task_goes_on(int framesBeforeError)
    {
        // With 0 the error is thrown inside StartTask, before the other two tasks exist. They must
        // fail all the same, and the handler attached to outer must still get the message through
        // middle.
        var failing = owner.StartTask(FailAfter(framesBeforeError));
        var middle = owner.StartTask(Steps("middle", Wait.For(failing)));
        var outer = owner.StartTask(Steps("outer", Wait.For(middle))).OnFailed(error => Note(error.Message));

        Harness.Step(5);

        AssertJournal("middle0 outer0 jammed");
        Assert.Equal(ETaskState.Failed, outer.State);
        Assert.Equal(1, Harness.Log.ExpectError("jammed"));
    }

    [Fact]
    public void An_error_in_a_failure_handler_is_logged_and_the_rest_of_the_frame_runs()
    {
        var failing = owner.StartTask(FailAfter(1)).OnFailed(_ => throw new InvalidOperationException("worse"));
        var waiting = owner.StartTask(Steps("waiting", Wait.For(failing)));
        owner.StartTask(Steps("other", Wait.NextFrame));

        Harness.Step();

        AssertJournal("waiting0 other0 other1");
        Assert.Equal(ETaskState.Failed, waiting.State);
        Harness.Log.ExpectError("jammed");
        Harness.Log.ExpectError("worse");
    }

    [Theory]
    [InlineData("hide", ETaskState.Stopped)]
    [InlineData("destroy", ETaskState.Stopped)]
    [InlineData("disable", ETaskState.Completed)]
    public void A_task_stops_with_its_object_and_takes_along_what_waits_for_it(string change, ETaskState outcome)
    {
        var worker = Scene.Add(Probe("a"));
        var task = worker.StartTask(Steps("t", Wait.Seconds(1)));
        var waiting = owner.StartTask(Steps("waiting", Wait.For(task)));

        worker.Enabled = change != "disable";
        worker.Owner.SetActive(change != "hide");
        // Showing the object again must not revive a task that hiding has stopped. Disabling only
        // the component lets its task run to the end.
        worker.Owner.SetActive(true);
        if (change == "destroy")
            worker.Owner.Destroy();
        Harness.Run(2);

        Assert.Equal((outcome, outcome), (task.State, waiting.State));
    }

    [Fact]
    public void No_step_runs_on_a_hidden_object_or_after_a_task_stopped_itself()
    {
        owner.StartTask(StopSelf());
        Harness.Step(3);
        owner.Owner.SetActive(false);
        owner.StartTask(Steps("hidden"));

        AssertJournal("");

        IEnumerator<Wait> StopSelf()
        {
            // This stops the task that is running right now, and its code goes on to the next
            // yield. The wait there is for a completed task, which would normally continue at
            // once, so only the stop keeps "went on" out of the journal.
            owner.StopAllTasks();
            yield return Wait.For(owner.StartTask(FinishAtOnce()));
            Note("went on");
        }

        static IEnumerator<Wait> FinishAtOnce()
        {
            yield break;
        }
    }

    /// <summary>
    /// An iterator runs nothing before its first step, so with 0 the error comes from that step and
    /// not from the call to FailAfter.
    /// </summary>
    private static IEnumerator<Wait> FailAfter(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return Wait.NextFrame;
        throw new InvalidOperationException("jammed");
    }

    /// <summary>Notes the name with 0, then with 1 after the first wait, and so on.</summary>
    private IEnumerator<Wait> Steps(string name, params Wait[] waits)
    {
        Note($"{name}0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            Note($"{name}{i + 1}");
        }
    }
}
