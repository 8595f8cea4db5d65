using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>Draws what the camera sees: the ground, the graphics from back to front, then the world's canvases.</summary>
internal static class WorldRenderer
{
    /// <summary>The most that pictures are stretched or shrunk by while a zoom goes on.</summary>
    private const float MaxResampling = 2;

    private static readonly List<Placed> visible = [];

    // In pixels per world unit: what the pictures are rasterised for, and what the last frame was drawn at.
    private static float rasterScale;
    private static float lastScale;

    static WorldRenderer() => Runtime.OnShutdown(() => (rasterScale, lastScale) = (0, 0));

    /// <param name="isStill">A still takes all the time it needs. A frame may leave some pictures resampled for now.</param>
    public static void Draw(Painter painter, Camera? camera, bool isStill)
    {
        if (camera is null)
        {
            painter.Canvas.Clear(SKColors.Black);
            return;
        }

        FollowZoom(camera.PixelsPerUnit, isStill);
        painter.RasterScale = rasterScale;

        // Smoothing the whole world takes a CPU longer than all the rest of the frame, and is not missed while it moves.
        if (rasterScale != camera.PixelsPerUnit && painter.Canvas.Context is null)
            painter.Filter = SKFilterMode.Nearest;

        Ground.Draw(painter, camera, isStill);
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
            UIRenderer.DrawWorldCanvas(painter, canvas, point, camera.PixelsPerUnit * canvas.Owner.Scale.X);
        }
    }

    /// <summary>Waits for a zoom or a resize to pause, since what is rasterised before that is drawn only once.</summary>
    private static void FollowZoom(float scale, bool isStill)
    {
        if (isStill || scale == lastScale || MathF.Max(scale / rasterScale, rasterScale / scale) > MaxResampling)
            rasterScale = scale;
        lastScale = scale;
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
