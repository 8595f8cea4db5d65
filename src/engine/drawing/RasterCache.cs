using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>Pictures and text rasterised for a size and a tint. Those that have not been drawn for a while are dropped.</summary>
internal static class RasterCache
{
    private const int FramesKept = 600;
    private const long ByteBudget = 32 << 20;

    /// <summary>
    /// How many of the rasters that can wait a frame makes. The first frame at a new zoom needs one for every picture in view,
    /// which took 10 ms by itself near the deposit; the rest are made on the frames after, and meanwhile something else is drawn.
    /// </summary>
    public const int MadeAFrame = 8;

    private static readonly Dictionary<Key, Entry> entries = [];

    /// <summary>The raster that was made last of each picture and tint, which stands in for one that waits.</summary>
    private static readonly Dictionary<(VectorSprite, uint), Key> newest = [];

    private static long bytes;
    private static int frame;

    /// <summary>Of the rasters that could have waited, how many this frame has made.</summary>
    private static int made;

    private static bool isWaiting;

    static RasterCache() => Runtime.OnShutdown(() =>
    {
        DropUnusedSince(int.MaxValue);
        (Rasterised, made, isWaiting, IsBehind) = (0, 0, false, false);
    });

    /// <summary>How many images have been rasterised since start-up, which is what a zoom must keep down.</summary>
    public static int Rasterised { get; private set; }

    /// <summary>Whether the frame before left rasters waiting, and so has more of them to make.</summary>
    public static bool IsBehind { get; private set; }

    /// <summary>The image is valid until the end of the frame being drawn.</summary>
    /// <param name="tint">Multiplied into the pixels, which makes drawing them a plain blend. Its alpha is ignored.</param>
    /// <param name="mayWait">
    /// Gives the raster of the picture that was made last, at another size, if this frame has made its share.
    /// </param>
    public static SKImage Get(VectorSprite sprite, int width, int height, Color tint, bool mayWait = false)
    {
        var key = new Key(sprite, default, Math.Max(1, width), Math.Max(1, height), Opaque(tint));
        if (entries.TryGetValue(key, out var entry))
            return Use(entry);

        if (newest.TryGetValue((sprite, key.Tint), out var standIn) && !MayMake(mayWait))
            return Use(entries[standIn]);

        newest[(sprite, key.Tint)] = key;
        return Get(key);
    }

    /// <summary>The same for a line just inside the image's edge. The radius is that of the line's middle, in pixels.</summary>
    /// <param name="mayWait">Gives none if this frame has made its share, for the line to be drawn by itself.</param>
    public static SKImage? GetOutline(float radius, float stroke, int width, int height, Color tint, bool mayWait = false)
    {
        var key = new Key(null, (radius, stroke), width, height, Opaque(tint));
        return entries.ContainsKey(key) || MayMake(mayWait) ? Get(key) : null;
    }

    /// <summary>The same for text, at that many pixels per unit of its own.</summary>
    /// <param name="stroke">The width of the line around each letter, in the text's units; 0 fills them.</param>
    /// <param name="corner">The pixel of the image's top-left corner, counted from the text's origin.</param>
    /// <param name="mayWait">Gives none if this frame has made its share, for the text to be drawn by itself.</param>
    public static SKImage? GetText(
        SKTextBlob text, float scale, float stroke, Color tint, out SKPointI corner, bool mayWait = false)
    {
        var pixels = TextPixels(text, scale, stroke);
        corner = pixels.Location;
        var key = new Key(text, (scale, stroke), Math.Max(1, pixels.Width), Math.Max(1, pixels.Height), Opaque(tint));
        return entries.ContainsKey(key) || MayMake(mayWait) ? Get(key) : null;
    }

    public static void EndFrame()
    {
        if (bytes > ByteBudget)
            DropUnusedSince(frame);
        else if (frame % FramesKept == 0)
            DropUnusedSince(frame - FramesKept);
        frame++;
        (IsBehind, isWaiting, made) = (isWaiting, false, 0);
    }

    private static uint Opaque(Color tint) => (uint)tint.WithAlpha(1).ToSkia();

    /// <summary>Whether a raster that is missing is made now, or waits for a later frame.</summary>
    private static bool MayMake(bool mayWait)
    {
        if (!mayWait || made < MadeAFrame)
        {
            made += mayWait ? 1 : 0;
            return true;
        }

        isWaiting = true;
        return false;
    }

    private static SKImage Get(Key key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = new(Rasterise(key));
            Rasterised++;
            bytes += key.Bytes;
        }

        return Use(entry);
    }

    private static SKImage Use(Entry entry)
    {
        entry.LastFrame = frame;
        return entry.Image;
    }

    private static SKImage Rasterise(Key key)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(key.Width, key.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        switch (key.Source)
        {
            case VectorSprite sprite:
                sprite.DrawOnto(surface.Canvas, key.Width, key.Height);
                break;
            case SKTextBlob text:
                DrawText(surface.Canvas, text, key);
                break;
            default:
                DrawOutline(surface.Canvas, key);
                break;
        }

        if (key.Tint != (uint)SKColors.White)
            surface.Canvas.DrawColor(new SKColor(key.Tint), SKBlendMode.Modulate);
        return surface.Snapshot();
    }

    /// <summary>The pixels that hold the text, with room for antialiasing.</summary>
    private static SKRectI TextPixels(SKTextBlob text, float scale, float stroke)
    {
        var bounds = SKRect.Inflate(text.Bounds, (stroke / 2) + 1, (stroke / 2) + 1);
        var pixels = new SKRect(bounds.Left * scale, bounds.Top * scale, bounds.Right * scale, bounds.Bottom * scale);
        return SKRectI.Ceiling(pixels, outwards: true);
    }

    private static void DrawText(SKCanvas canvas, SKTextBlob text, Key key)
    {
        var (scale, stroke) = key.Shape;
        var pixels = TextPixels(text, scale, stroke);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
            StrokeWidth = stroke,
            StrokeJoin = SKStrokeJoin.Round,
            Color = SKColors.White,
        };
        canvas.Translate(-pixels.Left, -pixels.Top);
        canvas.Scale(scale);
        canvas.DrawText(text, 0, 0, paint);
        canvas.ResetMatrix();
    }

    private static void DrawOutline(SKCanvas canvas, Key key)
    {
        var (radius, stroke) = key.Shape;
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
            if (key.Source is VectorSprite sprite && newest.GetValueOrDefault((sprite, key.Tint)) == key)
                newest.Remove((sprite, key.Tint));
        }
    }

    /// <param name="Source">A sprite, a text, or none for an outline.</param>
    /// <param name="Shape">An outline's radius and stroke in pixels, or a text's scale and stroke.</param>
    private readonly record struct Key(object? Source, (float, float) Shape, int Width, int Height, uint Tint)
    {
        public long Bytes => 4L * Width * Height;
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public int LastFrame { get; set; }
    }
}
