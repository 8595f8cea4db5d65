using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>
/// The ground around the view, painted once into opaque tiles at device resolution. A frame only copies them, and a pan
/// paints just those that come into view.
/// </summary>
internal static class GroundTiles
{
    private const int TileSize = 192;

    private static readonly SKImageInfo tileFormat = new(TileSize, TileSize, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);

    /// <summary>By column and row from the world's origin; rows count down the screen.</summary>
    private static readonly Dictionary<(int Column, int Row), SKImage> tiles = [];

    private static GroundMark[]? marks;
    private static float scale;
    private static Color background;

    static GroundTiles() => Runtime.OnShutdown(Invalidate);

    public static void Invalidate()
    {
        marks = null;
        DropOutside(SKRectI.Empty);
    }

    public static void Draw(SKCanvas canvas, Camera camera)
    {
        if (camera.PixelsPerUnit != scale || camera.Background != background)
            DropOutside(SKRectI.Empty);
        (scale, background) = (camera.PixelsPerUnit, camera.Background);

        var origin = new Vector2(camera.ToScreen.M31, Screen.Size.Y - camera.ToScreen.M32);
        var (from, to) = (-origin / TileSize, (Screen.Size - origin) / TileSize);
        var view = SKRectI.Ceiling(new(from.X, from.Y, to.X, to.Y), outwards: true);
        DropOutside(SKRectI.Inflate(view, 1, 1));

        for (var row = view.Top; row < view.Bottom; row++)
        {
            for (var column = view.Left; column < view.Right; column++)
            {
                if (!tiles.TryGetValue((column, row), out var tile))
                    tiles[(column, row)] = tile = PaintTile(column, row);
                canvas.DrawImage(tile, origin.X + (column * TileSize), origin.Y + (row * TileSize), SKSamplingOptions.Default);
            }
        }
    }

    private static SKImage PaintTile(int column, int row)
    {
        marks ??= SortedMarks();
        using var surface = SKSurface.Create(tileFormat);
        surface.Canvas.Clear(background.ToSkia());
        surface.Canvas.Translate(-column * TileSize, -row * TileSize);

        // One pixel wider than the tile, since pictures are rounded to whole pixels.
        var span = TileSize / scale;
        var area = new Rect(new Vector2(column, -row - 1) * span, new Vector2(column + 1, -row) * span).Inflate(1 / scale);
        var brush = new GroundBrush(surface.Canvas, area, scale);
        foreach (var mark in marks.AsSpan(FirstUncovered(marks, area)))
        {
            if (mark.Bounds.Overlaps(area))
                mark.Draw(brush);
        }

        return surface.Snapshot();
    }

    private static GroundMark[] SortedMarks() =>
        [.. Live<GroundLayer>.All.SelectMany(layer => layer.Marks).OrderBy(mark => (mark.Order, -mark.Bounds.Min.Y))];

    private static int FirstUncovered(GroundMark[] sorted, Rect area)
    {
        var index = sorted.Length - 1;
        while (index > 0 && !sorted[index].Covers(area))
            index--;
        return Math.Max(0, index);
    }

    private static void DropOutside(SKRectI kept)
    {
        foreach (var (place, tile) in tiles)
        {
            if (kept.Contains(place.Column, place.Row))
                continue;

            tile.Dispose();
            tiles.Remove(place);
        }
    }
}
