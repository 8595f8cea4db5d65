using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>Draws what the camera sees: the ground, the graphics from back to front, then the world's canvases.</summary>
internal static class WorldRenderer
{
    private static readonly List<Placed> visible = [];

    /// <summary>In pixels per world unit.</summary>
    private static ZoomFollower zoom;

    static WorldRenderer() => Runtime.OnShutdown(() => zoom = default);

    /// <param name="isStill">A still takes all the time it needs. A frame may leave some pictures resampled for now.</param>
    public static void Draw(Painter painter, Camera? camera, bool isStill)
    {
        if (camera is null)
        {
            painter.Canvas.Clear(SKColors.Black);
            return;
        }

        var rasterScale = painter.RasterScale = zoom.Follow(camera.PixelsPerUnit, isStill);

        // Smoothing the whole world takes a CPU longer than all the rest of the frame, and is not missed while it moves.
        if (rasterScale != camera.PixelsPerUnit && painter.Canvas.Context is null)
            painter.Filter = SKFilterMode.Nearest;

        Ground.Draw(painter, camera, isStill);

        // The first frame at a new scale would otherwise rasterise every picture in view at once.
        painter.RastersMayWait = !isStill;
        try
        {
            Gather(camera.ToScreen);
            foreach (var placed in visible)
            {
                painter.Transform = placed.Transform;
                placed.Graphic.Draw(painter);
            }
        }
        finally
        {
            visible.Clear();
        }

        painter.Filter = SKFilterMode.Linear;
        foreach (var canvas in Live<Canvas>.All)
        {
            if (!canvas.IsWorldSpace)
                continue;

            var point = camera.WorldToScreen(canvas.Owner.Position);
            UIRenderer.DrawWorldCanvas(painter, canvas, point, camera.PixelsPerUnit * canvas.Owner.Scale.X, isStill);
        }

        painter.RastersMayWait = false;
    }

    private static void Gather(Matrix3x2 toScreen)
    {
        var screen = Screen.Bounds;
        foreach (var graphic in Live<WorldGraphic>.All)
        {
            var (position, scale) = (graphic.Owner.Position, graphic.Owner.Scale);
            var transform = Matrix3x2.CreateScale(scale.X * toScreen.M11, scale.Y * toScreen.M22)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(graphic.Owner.Rotation));

            // From a whole pixel, the pictures of one moving thing round alike and do not shiver against each other.
            transform.Translation = Vector2.Round(Vector2.Transform(Camera.Flatten(position), toScreen));
            if (graphic.Bounds.Transform(transform).Overlaps(screen))
                visible.Add(new(graphic, transform, position.Z + graphic.DepthOffset, visible.Count));
        }

        visible.Sort(static (a, b) => a.Depth == b.Depth ? a.Serial - b.Serial : b.Depth.CompareTo(a.Depth));
    }

    private readonly record struct Placed(WorldGraphic Graphic, Matrix3x2 Transform, float Depth, int Serial);
}
