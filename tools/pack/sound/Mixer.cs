/*
 * Sizes the buffers by the note that fades last, renders one tone for each distinct voice, key and
 * length, and adds it wherever such a note starts. A send buffer collects each voice's reverb
 * share on the way. Reverb.Add uses that buffer up, so it runs after the last note.
 */
namespace DeepDrill.Pack;

/// <summary>Plays a score into one array of samples for each channel. The same score always gives the same samples.</summary>
internal static class Mixer
{
    private const double LooseTouch = 0.25;

    public static float[][] Play(Score score)
    {
        var rate = score.SampleRate;
        var seconds = score.Notes.Max(note => note.Start + note.Voice.Loose + note.Length + note.Voice.Instrument.Release);
        var send = new float[(int)((seconds + score.Room) * rate)];
        float[][] channels = score.Stereo ? [new float[send.Length], new float[send.Length]] : [new float[send.Length]];
        // The seed is fixed and the draws follow the order of groups and notes, so an extra draw
        // changes those after it.
        var random = new Random(1);

        // Music repeats itself, so most tones are rendered once and used many times.
        foreach (var notes in score.Notes.GroupBy(note => (note.Voice, note.Key, note.Length)))
        {
            var (voice, key, length) = notes.Key;
            var tone = voice.Instrument.Render(key, length, rate);
            // Panning keeps the power equal: pan 0 gives both sides 0.707, and pan -1 gives left 1
            // and right 0. Mono takes angle 0, so left is 1.
            var (right, left) = Math.SinCos(score.Stereo ? (voice.Pan + 1) * Math.PI / 4 : 0);
            foreach (var note in notes)
            {
                var start = (int)((note.Start + voice.Loose * random.NextDouble()) * rate);
                var touch = voice.Loose > 0 ? 1 - LooseTouch * random.NextDouble() : 1;
                var gain = Math.Pow(10, voice.Gain / 20) * note.Level * touch;
                Add(tone, gain * voice.Reverb, send.AsSpan(start));
                Add(tone, gain * left, channels[0].AsSpan(start));
                if (score.Stereo)
                    Add(tone, gain * right, channels[1].AsSpan(start));
            }
        }

        Reverb.Add(send, channels, score.Room, rate);
        return channels;
    }

    private static void Add(float[] tone, double gain, Span<float> target)
    {
        var factor = (float)gain;
        for (var i = 0; i < tone.Length; i++)
            target[i] += tone[i] * factor;
    }
}
