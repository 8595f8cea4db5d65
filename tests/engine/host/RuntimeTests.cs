/*
 * Checks the engine's clock, its way into the background and back, and a restart within one
 * process. The harness moves time by hand, and game time adds up from the frames alone. Scene,
 * Input, Log and Runtime are used as statics, so whatever Shutdown fails to clear would show up
 * after the next StartEngine.
 */
namespace DeepDrill.Tests;

public sealed class RuntimeTests : CoreTest
{
    [Fact]
    public void Frame_time_is_not_clamped_and_ignores_the_wall_clock()
    {
        Harness.Time.Now -= TimeSpan.FromDays(1);
        Harness.StepBy(3600);

        Assert.Equal((3600f, 3600.0), (Clock.FrameTime, Clock.Time));
        // One day back and one hour of stepping forward end 23 hours before the start.
        Assert.Equal(EngineHarness.DefaultStart.AddHours(-23), Clock.Now);
    }

    [Fact]
    public void The_background_is_announced_once_runs_no_frames_and_never_shows_in_a_frame_time()
    {
        // These 2 seconds pass inside the handler of the return itself. The next frame time must
        // still be 0.5, without them and without the 600 spent in the background.
        Scene.Add(Probe("a").On("back", () => Harness.Time.Advance(TimeSpan.FromSeconds(2))));
        Harness.StepBy(1);
        ForgetJournal();

        Runtime.SetBackground(true);
        Runtime.SetBackground(true);
        Harness.StepBy(600);
        Runtime.SetBackground(false);
        Harness.StepBy(0.5);

        AssertJournal("a.away a.back a.frame a.late");
        Assert.Equal((0.5f, 1.5, 2), (Clock.FrameTime, Clock.Time, Clock.FrameCount));
    }

    [Theory]
    [InlineData("away", false)]
    [InlineData("quit", true)]
    public void What_is_stored_on_leaving_reaches_the_disk_without_another_frame(string step, bool quits)
    {
        Scene.Add(Probe("a").On(step, () => Preferences.SetInt("left", 1)));

        Runtime.SetBackground(true);
        if (quits)
            Runtime.Quit();
        // Shutdown drops unwritten changes, so the value survives only if going to the background,
        // or Quit, saved after the probe's handler had run.
        Runtime.Shutdown();
        Harness.StartEngine();

        Assert.Equal(1, Preferences.GetInt("left"));
    }

    [Fact]
    public void Nothing_of_one_run_is_left_in_the_next()
    {
        var probe = Singleton<Probe>.Current = Scene.Add(Probe("a"));
        probe.StartTask(Forever());
        Scene.Define("old", () => Probe("b"));
        // If this handler outlived the run, "heard" would land in the journal and break the check
        // for an empty one.
        Log.Written += entry => Note(entry.Message);
        Harness.Send(new MouseButton(Vector2.One, IsDown: true));
        // No frame follows, so the key press is still queued at the shutdown.
        Input.Enqueue(new KeyPress(EKey.Escape));
        probe.Destroy();
        Preferences.SetInt("unwritten", 1);
        Runtime.TargetFrameRate = 5;
        ForgetJournal();

        Runtime.Shutdown();
        Harness.StartEngine();
        Log.Info("heard");
        Assert.Null(Singleton<Probe>.Current);
        Harness.StepBy(1);

        AssertJournal("");
        Assert.Empty(Scene.Roots);
        Assert.Throws<InvalidOperationException>(() => Scene.Load("old"));
        Assert.Equal((1.0, 1, 60), (Clock.Time, Clock.FrameCount, Runtime.TargetFrameRate));
        Assert.Equal(Input.Nowhere, Input.MousePosition);
        Assert.False(Input.MouseHeld || Input.WasPressed(EKey.Escape) || Preferences.HasKey("unwritten"));

        IEnumerator<Wait> Forever()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Note("task");
            }
        }
    }
}
