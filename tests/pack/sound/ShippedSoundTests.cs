/*
 * Compiles the scores in the "scores" folder and holds the named effects and music tracks to
 * limits on peak, loudness, length and clean ends. The scores are compiled once into a shared
 * dictionary, and each case looks its wave up by file name without extension.
 */
namespace DeepDrill.Tests;

public sealed class ShippedSoundTests
{
    /// <summary>
    /// One score that fails to compile breaks this initializer, and with it the tests that use the
    /// dictionary.
    /// </summary>
    private static readonly Dictionary<string, Wave> sounds = Directory.GetFiles(Path.Join(AppContext.BaseDirectory, "scores"))
        .AsParallel()
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path), path => new Wave(File.ReadAllText(path)));

    public static TheoryData<string> Effects =>
    [
        "button_click", "button_select", "button_preview", "button_deny", "button_sell",
        "effect_unlock", "effect_merge", "effect_level_up", "effect_mine", "collect",
    ];

    public static TheoryData<string> Music => ["music_1", "music_2", "music_3"];

    [Theory]
    [MemberData(nameof(Effects))]
    [MemberData(nameof(Music))]
    public void A_sound_neither_clips_nor_clicks_at_its_ends(string name)
    {
        var wave = sounds[name];

        Assert.InRange(Wave.Peak(wave.Samples), -18, -3);
        // Only the first two frames are measured here, and the last 2 ms below. Pure silence
        // passes both, as its peak is negative infinity.
        Assert.True(Wave.Peak(wave.Samples[..(2 * wave.Channels)]) < -60, "It starts with a jump.");
        Assert.True(Wave.Peak(wave.Samples[^wave.CountIn(0.002)..]) < -70, "It is cut off.");
        // An average away from zero would be a constant offset in the signal.
        Assert.InRange(wave.Samples.Average(), -0.001, 0.001);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_answers_at_once_and_is_as_loud_as_its_kind(string name)
    {
        var wave = sounds[name];
        var expected = name.StartsWith("button", StringComparison.Ordinal) ? -23 : -18;

        Assert.True(Wave.Peak(wave.Between(0, 0.01)) > -30, "It starts late.");
        // The loudest tenth of a second counts, so a long fade does not lower the result: -26 to
        // -20 dB for buttons, -21 to -15 for the rest.
        Assert.InRange(wave.Levels(0.1).Max(), expected - 3, expected + 3);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void A_track_lasts_a_minute_and_keeps_an_even_level(string name)
    {
        const double Expected = -25;
        var wave = sounds[name];

        Assert.True(wave.Seconds >= 60);
        Assert.InRange(Wave.Level(wave.Samples), Expected - 1, Expected + 1);

        // The introduction and the last chord may be quieter.
        Assert.All(wave.Levels(4)[2..^2], level => Assert.InRange(level, Expected - 4, Expected + 4));
    }
}
