/*
 * Lets Skia draw into the window surface that SDL keeps in memory, then has SDL bring it to the
 * screen. Draw asks for that surface on each call and keeps a Skia wrapper around its pixels
 * between calls. The window is only borrowed: Dispose frees the wrapper and leaves the window to
 * its owner.
 */
using SkiaSharp;

namespace DeepDrill.Desktop;

/// <summary>Draws straight into the pixels that SDL shares with the display.</summary>
internal sealed unsafe class CpuSurface : IDrawingSurface
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    private (nint Pixels, int Width, int Height) wrapped;

    public CpuSurface(SDL_Window* window)
    {
        this.window = window;

        // SDL would otherwise show the pixels through software OpenGL. The other drivers have no way but that one.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public string Name => "the CPU";

    public void Draw()
    {
        // A change of size replaces the window's pixels.
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            throw new InvalidOperationException($"The window has no surface ({SDL_GetError()}).");

        // The wrapper holds a bare pointer, and a stale one would have Skia write to freed memory.
        // Size counts too, since new pixels may land at the old address.
        if (surface is null || wrapped != (target->pixels, target->w, target->h))
        {
            surface?.Dispose();
            surface = SKSurface.Create(Describe(target), target->pixels, target->pitch);
            wrapped = (target->pixels, target->w, target->h);
        }

        Renderer.Draw(surface.Canvas);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => surface?.Dispose();

    /// <summary>
    /// SDL names these formats from the highest bit down, Skia the 8888 ones by byte order: on a
    /// little-endian machine XRGB8888 lies in memory as B, G, R, X, hence Bgra8888.
    /// </summary>
    private static SKImageInfo Describe(SDL_Surface* target) => new(target->w, target->h, target->format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB2101010 => SKColorType.Bgra1010102,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        var other => throw new NotSupportedException($"The display's pixel format {other} is not supported."),
    });
}
