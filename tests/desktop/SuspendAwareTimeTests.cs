/*
 * Runs the built game scene on a clock that the tests move by hand, to see how a leap of the
 * system time turns into offline time. SuspendAwareTime wraps the manual clock and serves as the
 * runtime's time, while absences gathers the seconds that SaveManager reports. RunFrames drives
 * both clock and game.
 */
using System.Globalization;
using DeepDrill.Core;
using DeepDrill.Platform;
using DeepDrill.Scenes;

namespace DeepDrill.Tests;

public sealed class SuspendAwareTimeTests : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly ManualTime system = new(EngineHarness.DefaultStart);
    private readonly SuspendAwareTime time;
    private readonly List<float> absences = [];

    public SuspendAwareTimeTests()
    {
        time = new(system);
        Runtime.Start(new()
        {
            Time = time,
            Random = new(1),
            DataFolder = folder.Root,
            ContentFolder = EngineHarness.PackedContent,
            Log = _ => { },
        });
        LocalServices.Install(_ => true);
        Scene.Add(GameScene.Build(withScreens: false));
        RunFrames();
        // Subscribed after the first frames, so that absences holds only what the test itself
        // causes.
        SaveManager.Instance.OnAddOfflineTime += (seconds, _) => absences.Add(seconds);
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        folder.Dispose();
    }

    [Theory]
    [InlineData(3600, true)]
    [InlineData(2, false)]
    [InlineData(-3600, false)]
    public void A_suspend_is_paid_once_as_an_absence_and_a_corrected_clock_is_none(int leap, bool isPaid)
    {
        system.Now += TimeSpan.FromSeconds(leap);

        RunFrames();

        // An hour forward is reported once, although 60 frames follow; two seconds forward or an
        // hour back report nothing.
        Assert.Equal(isPaid ? [leap] : [], absences);
        Assert.Equal(system.Now, Clock.Now);
    }

    [Fact]
    public void A_save_in_the_frame_that_was_suspended_does_not_erase_the_absence()
    {
        var before = system.Now;
        system.Now += TimeSpan.FromHours(1);

        // No frame has accounted for the leap yet, so the saved closing time must still be the one
        // from before it.
        SaveManager.Instance.SaveNow();

        Assert.Equal(before.Ticks.ToString(CultureInfo.InvariantCulture), Preferences.GetString("closeTime"));
    }

    private void RunFrames()
    {
        for (var i = 0; i < 60; i++)
        {
            time.AccountForSuspend();
            Runtime.SetBackground(false);
            system.Advance(TimeSpan.FromSeconds(0.1));
            Runtime.Step();
        }
    }
}
