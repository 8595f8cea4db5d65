using SkiaSharp;

namespace DeepDrill.Bench;

/// <summary>Stands in for the pixels of a window without a GPU.</summary>
internal sealed class Display : IDisposable
{
    private readonly SKSurface surface =
        SKSurface.Create(new SKImageInfo((int)Screen.Size.X, (int)Screen.Size.Y, SKColorType.Bgra8888));

    public void Draw() => Renderer.Draw(surface.Canvas);

    public void Dispose() => surface.Dispose();
}
