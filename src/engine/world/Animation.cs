namespace DeepDrill.Engine;

/// <summary>Poses its object for a number of seconds.</summary>
/// <param name="pose">Gets the object and the progress, from 0 to 1.</param>
public sealed class Animation(float seconds, Action<SceneObject, float> pose) : Component
{
    private float elapsed;

    /// <summary>A looping animation plays whenever its object is active.</summary>
    public bool Loops { get; init; }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays from the beginning.</summary>
    public void Play()
    {
        (elapsed, IsPlaying) = (0, true);
        pose(Owner, 0);
    }

    protected override void OnEnable() => IsPlaying |= Loops;

    protected override void OnDisable() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;

        elapsed += Clock.FrameTime;
        elapsed = Loops ? elapsed % seconds : MathF.Min(elapsed, seconds);
        IsPlaying = elapsed < seconds;
        pose(Owner, elapsed / seconds);
    }
}
