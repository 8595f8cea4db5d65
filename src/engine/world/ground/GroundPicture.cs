using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>A picture that nothing ever passes behind, so that it can be painted with the ground.</summary>
public sealed class GroundPicture(int order, VectorSprite sprite, Rect area) : GroundMark(order, area)
{
    internal override void Draw(in GroundBrush brush)
    {
        var size = Vector2.Round(Bounds.Size * brush.Scale);
        var corner = brush.ToPixels(new(Bounds.Min.X, Bounds.Max.Y));
        var image = RasterCache.Get(sprite, (int)size.X, (int)size.Y, Color.White);
        brush.Canvas.DrawImage(image, MathF.Round(corner.X), MathF.Round(corner.Y), SKSamplingOptions.Default);
    }
}
