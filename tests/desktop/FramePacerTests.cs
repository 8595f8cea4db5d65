/*
 * Checks the capped frame rate and the wait between frames, with the time passed in as plain
 * numbers.
 */
namespace DeepDrill.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(60, true, true, 60)]
    [InlineData(60, false, true, 30)]
    [InlineData(60, true, false, 30)]
    [InlineData(20, false, false, 20)]
    [InlineData(0, true, true, 1)]
    public void Only_a_focused_game_on_a_gpu_gets_more_than_thirty_frames(int asked, bool hasGpu, bool hasFocus, int given) =>
        Assert.Equal(given, FramePacer.Rate(asked, hasGpu, hasFocus));

    [Fact]
    public void The_beat_does_not_drift_and_a_stall_is_not_made_up_for()
    {
        const ulong Millisecond = 1_000_000;
        var pacer = new FramePacer();
        ulong[] frameEnds = [5, 29, 47, 5000, 5004];

        // A beat is 20 ms, so the first waits end at 20, 40 and 60; the stall restarts the beat at
        // 5000, and 5004 waits until 5020.
        var waits = frameEnds.Select(now => pacer.NanosecondsToNextFrame(now * Millisecond, rate: 50) / Millisecond);

        Assert.Equal([15, 11, 13, 0, 16], waits);
    }
}
