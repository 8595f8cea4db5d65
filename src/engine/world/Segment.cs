namespace DeepDrill.Engine;

/// <summary>The straight line between two points of a plane.</summary>
public readonly record struct Segment(Vector2 From, Vector2 To)
{
    public float Length => Vector2.Distance(From, To);

    public Vector2 Direction => Vector2.Normalize(To - From);

    public float DistanceTo(Vector2 point)
    {
        var span = To - From;
        var share = span == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - From, span) / span.LengthSquared(), 0, 1);
        return Vector2.Distance(point, From + (span * share));
    }

    /// <summary>The parallel segment that far to the left.</summary>
    public Segment Beside(float distance)
    {
        var shift = new Vector2(-Direction.Y, Direction.X) * distance;
        return new(From + shift, To + shift);
    }
}
