namespace DeepDrill.Engine;

/// <summary>The straight line between two points of a plane.</summary>
public readonly record struct Segment(Vector2 From, Vector2 To)
{
    public float DistanceTo(Vector2 point)
    {
        var span = To - From;
        var share = span == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - From, span) / span.LengthSquared(), 0, 1);
        return Vector2.Distance(point, From + (span * share));
    }
}
