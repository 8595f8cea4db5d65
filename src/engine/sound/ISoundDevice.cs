namespace DeepDrill.Engine;

/// <summary>Plays clips, any number at once.</summary>
public interface ISoundDevice
{
    ISoundVoice Play(SoundClip clip, float volume);
}

/// <summary>One playing of a clip. Disposing it cuts it off.</summary>
public interface ISoundVoice : IDisposable
{
    bool IsFinished { get; }

    /// <summary>The gain, from 0 to 1.</summary>
    float Volume { get; set; }

    bool IsPaused { get; set; }
}
