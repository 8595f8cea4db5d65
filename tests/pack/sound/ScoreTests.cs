/*
 * Checks the score language from text to sound. The first two tests compare the notes that
 * ScoreParser reads, while the others compile whole scores through Wave and measure the samples or
 * the error message. Pitches appear as MIDI keys, where C4 is 60, and times in seconds.
 */
namespace DeepDrill.Tests;

public sealed class ScoreTests
{
    [Fact]
    public void Phrases_follow_each_other_from_their_bar_on()
    {
        var score = ScoreParser.Parse("""
            tempo 120  # half a second a beat
            meter 3
            voice v piano strum=0.125
            phrase a C4 F#4!:0.5 - Bb3+B#3?:1 |
            phrase a A4:3 |
            phrase b C5
            play v 2 a b
            """);

        // A beat is 0.5 s and a bar 1.5 s, so playing from bar 2 starts at 1.5. A length holds
        // until the next one in the phrase: the rest after F#4 also takes half a beat, which puts
        // the chord at 2.5. The strum delays its second tone by 0.125 s, "!" and "?" give levels
        // 1.3 and 0.6, and the second line of phrase a continues the first.
        Assert.Equal(
            [
                (60, 1.5, 0.5, 1), (66, 2, 0.25, 1.3), (58, 2.5, 0.5, 0.6), (60, 2.625, 0.5, 0.6),
                (69, 3, 1.5, 1), (72, 4.5, 0.5, 1),
            ],
            score.Notes.Select(note => (note.Key, note.Start, note.Length, note.Level)));
    }

    [Fact]
    public void A_figure_takes_its_tones_from_each_chord_in_turn()
    {
        var score = ScoreParser.Parse("""
            voice v piano
            chord C C4 E4
            chord G G3 B3
            changes both C G
            phrase figure 2 1
            play v 1 figure over both C
            """);

        // The figure "2 1" plays the second tone and then the first: 64 and 60 over C, 59 and 55
        // over G. With no tempo given, a beat lasts one second.
        Assert.Equal(
            [(64, 0), (60, 1), (59, 2), (55, 3), (64, 4), (60, 5.0)],
            score.Notes.Select(note => (note.Key, note.Start)));
    }

    [Theory]
    [InlineData("phrase a C4:3 D4 |", "Line 2: A bar has 6 beats instead of 4.")]
    [InlineData("phrase a H4", "Line 2: \"H4\" is not a note")]
    [InlineData("phrase a C4+", "Line 2: \"C4+\" is not a note")]
    [InlineData("phrase a C4:0", "Line 2: \"0\" is not a number")]
    [InlineData("voice w kazoo", "Line 2: There is no instrument \"kazoo\".")]
    [InlineData("voice v piano", "Line 2: \"v\" is defined twice.")]
    [InlineData("voice w piano echo=1", "Line 2: \"echo=1\" is not an option")]
    [InlineData("temp 60", "Line 2: \"temp 60\" is not a statement.")]
    [InlineData("phrase a 1\nplay v 1 a", "Line 3: There is no chord with a tone 1.")]
    [InlineData("phrase a C4\nplay v 1000 a", "Line 3: It plays for more than")]
    [InlineData("phrase a C4", "It plays no note.")]
    [InlineData("rate 16000\nvoice w pad\nphrase a B8\nplay w 1 a", "It is silent")]
    [InlineData("loudness 0\nphrase a C4\nplay v 1 a", "It would clip.")]
    public void A_mistake_is_refused_with_its_reason(string lines, string expected) =>
        Assert.StartsWith(expected, Assert.Throws<InvalidDataException>(() => new Wave($"voice v piano\n{lines}")).Message);

    [Theory]
    [InlineData("A2", 24000, 110)]
    [InlineData("C6", 44100, 1046.5)]
    public void A_note_is_in_tune_at_any_rate(string pitch, int rate, double hertz)
    {
        var second = new Wave($"rate {rate}\nvoice v kalimba\nphrase a {pitch}:2\nplay v 1 a").Between(0.3, 1.3);

        // A tone rises through zero once a cycle, so the count over one second is its frequency.
        // The margin of 1 allows for cycles cut at either end.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is ( < 0, >= 0)), hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData(24000, "")]
    [InlineData(48000, "stereo")]
    public void The_loudness_is_the_one_asked_for(int rate, string channels)
    {
        // Near 1 kHz, a tone's loudness in LUFS is its power summed over both speakers.
        var wave = new Wave($"rate {rate}\n{channels}\nloudness -20\nvoice v pad\nphrase a B5:20\nplay v 1 a");

        // Level averages over the channels, and two equal speakers sum to twice that power, which
        // is 3 dB more. The first and last seconds of the note are left out.
        Assert.InRange(Wave.Level(wave.Between(2, 19)) + 3, -20.7, -19.3);
    }

    [Fact]
    public void The_room_rings_on_both_sides_and_dies_in_its_time()
    {
        var wave = new Wave("stereo\nloudness -24\nroom 3\nvoice v block pan=-1 reverb=1\nphrase a A4:0.02\nplay v 1 a");
        // Samples are interleaved, so the odd ones are the right side. The voice is panned fully
        // left, and only the room can sound there.
        var right = wave.Samples.Where((_, index) => index % 2 == 1).ToArray();

        Assert.All(right[..(wave.Rate / 50)], sample => Assert.Equal(0, sample));
        Assert.True(Wave.Peak(right) > -40);
        // The windows lie one second apart. A decay of 60 dB in 3 s, the usual measure of
        // reverberation, drops 20 dB between them.
        Assert.InRange(Wave.Level(wave.Between(0.3, 0.6)) - Wave.Level(wave.Between(1.3, 1.6)), 17, 24);
    }

    [Fact]
    public void Loose_playing_comes_out_the_same_in_every_build()
    {
        const string Score = "voice v marimba loose=0.05\nphrase a C5:0.2 E5 G5\nplay v 1 a";

        // The scatter may not depend on anything that differs between two compiles, such as a
        // clock or a random seed.
        Assert.Equal(new Wave(Score).Samples, new Wave(Score).Samples);
    }
}
