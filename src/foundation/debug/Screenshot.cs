namespace DeepDrill.Foundation;

/// <summary>A developer's aid that writes numbered pictures of the screen, or of the world at a size of its own.</summary>
public sealed class Screenshot : SceneSingleton<Screenshot>
{
    private const int LastFileNumber = 10_000;

    /// <summary>When unset, the first camera of the scene.</summary>
    public Camera? targetCamera;

    public int width = 1920;
    public int height = 1080;
    public string folderPath = "ScreenShots";
    public string fileName = "scr";

    /// <summary>Marks <see cref="ScreenshotScreenCapture"/> as the capture of choice. Nothing reads it.</summary>
    public bool useScreenCapture = true;

    public Encoding encoding = Encoding.PNG;

    /// <summary>The file format.</summary>
    public enum Encoding
    {
        PNG,
        JPG,
    }

    private EImageFormat Format => encoding == Encoding.JPG ? EImageFormat.Jpeg : EImageFormat.Png;

    /// <summary>What the S key does: nothing, so that a stray key press never writes a file.</summary>
    public void TakeScreenShot()
    {
    }

    /// <summary>Writes what the window shows.</summary>
    public void ScreenshotScreenCapture() => Write(Renderer.Capture(Format));

    /// <summary>Writes what the camera sees, without the UI, at <see cref="width"/> by <see cref="height"/> pixels.</summary>
    public void ScreenshotCustom()
    {
        if (width <= 0 || height <= 0)
        {
            Log.Error($"Screenshot: Size Issue: [{width},{height}]");
            return;
        }

        if (targetCamera is null or { IsDestroyed: true })
            targetCamera = Scene.Find<Camera>();

        if (targetCamera is null)
            Log.Error("Screenshot: No camera found");
        else
            Write(Renderer.CaptureWorld(targetCamera, width, height, Format));
    }

    /// <summary>The first numbered path that is free, or the last of all.</summary>
    public string GetFileName()
    {
        var stem = $"{folderPath}/{Path.GetFileNameWithoutExtension(fileName)}_{width}_{height}_";
        var extension = encoding switch { Encoding.PNG => ".png", Encoding.JPG => ".jpg", _ => ".noext" };
        var number = 1;
        while (number < LastFileNumber && File.Exists(stem + number + extension))
            number++;
        return stem + number + extension;
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(EKey.S))
            StartTask(TakeAtEndOfFrame());
    }

    private IEnumerator<Wait> TakeAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        TakeScreenShot();
    }

    private void Write(byte[] picture)
    {
        Directory.CreateDirectory(folderPath);
        var path = GetFileName();
        Files.Write(path, picture);
        Log.Info($"Screenshot: {path}");
    }
}
