namespace DeepDrill.Engine;

public enum ETouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>A finger in the current frame, with its movement since the previous one.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta, ETouchPhase Phase)
{
    public bool IsLifted => Phase is ETouchPhase.Ended or ETouchPhase.Cancelled;
}
