using System.Buffers.Binary;

namespace DeepDrill.Engine;

/// <summary>A 16-bit PCM wave file of the packed content. Its samples stay on disk until a device plays them.</summary>
public sealed class SoundClip
{
    private const int HeaderSize = 44;

    private readonly string path;

    private SoundClip(string name, string path, ReadOnlySpan<byte> header)
    {
        (Name, this.path) = (name, path);
        Channels = BinaryPrimitives.ReadInt16LittleEndian(header[22..]);
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        ByteCount = BinaryPrimitives.ReadInt32LittleEndian(header[40..]);
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int ByteCount { get; }

    public double Seconds => (double)ByteCount / (SampleRate * Channels * sizeof(short));

    /// <summary>Opens "audio/<paramref name="name"/>.wav", which has the plain 44-byte header that the build writes.</summary>
    public static SoundClip Load(string name)
    {
        var path = Files.ContentPath($"audio/{name}.wav");
        Span<byte> header = stackalloc byte[HeaderSize];
        using (var file = File.OpenRead(path))
            file.ReadExactly(header);

        if (!header.StartsWith("RIFF"u8) || !header[36..].StartsWith("data"u8))
            throw new InvalidDataException($"{path} is not a plain wave file.");

        return new(name, path, header);
    }

    /// <summary>The interleaved little-endian samples.</summary>
    public Stream OpenSamples()
    {
        var file = File.OpenRead(path);
        file.Position = HeaderSize;
        return file;
    }
}
