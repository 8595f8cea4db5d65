namespace DeepDrill.Pack;

/// <summary>A piece of music or a sound effect, as <see cref="ScoreParser"/> reads it.</summary>
public sealed class Score
{
    public int SampleRate { get; set; } = 44100;

    public bool Stereo { get; set; }

    /// <summary>The loudness that the finished sound is brought to, in LUFS.</summary>
    public double Loudness { get; set; } = -20;

    /// <summary>The seconds in which the reverberation falls by 60 dB.</summary>
    public double Room { get; set; } = 1;

    public List<Note> Notes { get; } = [];
}

/// <summary>An instrument and its place in the mix.</summary>
/// <param name="Gain">Decibels, relative to the other voices.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
/// <param name="Reverb">The share that is also sent to the room.</param>
/// <param name="Strum">Seconds between the notes of a chord.</param>
/// <param name="Loose">The most seconds by which a note is late. A loose player's touch varies too.</param>
public sealed record Voice(
    Instrument Instrument, double Gain = 0, double Pan = 0, double Reverb = 0, double Strum = 0, double Loose = 0);

/// <summary>One key held for a while. Times are in seconds; key 60 is middle C; a level of 1 is the normal touch.</summary>
public readonly record struct Note(Voice Voice, int Key, double Start, double Length, double Level);
