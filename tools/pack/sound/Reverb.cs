namespace DeepDrill.Pack;

/// <summary>A soft room: eight delay lines that feed each other and lose a little treble on every round.</summary>
internal static class Reverb
{
    private const double DampingHertz = 4500;

    /// <summary>No length is a multiple of another, so the echoes never fall into a rhythm.</summary>
    private static readonly double[] lineSeconds = [0.0297, 0.0371, 0.0437, 0.0533, 0.0619, 0.0713, 0.0839, 0.0971];

    private static readonly double[] diffuserSeconds = [0.0047, 0.0083, 0.0127];

    /// <summary>Adds the room's answer to <paramref name="send"/> to the channels. The send is used up.</summary>
    /// <param name="decay">The seconds in which the answer falls by 60 dB.</param>
    public static void Add(float[] send, float[][] channels, double decay, int rate)
    {
        foreach (var seconds in diffuserSeconds)
            Diffuse(send, (int)(seconds * rate));

        var lines = Array.ConvertAll(lineSeconds, seconds => new float[(int)(seconds * rate)]);
        var feedback = Array.ConvertAll(lineSeconds, seconds => (float)Math.Pow(0.001, seconds / decay));
        var damping = (float)(1 - Math.Exp(-Math.Tau * DampingHertz / rate));
        var heads = new int[lines.Length];
        var echoes = new float[lines.Length];
        for (var i = 0; i < send.Length; i++)
        {
            var sum = 0f;
            for (var line = 0; line < lines.Length; line++)
                sum += echoes[line] += damping * (lines[line][heads[line]] * feedback[line] - echoes[line]);

            // Taking twice the mean from each line spreads every echo over all of them and keeps the energy.
            var spread = 2 * sum / lines.Length;
            for (var line = 0; line < lines.Length; line++)
            {
                lines[line][heads[line]] = echoes[line] - spread + ((line & 2) == 0 ? send[i] : -send[i]);
                if (++heads[line] == lines[line].Length)
                    heads[line] = 0;
                channels[line & (channels.Length - 1)][i] += echoes[line] * 0.25f;
            }
        }
    }

    /// <summary>An all-pass filter, which smears each attack in time and leaves its colour alone.</summary>
    private static void Diffuse(float[] samples, int delay)
    {
        const float Gain = 0.6f;
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var delayed = ref line[i % delay];
            var fed = samples[i] + Gain * delayed;
            samples[i] = delayed - Gain * fed;
            delayed = fed;
        }
    }
}
