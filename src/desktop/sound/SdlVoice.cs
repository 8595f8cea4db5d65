namespace DeepDrill.Desktop;

/// <summary>Streams one clip from disk, so that only the next second or so of it is in memory.</summary>
internal sealed unsafe class SdlVoice : ISoundVoice
{
    private const int ChunkBytes = 16 << 10;

    private readonly int bytesPerSecond;
    private Stream? unread;
    private SDL_AudioStream* stream;
    private SDL_AudioDeviceID output;

    public SdlVoice(SoundClip clip)
    {
        unread = clip.OpenSamples();
        bytesPerSecond = clip.SampleRate * clip.Channels * sizeof(short);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_S16LE,
            channels = clip.Channels,
            freq = clip.SampleRate,
        };
        stream = SDL_CreateAudioStream(&format, &format);
    }

    public bool IsFinished => stream is null;

    public float Volume
    {
        get;
        set
        {
            field = value;
            if (!IsFinished)
                SDL_SetAudioStreamGain(stream, value);
        }
    }

    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            Connect(output);
        }
    }

    /// <summary>Plays on that output from now on; on none for 0.</summary>
    public void Connect(SDL_AudioDeviceID newOutput)
    {
        output = newOutput;
        if (IsFinished)
            return;

        SDL_UnbindAudioStream(stream);
        if (output != 0 && !IsPaused)
            SDL_BindAudioStream(output, stream);
    }

    /// <summary>Reads ahead, or finishes once the last sample has been played.</summary>
    public void Feed()
    {
        while (unread is not null && !IsFinished && SDL_GetAudioStreamQueued(stream) < bytesPerSecond)
            QueueChunk(unread);

        if (IsFinished || (unread is null && SDL_GetAudioStreamAvailable(stream) <= 0))
            Dispose();
    }

    public void Dispose()
    {
        CloseFile();
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    private void QueueChunk(Stream samples)
    {
        var chunk = stackalloc byte[ChunkBytes];
        var count = samples.ReadAtLeast(new(chunk, ChunkBytes), ChunkBytes, throwOnEndOfStream: false);
        if (SDL_PutAudioStreamData(stream, (nint)chunk, count) && count == ChunkBytes)
            return;

        // Until it is flushed, the resampler holds the last samples back.
        SDL_FlushAudioStream(stream);
        CloseFile();
    }

    private void CloseFile()
    {
        unread?.Dispose();
        unread = null;
    }
}
