using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>The ground at one scale, in opaque tiles. Cells count from the world's origin, rows down the screen.</summary>
/// <param name="scale">Pixels per world unit.</param>
internal sealed class GroundTiles(float scale) : IDisposable
{
    public const int TileSize = 192;

    private static readonly SKImageInfo tileFormat = new(TileSize, TileSize, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<Cell, (SKImage Image, GroundPlan Plan)> tiles = [];

    static GroundTiles() => Runtime.OnShutdown(() => Painted = 0);

    /// <summary>How many tiles have been painted since start-up, which is what a zoom must keep down.</summary>
    public static int Painted { get; private set; }

    public float Scale => scale;

    /// <summary>The world units along a tile's side.</summary>
    private float Span => TileSize / scale;

    public CellRange CellsOver(Rect area) => new(SKRectI.Ceiling(
        new(area.Min.X / Span, -area.Max.Y / Span, area.Max.X / Span, -area.Min.Y / Span), outwards: true));

    public Rect AreaOf(Cell cell) =>
        new(new Vector2(cell.Column, -cell.Row - 1) * Span, new Vector2(cell.Column + 1, -cell.Row) * Span);

    public bool Has(Cell cell) => tiles.ContainsKey(cell);

    /// <summary>Whether the cell was painted from that plan, and not from an earlier one.</summary>
    public bool Shows(GroundPlan plan, Cell cell) => tiles.TryGetValue(cell, out var tile) && tile.Plan == plan;

    public bool Covers(Rect area)
    {
        foreach (var cell in CellsOver(area))
        {
            if (!Has(cell))
                return false;
        }

        return true;
    }

    public void Paint(GroundPlan plan, Cell cell)
    {
        using var surface = SKSurface.Create(tileFormat);
        surface.Canvas.Translate(-cell.Column * TileSize, -cell.Row * TileSize);

        // One pixel wider than the tile, since pictures are rounded to whole pixels.
        plan.Paint(new(surface.Canvas, AreaOf(cell).Inflate(1 / scale), scale));
        Drop(cell);
        tiles[cell] = (surface.Snapshot(), plan);
        Painted++;
    }

    /// <summary>Draws the tiles that hold an area, which is a plain copy where the view has their scale.</summary>
    public void Draw(SKCanvas canvas, Rect area, GroundView view)
    {
        foreach (var cell in CellsOver(area))
            Draw(canvas, cell, view);
    }

    public void Draw(SKCanvas canvas, Cell cell, GroundView view)
    {
        // Smoothing takes a CPU five times as long, so there it is kept for where single pixels would show as blocks.
        var isSmoothed = view.Scale > 3 * scale || (view.Scale != scale && canvas.Context is not null);
        canvas.DrawImage(tiles[cell].Image, PlaceOf(cell, view), isSmoothed ? smooth : SKSamplingOptions.Default);
    }

    /// <summary>In whole pixels, so that neighbours meet without a gap.</summary>
    public SKRect PlaceOf(Cell cell, GroundView view)
    {
        var (corner, size) = (new Vector2(cell.Column, cell.Row), TileSize * (view.Scale / scale));
        var (min, max) = (view.Origin + Vector2.Round(corner * size), view.Origin + Vector2.Round((corner + Vector2.One) * size));
        return new(min.X, min.Y, max.X, max.Y);
    }

    public void KeepOnly(CellRange kept)
    {
        foreach (var cell in tiles.Keys)
        {
            if (!kept.Contains(cell))
                Drop(cell);
        }
    }

    public void Dispose() => KeepOnly(default);

    private void Drop(Cell cell)
    {
        if (tiles.Remove(cell, out var tile))
            tile.Image.Dispose();
    }
}

/// <summary>Where the ground lies on a canvas.</summary>
/// <param name="Origin">The pixel of the world's origin, y down.</param>
/// <param name="Scale">Pixels per world unit.</param>
internal readonly record struct GroundView(Vector2 Origin, float Scale)
{
    /// <summary>The ground under the pixels of the screen.</summary>
    public Rect Area =>
        new(new Vector2(-Origin.X, Origin.Y - Screen.Size.Y) / Scale, new Vector2(Screen.Size.X - Origin.X, Origin.Y) / Scale);
}
