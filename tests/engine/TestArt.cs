using SkiaSharp;

namespace DeepDrill.Tests;

/// <summary>Pictures drawn by a test and put among the content's art, as the build puts the packed ones.</summary>
internal static class TestArt
{
    /// <param name="size">The picture's side, in its units.</param>
    public static VectorSprite Picture(string name, float size, Action<SKCanvas, SKPaint> draw)
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint();
        draw(recorder.BeginRecording(SKRect.Create(size, size)), paint);

        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        Directory.CreateDirectory(Files.ContentPath("art"));
        File.WriteAllBytes(Files.ContentPath($"art/{name}.skp"), data.ToArray());
        return Art.Get(name);
    }
}
