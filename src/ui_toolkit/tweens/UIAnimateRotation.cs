namespace DeepDrill.UIToolkit;

/// <summary>Spins its object.</summary>
public sealed class UIAnimateRotation : Component
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float speed = 3;

    // Kept within one turn: an angle that grew for days would be too coarse for a frame's step.
    protected override void OnFrame() => Owner.Rotation = (Owner.Rotation + (speed * Clock.FrameTime)) % 360;
}
