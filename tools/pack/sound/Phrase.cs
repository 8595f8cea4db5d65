/*
 * Parses the words of a phrase into steps. Append takes bar lines and step words in order, and can
 * be called again to continue the phrase, since the current step length and the beats of the open
 * bar are kept in fields. Chord tones stay numbers until Step.Keys is given a chord to look them
 * up in.
 */
using System.Text.RegularExpressions;

namespace DeepDrill.Pack;

/// <summary>A run of notes, chords and rests, one after the other.</summary>
internal sealed partial class Phrase
{
    private const double AccentLevel = 1.3;
    private const double SoftLevel = 0.6;

    /// <summary>
    /// A step without its own length takes the previous one: in C4:2 D4, both last 2 beats.
    /// </summary>
    private double beats = 1;
    private double beatsSinceBarLine;

    public List<Step> Steps { get; } = [];

    /// <summary>The key of a pitch such as C4 (60), F#3 or Bb5.</summary>
    public static int Key(string pitch)
    {
        if (!PitchPattern.IsMatch(pitch))
            throw new InvalidDataException($"\"{pitch}\" is not a pitch.");

        var accidental = pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // The index in the string is the number of semitones above C, so Bb5 is 12 * 6 + 11 - 1 =
        // 82.
        return 12 * (pitch[^1] - '0' + 1) + "C D EF G A B".IndexOf(pitch[0]) + accidental;
    }

    public void Append(string[] words, double beatsPerBar)
    {
        foreach (var word in words)
        {
            if (word == "|")
                CloseBar(beatsPerBar);
            else
                AddStep(word);
        }
    }

    private void CloseBar(double beatsPerBar)
    {
        // The tolerance admits rounded lengths, such as three steps of 1.333 in a bar of 4.
        if (Math.Abs(beatsSinceBarLine - beatsPerBar) > 0.01)
            throw new InvalidDataException($"A bar has {beatsSinceBarLine} beats instead of {beatsPerBar}.");
        beatsSinceBarLine = 0;
    }

    private void AddStep(string word)
    {
        if (StepPattern.Match(word) is not { Success: true, Groups: var parts })
            throw new InvalidDataException($"\"{word}\" is not a note, a chord or a rest.");

        if (parts["beats"].Success)
            beats = ScoreParser.Number(parts["beats"].Value, 0.01, 256);
        var level = parts["touch"].Value switch { "!" => AccentLevel, "?" => SoftLevel, _ => 1 };
        // A rest captures no pitch or tone, so its step has no keys but still takes up its beats.
        Steps.Add(new(
            [.. parts["pitch"].Captures.Select(pitch => Key(pitch.Value))],
            [.. parts["tone"].Captures.Select(tone => tone.Value[0] - '0')],
            beats,
            level));
        beatsSinceBarLine += beats;
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex PitchPattern { get; }

    [GeneratedRegex(@"^(-|(((?<pitch>[A-G][#b]?\d)|(?<tone>[1-9]))(\+\b|\b))+)(?<touch>[!?])?(:(?<beats>.+))?$")]
    private static partial Regex StepPattern { get; }

    /// <summary>What sounds together: fixed keys, and tones of the chord it is played over, counted from 1.</summary>
    internal sealed record Step(int[] FixedKeys, int[] Tones, double Beats, double Level)
    {
        /// <summary>
        /// Over the chord 60, 64, 67, tone 3 is key 67.
        /// </summary>
        public IEnumerable<int> Keys(int[] chord) => FixedKeys.Concat(Tones.Select(tone =>
            tone <= chord.Length ? chord[tone - 1] : throw new InvalidDataException($"There is no chord with a tone {tone}.")));
    }
}
