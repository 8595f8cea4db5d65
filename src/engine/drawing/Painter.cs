using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>
/// Draws shapes, pictures and text that are given in local, y-up units. What is neither turned nor scaled is snapped to whole
/// pixels, which keeps it sharp and is the CPU's fastest path.
/// </summary>
internal sealed class Painter : IDisposable
{
    /// <summary>In pixels. Up to about this area, copying an outline is quicker than stroking it.</summary>
    private const float LargestKeptOutline = 20_000;

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>The target, in device pixels with y down. Its matrix is the identity between calls.</summary>
    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>From local units to screen points.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Pixels per unit that pictures are rasterised for. While the transform differs they are resampled.</summary>
    public float RasterScale { get; set; } = 1;

    public float Opacity { get; set; } = 1;

    /// <summary>How pictures are resampled.</summary>
    public SKFilterMode Filter { get; set; } = SKFilterMode.Linear;

    /// <summary>
    /// Whether text is drawn from images rasterised at the raster scale and resampled, as pictures are, rather than from
    /// glyphs rasterised anew for every scale that a zoom passes through.
    /// </summary>
    public bool CachesText { get; set; }

    /// <summary>
    /// Whether the rasters that are missing may be left for the frames after, beyond a few a frame. Meanwhile a picture is
    /// resampled from its raster at another size, and lines and text are drawn by themselves.
    /// </summary>
    public bool RastersMayWait { get; set; }

    private bool IsPixelAligned =>
        Transform is { M12: 0, M21: 0 }
        && MathF.Abs(Transform.M11 - RasterScale) + MathF.Abs(Transform.M22 - RasterScale) < 1e-4f * RasterScale;

    public void Dispose() => paint.Dispose();

    public void DrawRounded(Rect area, float radius, float outline, Color color)
    {
        var target = Begin(area);
        var corner = MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2) * RasterScale;
        var stroke = outline > 0 ? MathF.Max(1, MathF.Round(outline * RasterScale)) : 0;
        corner = MathF.Max(0, corner - (stroke / 2));
        var image = stroke > 0 && IsPixelAligned && target.Width * target.Height <= LargestKeptOutline
            ? RasterCache.GetOutline(corner, stroke, (int)target.Width, (int)target.Height, color, RastersMayWait)
            : null;
        if (image is not null)
        {
            Canvas.DrawImage(image, target, SKSamplingOptions.Default, Paint(color));
        }
        else
        {
            Canvas.DrawRoundRect(SKRect.Inflate(target, -stroke / 2, -stroke / 2), corner, corner, Paint(color, stroke));
        }

        End();
    }

    public void DrawPicture(VectorSprite sprite, Rect area, Color tint)
    {
        var target = Begin(area);
        var pixels = PixelSize(area);
        var image = RasterCache.Get(sprite, (int)pixels.X, (int)pixels.Y, tint, RastersMayWait);
        var isCopy = image.Width == (int)pixels.X && image.Height == (int)pixels.Y;
        Canvas.DrawImage(image, target, new SKSamplingOptions(FilterFor(isCopy)), Paint(tint));
        End();
    }

    public void DrawSliced(VectorSprite sprite, float border, Rect area, Color tint)
    {
        var target = Begin(area);
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(sprite.Size * RasterScale));
        var image = RasterCache.Get(sprite, (int)pixels.X, (int)pixels.Y, tint, RastersMayWait);
        var isCopy = image.Width == (int)pixels.X && image.Height == (int)pixels.Y;

        // A raster at another size has its border at its own scale, and is resampled.
        var edge = (int)MathF.Round(border * (isCopy ? RasterScale : image.Width / sprite.Size.X));
        var center = new SKRectI(edge, edge, image.Width - edge, image.Height - edge);
        Canvas.DrawImageNinePatch(image, center, target, FilterFor(isCopy), Paint(tint));
        End();
    }

    /// <summary>Draws text that was laid out y-down from the point <paramref name="topLeft"/>.</summary>
    public void DrawText(SKTextBlob text, Vector2 topLeft, Color color, float outline = 0)
    {
        Canvas.SetMatrix(DeviceMatrix(Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(topLeft)));
        if (CachesText && RasterCache.GetText(text, RasterScale, outline * 2, color, out var corner, RastersMayWait) is { } image)
        {
            Canvas.Scale(1 / RasterScale);
            Canvas.DrawImage(image, SKRect.Create(corner, image.Info.Size), new SKSamplingOptions(Filter), Paint(color));
        }
        else
        {
            Canvas.DrawText(text, 0, 0, Paint(color, outline * 2));
        }

        Canvas.ResetMatrix();
    }

    /// <summary>Limits drawing to a rectangle of screen points until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect screenArea)
    {
        Canvas.Save();
        Canvas.ClipRect(ToDevice(screenArea));
    }

    /// <summary>Takes a rectangle of screen points out of the clip that was pushed last.</summary>
    public void CutOut(Rect screenArea)
    {
        if (!screenArea.IsEmpty)
            Canvas.ClipRect(ToDevice(screenArea), SKClipOperation.Difference);
    }

    /// <summary>Limits drawing to a share of a full turn, clockwise from the top, until <see cref="PopClip"/>.</summary>
    public void PushWedgeClip(Rect area, float share)
    {
        var center = Vector2.Transform(area.Center, Transform);
        var (x, y, reach) = (center.X, Screen.Size.Y - center.Y, area.Transform(Transform).Size.Length());
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y);
        builder.ArcTo(new SKRect(x - reach, y - reach, x + reach, y + reach), -90, 360 * share, forceMoveTo: false);
        using var wedge = builder.Detach();
        Canvas.Save();
        Canvas.ClipPath(wedge, antialias: true);
    }

    public void PopClip() => Canvas.Restore();

    private static SKRect ToDevice(Rect screenArea) =>
        new(screenArea.Min.X, Screen.Size.Y - screenArea.Max.Y, screenArea.Max.X, Screen.Size.Y - screenArea.Min.Y);

    /// <param name="isCopy">Whether the raster has the size that it is drawn at.</param>
    private SKFilterMode FilterFor(bool isCopy) => (isCopy, IsPixelAligned, Canvas.Context) switch
    {
        (true, true, _) => SKFilterMode.Nearest,

        // A raster that stands in for one that waits is drawn for a frame or two, in which smoothing is not missed.
        (false, _, null) => SKFilterMode.Nearest,
        _ => Filter,
    };

    private Vector2 PixelSize(Rect area) => Vector2.Max(Vector2.One, Vector2.Round(area.Size * RasterScale));

    /// <summary>Readies the canvas for one shape, and gives the shape's rectangle on it, at the raster scale.</summary>
    private SKRect Begin(Rect area)
    {
        if (IsPixelAligned)
        {
            // The size is rounded by itself, so that a moving picture keeps one raster.
            var corner = Vector2.Transform(new(area.Min.X, area.Max.Y), Transform);
            var pixels = PixelSize(area);
            return SKRect.Create(MathF.Round(corner.X), MathF.Round(Screen.Size.Y - corner.Y), pixels.X, pixels.Y);
        }

        Canvas.SetMatrix(DeviceMatrix(Matrix3x2.CreateScale(1 / RasterScale, -1 / RasterScale)));
        var (min, max) = (area.Min * RasterScale, area.Max * RasterScale);
        return new(min.X, -max.Y, max.X, -min.Y);
    }

    private void End()
    {
        if (!IsPixelAligned)
            Canvas.ResetMatrix();
    }

    private SKMatrix DeviceMatrix(Matrix3x2 toLocal)
    {
        var m = toLocal * Transform * new Matrix3x2(1, 0, 0, -1, 0, Screen.Size.Y);
        return new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }

    private SKPaint Paint(Color color, float stroke = 0)
    {
        paint.Color = color.ToSkia(Opacity);
        paint.Style = stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        paint.StrokeWidth = stroke;
        return paint;
    }
}
