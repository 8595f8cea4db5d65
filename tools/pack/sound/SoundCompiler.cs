/*
 * Parses, mixes and masters a score in turn, then writes the finished channels behind a WAV header
 * of 44 bytes.
 */
using System.Text;

namespace DeepDrill.Pack;

/// <summary>Turns the text of a score into a WAV file of 16-bit samples.</summary>
public static class SoundCompiler
{
    public static byte[] Compile(byte[] source)
    {
        // GetString keeps a byte order mark, which would otherwise stick to the first word and
        // spoil it.
        var score = ScoreParser.Parse(Encoding.UTF8.GetString(source).TrimStart('\uFEFF'));
        return ToWave(Mastering.Finish(Mixer.Play(score), score.Loudness, score.SampleRate), score.SampleRate);
    }

    private static byte[] ToWave(float[][] channels, int rate)
    {
        const int HeaderBytes = 44;
        const int FormatBytes = 16;
        const short Pcm = 1;
        var frameBytes = channels.Length * sizeof(short);
        var file = new byte[HeaderBytes + channels[0].Length * frameBytes];

        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size itself.
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write((short)channels.Length);
        writer.Write(rate);
        writer.Write(rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(file.Length - HeaderBytes);
        for (var i = 0; i < channels[0].Length; i++)
        {
            // The channels' samples alternate within a frame. Mastering holds peaks to 0.89, so
            // the product stays below 29164 and fits a short.
            foreach (var channel in channels)
                writer.Write((short)MathF.Round(channel[i] * short.MaxValue));
        }

        return file;
    }
}
