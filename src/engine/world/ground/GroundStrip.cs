using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>A picture repeated along a straight line, its x running along it. Its top and bottom edges should be clear.</summary>
/// <param name="size">The length of one repeat and the width of the strip, in world units.</param>
public sealed class GroundStrip(int order, VectorSprite sprite, Segment segment, Vector2 size)
    : GroundMark(order, new Rect(Vector2.Min(segment.From, segment.To), Vector2.Max(segment.From, segment.To)).Inflate(size.Y))
{
    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    internal override void Draw(in GroundBrush brush)
    {
        var reach = (brush.Area.Size.Length() + size.Y) / 2;
        if (segment.DistanceTo(brush.Area.Center) > reach)
            return;

        var (canvas, span, pixels) = (brush.Canvas, segment.To - segment.From, size * brush.Scale);
        var image = RasterCache.Get(sprite, (int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y), Color.White);
        canvas.Save();
        canvas.Translate(brush.ToPixels(segment.From));
        canvas.RotateRadians(-MathF.Atan2(span.Y, span.X));

        // One picture at a time, since the CPU draws a repeating shader several times slower.
        var nearest = Vector2.Dot(brush.Area.Center - segment.From, Vector2.Normalize(span));
        var end = MathF.Min(span.Length() - (size.X / 2), nearest + reach);
        for (var i = (int)MathF.Max(0, (nearest - reach) / size.X); i * size.X < end; i++)
            canvas.DrawImage(image, new SKRect(i * pixels.X, -pixels.Y / 2, (i + 1) * pixels.X, pixels.Y / 2), smooth);
        canvas.Restore();
    }
}
