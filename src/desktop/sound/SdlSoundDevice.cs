namespace DeepDrill.Desktop;

/// <summary>The system's default output. Each clip is a stream of its own, and SDL mixes them.</summary>
internal sealed unsafe class SdlSoundDevice : ISoundDevice, IDisposable
{
    private readonly List<SdlVoice> voices = [];
    private SDL_AudioDeviceID output;
    private bool isAsleep;

    private SdlSoundDevice(SDL_AudioDeviceID output) => this.output = output;

    /// <summary>Null on a machine without sound.</summary>
    public static SdlSoundDevice? TryOpen() =>
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) && OpenOutput() is var output and not 0 ? new(output) : null;

    public ISoundVoice Play(SoundClip clip, float volume)
    {
        // The output went away while the game slept. Streams that nothing drains would pile up for good.
        if (output == 0 && !isAsleep)
            return new SilentSoundDevice().Play(clip, volume);

        var voice = new SdlVoice(clip) { Volume = volume };
        voice.Feed();
        voice.Connect(output);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Tops up what is playing and lets go of what has ended. Call it every frame.</summary>
    public void Feed()
    {
        foreach (var voice in voices)
            voice.Feed();
        voices.RemoveAll(static voice => voice.IsFinished);
    }

    /// <summary>Asleep, every clip keeps its place. The output is closed, since a paused one is still sent silence.</summary>
    public void SetAsleep(bool asleep)
    {
        if (asleep == isAsleep)
            return;

        isAsleep = asleep;
        SwitchTo(asleep ? 0 : OpenOutput());
    }

    public void Dispose()
    {
        SwitchTo(0);
        foreach (var voice in voices)
            voice.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static SDL_AudioDeviceID OpenOutput() => SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);

    private void SwitchTo(SDL_AudioDeviceID next)
    {
        foreach (var voice in voices)
            voice.Connect(next);
        if (output != 0)
            SDL_CloseAudioDevice(output);
        output = next;
    }
}
