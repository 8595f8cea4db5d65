/*
 * Fills a polygon, using two circles around the middle of its bounds to avoid building a path: an
 * area inside the inner one gets a flat fill, an area outside the outer one gets nothing.
 */
using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>A filled polygon that holds the middle of its own bounds, as any roundish one does.</summary>
public sealed class GroundArea : GroundMark
{
    private readonly Vector2[] outline;
    private readonly Color color;
    private readonly float innerRadius;
    private readonly float outerRadius;

    public GroundArea(int order, Vector2[] outline, Color color)
        : base(order, new(outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max)))
    {
        (this.outline, this.color) = (outline, color);
        var edges = outline.Select((corner, i) => new Segment(corner, outline[(i + 1) % outline.Length]));
        // The distance to the nearest edge. This circle lies inside the polygon only when the
        // middle does, so the class requires that.
        innerRadius = edges.Min(edge => edge.DistanceTo(Bounds.Center));
        outerRadius = outline.Max(corner => Vector2.Distance(corner, Bounds.Center));
    }

    internal override bool Covers(Rect area) => color.A >= 1 && Surrounds(area);

    internal override void Draw(in GroundBrush brush)
    {
        if (Surrounds(brush.Area))
        {
            brush.Canvas.DrawColor(color.ToSkia(), SKBlendMode.SrcOver);
            return;
        }

        if (Vector2.Distance(Vector2.Clamp(Bounds.Center, brush.Area.Min, brush.Area.Max), Bounds.Center) > outerRadius)
            return;

        using var builder = new SKPathBuilder();
        builder.MoveTo(brush.ToPixels(outline[^1]));
        foreach (var corner in outline)
            builder.LineTo(brush.ToPixels(corner));
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
        brush.Canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Measures to the area's corner farthest from the middle. With an inner radius of 5, a 2 by 2
    /// area centred (3, 0) away gives (4, 1), length 4.12, so it is surrounded.
    /// </summary>
    private bool Surrounds(Rect area) => (Vector2.Abs(area.Center - Bounds.Center) + (area.Size / 2)).Length() < innerRadius;
}
