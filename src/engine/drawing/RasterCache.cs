using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>Pictures rasterised for a size and a tint. Those that have not been drawn for a while are dropped.</summary>
internal static class RasterCache
{
    private const int FramesKept = 600;
    private const long ByteBudget = 32 << 20;

    private static readonly Dictionary<Key, Entry> entries = [];
    private static long bytes;
    private static int frame;

    static RasterCache() => Runtime.OnShutdown(() => DropUnusedSince(int.MaxValue));

    /// <summary>The image is valid until the end of the frame being drawn.</summary>
    /// <param name="tint">Multiplied into the pixels, which makes drawing them a plain blend. Its alpha is ignored.</param>
    public static SKImage Get(VectorSprite sprite, int width, int height, Color tint) =>
        Get(new(sprite, default, Math.Max(1, width), Math.Max(1, height), Opaque(tint)));

    /// <summary>The same for a line just inside the image's edge. The radius is that of the line's middle, in pixels.</summary>
    public static SKImage GetOutline(float radius, float stroke, int width, int height, Color tint) =>
        Get(new(null, (radius, stroke), width, height, Opaque(tint)));

    public static void EndFrame()
    {
        if (bytes > ByteBudget)
            DropUnusedSince(frame);
        else if (frame % FramesKept == 0)
            DropUnusedSince(frame - FramesKept);
        frame++;
    }

    private static uint Opaque(Color tint) => (uint)tint.WithAlpha(1).ToSkia();

    private static SKImage Get(Key key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = new(Rasterise(key));
            bytes += key.Bytes;
        }

        entry.LastFrame = frame;
        return entry.Image;
    }

    private static SKImage Rasterise(Key key)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(key.Width, key.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (key.Sprite is null)
            DrawOutline(surface.Canvas, key);
        else
            key.Sprite.DrawOnto(surface.Canvas, key.Width, key.Height);
        if (key.Tint != (uint)SKColors.White)
            surface.Canvas.DrawColor(new SKColor(key.Tint), SKBlendMode.Modulate);
        return surface.Snapshot();
    }

    private static void DrawOutline(SKCanvas canvas, Key key)
    {
        var (radius, stroke) = key.Outline;
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = stroke, Color = SKColors.White };
        canvas.DrawRoundRect(stroke / 2, stroke / 2, key.Width - stroke, key.Height - stroke, radius, radius, paint);
    }

    private static void DropUnusedSince(int oldestKept)
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.LastFrame >= oldestKept)
                continue;

            entry.Image.Dispose();
            entries.Remove(key);
            bytes -= key.Bytes;
        }
    }

    private readonly record struct Key(
        VectorSprite? Sprite, (float Radius, float Stroke) Outline, int Width, int Height, uint Tint)
    {
        public long Bytes => 4L * Width * Height;
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public int LastFrame { get; set; }
    }
}
