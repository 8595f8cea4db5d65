using System.Diagnostics;
using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>
/// Draws the ground from tiles at device resolution, which a frame only copies. Painting a screenful of them would hold a
/// frame up, so after a change they are painted a few at a time. Meanwhile the tiles of an earlier zoom stand in, and beyond
/// those a coarse overview of the whole ground. The earlier tiles are kept, since a zoom often goes back to where it was.
/// </summary>
internal static class Ground
{
    private const int OverviewPixels = 6 * GroundTiles.TileSize;

    // What a frame may spend on painting tiles. The last one that it begins runs over.
    private static readonly TimeSpan ampleTime = TimeSpan.FromMilliseconds(4);
    private static readonly TimeSpan spareTime = TimeSpan.FromMilliseconds(0.3);

    private static GroundTiles? current;

    /// <summary>The tiles of the scale before, which stand in where the current ones are missing.</summary>
    private static GroundTiles? earlier;

    /// <summary>Whether the current tiles have filled the view since they became current.</summary>
    private static bool isFilled;

    private static GroundTiles? overview;
    private static GroundPlan? plan;
    private static long frameStart;

    static Ground() => Runtime.OnShutdown(() =>
    {
        current?.Dispose();
        earlier?.Dispose();
        overview?.Dispose();
        (current, earlier, overview, plan, isFilled) = (null, null, null, null, false);
    });

    /// <summary>Call when the marks have changed.</summary>
    public static void Invalidate() => plan = null;

    /// <summary>Draws with tiles of the painter's raster scale.</summary>
    /// <param name="isStill">Paints all that is in view, however long it takes.</param>
    public static void Draw(Painter painter, Camera camera, bool isStill)
    {
        frameStart = Stopwatch.GetTimestamp();
        if (plan?.Background != camera.Background)
            plan = new(Live<GroundLayer>.All, camera.Background);

        var view = new GroundView(new(camera.ToScreen.M31, Screen.Size.Y - camera.ToScreen.M32), camera.PixelsPerUnit);

        // A frame that zooms, or that is among the first at a new scale, has its hands full with the sprites.
        var isSettled = view.Scale == painter.RasterScale && current?.Scale == view.Scale && !RasterCache.IsBehind;
        var tiles = TilesAt(painter.RasterScale);
        var cells = tiles.CellsOver(view.Area);

        // As the view zooms in on them, the tiles keep all that they showed at their own scale, for a zoom that goes back out.
        var reach = Rect.Around(view.Area.Center, view.Area.Size * MathF.Max(1, view.Scale / tiles.Scale));
        tiles.KeepOnly(tiles.CellsOver(reach).Inflate(1));

        // While the zoom goes on, the tiles being painted are of a scale that is about to be left, so only the gaps are worth it.
        var allowed = isStill ? TimeSpan.MaxValue : isSettled ? ampleTime : spareTime;
        if (Paint(tiles, cells, plan, allowed, gapsOnly: true) && (isSettled || isStill) && Paint(tiles, cells, plan, allowed))
        {
            isFilled = true;
            if (isSettled && !isStill)
                PaintAhead(tiles, cells, plan);
        }

        // Earlier tiles that fill the view are copied whole, since standing in for each missing cell under a clip of its own
        // copies each of them several times over.
        if (!tiles.Covers(view.Area) && earlier?.Covers(view.Area) == true)
        {
            earlier.Draw(painter.Canvas, view.Area, view);
            return;
        }

        foreach (var cell in cells)
            DrawCell(painter.Canvas, tiles, cell, view, plan);
    }

    private static GroundTiles TilesAt(float scale)
    {
        if (current?.Scale == scale)
            return current;

        var wasFilled = isFilled;
        isFilled = false;
        if (earlier?.Scale == scale)
        {
            (current, earlier) = (earlier, current);
            return current;
        }

        // What shows more stays to stand in: the current tiles once they have filled the view, else the earlier ones.
        if (wasFilled || earlier is null)
        {
            earlier?.Dispose();
            earlier = current;
        }
        else
        {
            current?.Dispose();
        }

        return current = new(scale);
    }

    /// <summary>Brings cells up to date until the frame has taken that long, and says whether all of them are.</summary>
    /// <param name="gapsOnly">Passes over the cells that the earlier zoom can stand in for.</param>
    private static bool Paint(GroundTiles tiles, CellRange cells, GroundPlan plan, TimeSpan allowed, bool gapsOnly = false)
    {
        foreach (var cell in cells)
        {
            if (tiles.Shows(plan, cell) || (gapsOnly && earlier?.Covers(tiles.AreaOf(cell)) == true))
                continue;
            if (Stopwatch.GetElapsedTime(frameStart) > allowed)
                return false;

            tiles.Paint(plan, cell);
        }

        return true;
    }

    /// <summary>The cells that a pan would reach next, then the overview.</summary>
    private static void PaintAhead(GroundTiles tiles, CellRange inView, GroundPlan plan)
    {
        var coarse = OverviewPixels / MathF.Max(plan.Bounds.Width, plan.Bounds.Height);
        if (overview?.Scale != coarse)
        {
            overview?.Dispose();
            overview = new(coarse);
        }

        if (Paint(tiles, inView.Inflate(1), plan, spareTime))
            Paint(overview, overview.CellsOver(plan.Bounds), plan, spareTime);
    }

    private static void DrawCell(SKCanvas canvas, GroundTiles tiles, Cell cell, GroundView view, GroundPlan plan)
    {
        var area = tiles.AreaOf(cell).Intersect(view.Area);
        if (tiles.Has(cell))
        {
            tiles.Draw(canvas, cell, view);
        }
        else if ((earlier?.Covers(area) == true ? earlier : overview) is { } standIn && standIn.Covers(area))
        {
            canvas.Save();
            canvas.ClipRect(tiles.PlaceOf(cell, view));
            standIn.Draw(canvas, area, view);
            canvas.Restore();
        }
        else
        {
            tiles.Paint(plan, cell);
            tiles.Draw(canvas, cell, view);
        }
    }
}
