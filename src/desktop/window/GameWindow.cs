using SkiaSharp;

namespace DeepDrill.Desktop;

/// <summary>The native window, with the best way of drawing into it that the machine has.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>The environment variable that overrules the choice of drawing path: "gpu" or "cpu".</summary>
    private const string DrawingVariable = "DEEPDRILL_DRAWING";
    private const int IconPixels = 128;

    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private SDL_Window* window;

    /// <summary>The window stays hidden until <see cref="Show"/>.</summary>
    public GameWindow(WindowSize size)
    {
        var forced = Environment.GetEnvironmentVariable(DrawingVariable);
        var triesGpu = forced == "gpu" || (forced != "cpu" && GpuSurface.MayExist);
        Surface = triesGpu && TryOpenOnGpu(size, allowSoftware: forced == "gpu") is { } gpu ? gpu : OpenOnCpu(size);
    }

    public IDrawingSurface Surface { get; }

    /// <summary>The size in the coordinates of mouse events, which on some systems are coarser than pixels.</summary>
    public Vector2 Size => Measure(&SDL_GetWindowSize);

    public Vector2 PixelSize => Measure(&SDL_GetWindowSizeInPixels);

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public bool IsCovered => Has(SDL_WindowFlags.SDL_WINDOW_OCCLUDED);

    public bool HasFocus => Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    public void Show() => SDL_ShowWindow(window);

    public void SetIcon(VectorSprite icon)
    {
        using var bitmap = new SKBitmap(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        icon.DrawOnto(canvas, IconPixels, IconPixels);
        var pixels = SDL_CreateSurfaceFrom(
            IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, pixels);
        SDL_DestroySurface(pixels);
    }

    /// <summary>Text entry may bring up an input method or an on-screen keyboard, so it is on only while it is wanted.</summary>
    public void SetTextEntry(bool on)
    {
        if (on == SDL_TextInputActive(window))
            return;

        if (on)
            SDL_StartTextInput(window);
        else
            SDL_StopTextInput(window);
    }

    public void SetHandCursor(bool on)
    {
        var cursor = on && hand is not null ? hand : SDL_GetDefaultCursor();
        if (cursor != SDL_GetCursor())
            SDL_SetCursor(cursor);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyCursor(hand);
        SDL_DestroyWindow(window);
    }

    /// <summary>Where window coordinates are pixels, a dense display needs more of them, as far as it has room.</summary>
    private static float DisplayScale(WindowSize size)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        SDL_GetDisplayUsableBounds(display, &room);
        var fitting = MathF.Min((float)room.w / size.Width, (float)room.h / size.Height);
        return MathF.Max(1, MathF.Min(SDL_GetDisplayContentScale(display), fitting));
    }

    private GpuSurface? TryOpenOnGpu(WindowSize size, bool allowSoftware)
    {
        GpuSurface.RequestPixelFormat();
        if (!TryOpen(size, SDL_WindowFlags.SDL_WINDOW_OPENGL))
            return null;

        var surface = GpuSurface.TryCreate(window, allowSoftware);
        if (surface is null)
            SDL_DestroyWindow(window);
        return surface;
    }

    private CpuSurface OpenOnCpu(WindowSize size) =>
        TryOpen(size, 0) ? new(window) : throw new LaunchException($"The window could not be opened ({SDL_GetError()}).");

    private bool TryOpen(WindowSize size, SDL_WindowFlags flags)
    {
        var scale = DisplayScale(size);
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(Program.Title, (int)(size.Width * scale), (int)(size.Height * scale), flags);
        if (window is null)
            return false;

        SDL_SetWindowMinimumSize(window, (int)(WindowSize.Smallest.Width * scale), (int)(WindowSize.Smallest.Height * scale));
        return true;
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;

    private Vector2 Measure(delegate*<SDL_Window*, int*, int*, SDLBool> getSize)
    {
        int width, height;
        getSize(window, &width, &height);
        return new(width, height);
    }
}
