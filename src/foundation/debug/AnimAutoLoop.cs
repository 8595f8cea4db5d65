namespace DeepDrill.Foundation;

/// <summary>A developer's aid that plays an animation again whenever it has stopped.</summary>
public sealed class AnimAutoLoop : Component
{
    /// <summary>When unset, the animation on the same object.</summary>
    public Animation? anim;

    protected override void OnCreate() => anim ??= Owner.Get<Animation>();

    protected override void OnFrame()
    {
        if (anim is { IsPlaying: false, IsDestroyed: false })
            anim.Play();
    }
}
