using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>Draws the scene as it stands: the world, then the screen canvases. It changes nothing, so frames may go undrawn.</summary>
public static class Renderer
{
    /// <summary>Draws onto a canvas of <see cref="Screen.Size"/> pixels. An error is logged and leaves the frame unfinished.</summary>
    public static void Draw(SKCanvas canvas)
    {
        using var painter = new Painter { Canvas = canvas };
        var saved = canvas.Save();
        try
        {
            WorldRenderer.Draw(painter);
            UIRenderer.DrawScreenCanvases(painter);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }

        canvas.RestoreToCount(saved);
        RasterCache.EndFrame();
    }

    /// <summary>Draws the scene without a window and encodes the picture.</summary>
    public static byte[] Capture(EImageFormat format = EImageFormat.Png)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Size.X, (int)Screen.Size.Y));
        Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(format == EImageFormat.Png ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, 100);
        return data.ToArray();
    }
}

public enum EImageFormat
{
    Png,
    Jpeg,
}
