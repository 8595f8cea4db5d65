using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>Draws the world, then the screen canvases. It changes nothing, so frames may go undrawn.</summary>
public static class Renderer
{
    /// <summary>Skia reads all the system's fonts before it loads one of ours. This gets that done on another thread.</summary>
    public static void WarmUp() => Task.Run(() => Typeface.Of(EFontWeight.Regular));

    /// <summary>Draws onto a canvas of <see cref="Screen.Size"/> pixels. An error is logged, and ends the drawing.</summary>
    public static void Draw(SKCanvas canvas) => Draw(canvas, Camera.Current, withScreenCanvases: true, isStill: false);

    /// <summary>Draws the scene without a window and encodes the picture.</summary>
    public static byte[] Capture(EImageFormat format = EImageFormat.Png) =>
        Capture(format, Camera.Current, withScreenCanvases: true);

    /// <summary>The same for what one camera sees at a size of its own, without the UI.</summary>
    public static byte[] CaptureWorld(Camera camera, int width, int height, EImageFormat format)
    {
        var screenSize = Screen.Size;
        Screen.Size = new(width, height);
        try
        {
            return Capture(format, camera, withScreenCanvases: false);
        }
        finally
        {
            Screen.Size = screenSize;
        }
    }

    private static void Draw(SKCanvas canvas, Camera? camera, bool withScreenCanvases, bool isStill)
    {
        using var painter = new Painter { Canvas = canvas };
        var saved = canvas.Save();
        try
        {
            if (withScreenCanvases)
            {
                WorldCover.PushClip(painter);
                WorldRenderer.Draw(painter, camera, isStill);
                painter.PopClip();
                UIRenderer.DrawScreenCanvases(painter);
            }
            else
            {
                WorldRenderer.Draw(painter, camera, isStill);
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
        }

        canvas.RestoreToCount(saved);
        RasterCache.EndFrame();
    }

    private static byte[] Capture(EImageFormat format, Camera? camera, bool withScreenCanvases)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Size.X, (int)Screen.Size.Y));
        Draw(surface.Canvas, camera, withScreenCanvases, isStill: true);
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
