namespace DeepDrill.Engine;

/// <summary>Clips that share a volume and pause together. They may overlap.</summary>
public sealed class SoundChannel
{
    private readonly List<ISoundVoice> voices = [];
    private bool isPaused;

    /// <summary>From 0 to 1. It also reaches what is already playing.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            foreach (var voice in voices)
                voice.Volume = field;
        }
    } = 1;

    /// <summary>False while paused, and once every clip has ended.</summary>
    public bool IsPlaying
    {
        get
        {
            DropFinishedVoices();
            return !isPaused && voices.Count > 0;
        }
    }

    public void PlayOnce(SoundClip clip)
    {
        DropFinishedVoices();
        Resume();
        voices.Add(Runtime.Host.Sound.Play(clip, Volume));
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    private void SetPaused(bool paused)
    {
        if (isPaused == paused)
            return;

        isPaused = paused;
        foreach (var voice in voices)
            voice.IsPaused = paused;
    }

    private void DropFinishedVoices()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].IsFinished)
                continue;

            voices[i].Dispose();
            voices.RemoveAt(i);
        }
    }
}
