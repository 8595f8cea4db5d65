using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>Draws what the camera sees: the ground, the graphics from back to front, then the world's canvases.</summary>
internal static class WorldRenderer
{
    private static readonly List<Placed> visible = [];

    public static void Draw(Painter painter, Camera? camera)
    {
        if (camera is null)
        {
            painter.Canvas.Clear(SKColors.Black);
            return;
        }

        GroundTiles.Draw(painter.Canvas, camera);
        try
        {
            Gather(camera.ToScreen);
            painter.RasterScale = camera.PixelsPerUnit;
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

        foreach (var canvas in Canvas.All)
        {
            if (!canvas.IsWorldSpace)
                continue;

            var point = camera.WorldToScreen(canvas.Owner.Position);
            UIRenderer.DrawWorldCanvas(painter, canvas, point, camera.PixelsPerUnit * canvas.Owner.Scale.X);
        }
    }

    private static void Gather(Matrix3x2 toScreen)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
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
