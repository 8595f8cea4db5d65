/*
 * Reads a score line by line, with Read matching the words of each line against the known
 * statements. Voices, chords and phrases go into dictionaries by name, and a play statement looks
 * them up and adds notes to the score, with beats already turned into seconds. So order matters: a
 * name must be defined before it is used, and a tempo or meter applies only from its own line on.
 * Complaints about a line are thrown as InvalidDataException, to which Parse adds the line number.
 */
using System.Globalization;

namespace DeepDrill.Pack;

/// <summary>Reads the text form of a <see cref="Score"/>, which the README beside this file describes.</summary>
public sealed class ScoreParser
{
    private const double LongestSeconds = 600;

    private readonly Score score = new();
    private readonly Dictionary<string, Voice> voices = [];
    private readonly Dictionary<string, Phrase> phrases = [];

    /// <summary>A chord is a progression of one.</summary>
    private readonly Dictionary<string, int[][]> progressions = [];

    private double secondsPerBeat = 1;
    private double beatsPerBar = 4;

    /// <exception cref="InvalidDataException">The message gives the line and what is wrong with it.</exception>
    public static Score Parse(string text)
    {
        var parser = new ScoreParser();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                // Splitting on white space also drops the carriage return of a Windows line
                // ending.
                var words = line.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
                // Only a word that starts with # opens a comment, so F#3 stays whole.
                parser.Read([.. words.TakeWhile(word => !word.StartsWith('#'))]);
            }
            catch (InvalidDataException error)
            {
                throw new InvalidDataException($"Line {index + 1}: {error.Message}");
            }
        }

        return parser.score.Notes.Count > 0 ? parser.score : throw new InvalidDataException("It plays no note.");
    }

    /// <summary>
    /// NaN fails both comparisons and is rejected, and finite limits shut out the infinities. The
    /// invariant culture keeps the point as the decimal sign on every machine.
    /// </summary>
    internal static double Number(string word, double least, double most) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw new InvalidDataException($"\"{word}\" is not a number from {least} to {most}.");

    private void Read(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["rate", var hertz]:
                score.SampleRate = (int)Number(hertz, 16000, 48000);
                break;
            case ["stereo"]:
                score.Stereo = true;
                break;
            case ["loudness", var lufs]:
                score.Loudness = Number(lufs, -60, 0);
                break;
            case ["room", var seconds]:
                score.Room = Number(seconds, 0.05, 10);
                break;
            case ["tempo", var beatsPerMinute]:
                secondsPerBeat = 60 / Number(beatsPerMinute, 10, 6000);
                break;
            case ["meter", var beats]:
                beatsPerBar = Number(beats, 1, 32);
                break;
            case ["voice", var name, var instrument, .. var options]:
                // Options apply from left to right, so the last of two with the same name wins.
                Define(voices, name, options.Aggregate(new Voice(Find(Instruments.ByName, instrument, "instrument")), With));
                break;
            case ["chord", var name, .. var pitches]:
                Define(progressions, name, [[.. pitches.Select(Phrase.Key)]]);
                break;
            case ["changes", var name, .. var chords]:
                Define(progressions, name, Chords(chords));
                break;
            case ["phrase", var name, .. var steps]:
                // A phrase may run over several lines, so a known name is extended here instead of
                // refused as in Define.
                phrases.TryAdd(name, new Phrase());
                phrases[name].Append(steps, beatsPerBar);
                break;
            // This case must precede the general play, which would also match and take the word
            // over for a phrase name. The figure is played once for each chord, in order.
            case ["play", var voice, var bar, var figure, "over", .. var chords]:
                Play(voice, bar, Chords(chords).Select(chord => (figure, chord)));
                break;
            case ["play", var voice, var bar, .. var names]:
                // With an empty chord, a phrase that contains chord tones fails in Step.Keys,
                // while fixed pitches play as written.
                Play(voice, bar, names.Select(name => (name, Array.Empty<int>())));
                break;
            default:
                throw new InvalidDataException($"\"{string.Join(' ', words)}\" is not a statement.");
        }
    }

    private static Voice With(Voice voice, string option) => option.Split('=') switch
    {
        ["gain", var value] => voice with { Gain = Number(value, -60, 20) },
        ["pan", var value] => voice with { Pan = Number(value, -1, 1) },
        ["reverb", var value] => voice with { Reverb = Number(value, 0, 2) },
        ["strum", var value] => voice with { Strum = Number(value, 0, 1) },
        ["loose", var value] => voice with { Loose = Number(value, 0, 0.1) },
        _ => throw new InvalidDataException($"\"{option}\" is not an option of a voice."),
    };

    private int[][] Chords(string[] names) => [.. names.SelectMany(name => Find(progressions, name, "chord"))];

    private void Play(string voiceName, string bar, IEnumerable<(string Phrase, int[] Chord)> parts)
    {
        var voice = Find(voices, voiceName, "voice");
        // Bars count from 1 and are measured in the current meter and tempo: with 4 beats of 0.5
        // seconds, bar 3 starts at 4 seconds.
        var time = (Number(bar, 1, 1000) - 1) * beatsPerBar * secondsPerBeat;
        foreach (var (name, chord) in parts)
        {
            foreach (var step in Find(phrases, name, "phrase").Steps)
            {
                var length = step.Beats * secondsPerBeat;
                // A strum of 0.02 starts three keys at 0, 0.02 and 0.04 seconds into the step,
                // each with the full length. It does not delay the next step.
                foreach (var (index, key) in step.Keys(chord).Index())
                    score.Notes.Add(new(voice, key, time + index * voice.Strum, length, step.Level));
                time += length;
            }
        }

        if (time > LongestSeconds)
            throw new InvalidDataException($"It plays for more than {LongestSeconds} seconds.");
    }

    private static void Define<T>(Dictionary<string, T> known, string name, T value)
    {
        if (!known.TryAdd(name, value))
            throw new InvalidDataException($"\"{name}\" is defined twice.");
    }

    private static T Find<T>(IReadOnlyDictionary<string, T> known, string name, string kind) =>
        known.TryGetValue(name, out var found) ? found : throw new InvalidDataException($"There is no {kind} \"{name}\".");
}
