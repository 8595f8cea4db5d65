namespace DeepDrill.Engine;

/// <summary>Makes no sound, but each clip lasts its time on the engine clock, so the game behaves as with sound.</summary>
public sealed class SilentSoundDevice : ISoundDevice
{
    /// <summary>Raised with each clip that starts, and its volume.</summary>
    public event Action<SoundClip, float>? Played;

    public ISoundVoice Play(SoundClip clip, float volume)
    {
        Played?.Invoke(clip, volume);
        return new Voice(Clock.Time + clip.Seconds) { Volume = volume };
    }

    private sealed class Voice(double endTime) : ISoundVoice
    {
        private double? pausedAt;

        public bool IsFinished => (pausedAt ?? Clock.Time) >= endTime;

        public float Volume { get; set; }

        public bool IsPaused
        {
            get => pausedAt is not null;
            set
            {
                endTime += Clock.Time - (pausedAt ?? Clock.Time);
                pausedAt = value ? Clock.Time : null;
            }
        }

        public void Dispose() => endTime = double.NegativeInfinity;
    }
}
