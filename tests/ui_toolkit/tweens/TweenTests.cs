/*
 * Plays the tween behaviours in a headless scene and compares what they move, frame by frame, with
 * a written list of values. Each test builds a tween, shows it and hands AssertFrames a getter;
 * that helper notes one reading per frame and checks them through the journal. With quarter-second
 * frames the expected numbers are exact fractions of each run.
 */
namespace DeepDrill.Tests;

public sealed class TweenTests : UITest
{
    /// <summary>
    /// At speed 1 a run lasts four frames, so 100 to 200 moves by 25 a frame.
    /// </summary>
    public TweenTests() => Harness.FrameTime = 0.25;

    [Theory]
    [InlineData(false, 0, "125 150 175 200 200 200 200 200 200 200", false)]
    [InlineData(true, 1, "125 150 175 200 200 200 200 200 200 200", false)]
    [InlineData(true, 2, "125 150 175 200 175 150 125 100 100 100", true)]
    [InlineData(true, 0, "125 150 175 200 175 150 125 100 125 150", true)]
    public void A_size_tween_runs_as_many_legs_as_it_is_given(bool loop, int loopCount, string widths, bool isOnStart)
    {
        // With loop on, loopCount counts legs: 1 stops at the end, 2 comes back to the start, and
        // 0 keeps turning.
        var tween = new UIAnimateSize { startSize = new(100), endSize = new(200), speed = 1, loop = loop, loopCount = loopCount };
        Show(tween);
        tween.AnimateToEnd();

        AssertFrames(widths, () => tween.Owner.Rect.Size.X);
        Assert.Equal(isOnStart, tween.IsOnStartPos);
    }

    [Fact]
    public void A_restart_replaces_the_run_and_disabling_freezes_it_until_it_starts_over()
    {
        var tween = new UIAnimateSize { startSize = new(1), endSize = new(5), speed = 1, useTransformScale = true, auto = true };
        Show(tween);
        // The run already going towards 5 is dropped, and the new one starts from 5 itself, so the
        // first reading is 4.
        tween.AnimateToStart();
        AssertFrames("4 3", () => tween.Owner.LocalScale.X);

        tween.Enabled = false;
        AssertFrames("2 2", () => tween.Owner.LocalScale.X);

        tween.Enabled = true;
        Harness.StepBy(60);
        Assert.Equal(new(5, 5, 0), tween.Owner.LocalScale);
    }

    [Fact]
    public void A_looping_position_tween_swings_from_where_it_was_built_until_the_loop_is_taken_off()
    {
        var tween = new UIAnimatePos { endPos = new(30, 0), speed = 2, loop = true }.Pinned(Anchor.Center, x: 10);
        Show(tween);
        AssertFrames("20 30 20 10", () => tween.Owner.LocalPosition.X);

        // The tween is on its way out again by now, so it finishes that leg at 30 and stays there.
        tween.loop = false;
        AssertFrames("20 30 30 30", () => tween.Owner.LocalPosition.X);
    }

    [Theory]
    [InlineData(false, "75 50 25 0 0 25")]
    [InlineData(true, "92 71 38 0 0 38")]
    public void A_colour_pulse_falls_from_the_target_colour_and_turns_round(bool eased, string percents)
    {
        var image = Box(Blue);
        var pulse = new UIAnimateImageColor { targetImage = image, sourceColor = Color.Black, targetColor = Red };
        // Easing takes the sine of a quarter turn: at 0.75 of the way it gives 0.92 and at 0.5 it
        // gives 0.71. The doubled 0 is the turning point, held for one frame.
        pulse.animUseSin = eased;
        Show(image.With(pulse));
        AssertFrames(percents, () => image.Color.R * 100);

        pulse.doAnimate = false;
        pulse.RevertTargetImgToOrgColor();
        Harness.Step();
        Assert.Equal(Blue, image.Color);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25, 0.5)]
    [InlineData(0.8, 1)]
    public void A_shine_keeps_the_hue_and_is_opaque(float brightness, float peak)
    {
        var pulse = new UIAnimateImageColor();
        pulse.SetTargetImage(Box(new(brightness, brightness / 2, 0, 0.5f)));
        pulse.CalibratePulseShine();

        // The pulse runs from half the colour to twice it, with the peak held at 1: 0.8 would
        // double to 1.6, so all channels scale to make the brightest 1.
        Assert.Equal((new Color(brightness / 2, brightness / 4, 0), new Color(peak, peak / 2, 0)),
            (pulse.sourceColor, pulse.targetColor));
    }

    [Fact]
    public void A_spinner_still_turns_smoothly_after_weeks()
    {
        var spinner = new UIAnimateRotation { speed = 360 };
        Show(spinner);
        // About 23 days, or 720 million degrees. Floats that large are 64 apart, so an angle that
        // was never wrapped would lose the 3.6 degrees added below.
        Harness.StepBy(2_000_000);

        var before = spinner.Owner.Rotation;
        Harness.StepBy(0.01);
        Assert.Equal(before + 3.6, spinner.Owner.Rotation, tolerance: 0.01);
    }

    private void AssertFrames(string expected, Func<float> read)
    {
        foreach (var _ in expected.Split(' '))
        {
            // Reads before stepping, so the first word is the state at the call, and the tween is
            // left one frame past the last word.
            Note($"{read():0}");
            Harness.Step();
        }

        AssertJournal(expected);
    }
}
