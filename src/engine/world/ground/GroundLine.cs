/*
 * Strokes only the dashes near the painted area, found by projecting its centre onto the line.
 */
namespace DeepDrill.Engine;

/// <summary>A straight stroke with square ends, whole or in dashes.</summary>
public sealed class GroundLine(int order, Segment segment, float width, Color color)
    : GroundMark(order, new Rect(Vector2.Min(segment.From, segment.To), Vector2.Max(segment.From, segment.To)).Inflate(width))
{
    /// <summary>The length of each dash; 0 for an unbroken line.</summary>
    public float Dash { get; init; }

    public float Gap { get; init; }

    internal override void Draw(in GroundBrush brush)
    {
        var reach = (brush.Area.Size.Length() / 2) + width;
        if (segment.DistanceTo(brush.Area.Center) > reach)
            return;

        var (direction, length) = (segment.Direction, segment.Length);
        // An unbroken line counts as a single dash as long as the segment, so the loop ends after
        // i = 0.
        var (dash, period) = Dash > 0 ? (Dash, Dash + Gap) : (length, length);
        var nearest = Vector2.Dot(brush.Area.Center - segment.From, direction);
        var paint = brush.Use(color, width);
        // Skips the dashes before the reach: with dash 2, gap 1 and nearest - reach = 7, 7 / 3
        // truncates to 2, the dash from 6 to 8.
        for (var i = (int)MathF.Max(0, (nearest - reach) / period); i * period < MathF.Min(length, nearest + reach); i++)
        {
            var from = segment.From + (direction * (i * period));
            brush.Canvas.DrawLine(brush.ToPixels(from), brush.ToPixels(from + (direction * dash)), paint);
        }
    }
}
