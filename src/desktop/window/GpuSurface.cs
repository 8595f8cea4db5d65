/*
 * Sets up an OpenGL context on an SDL window, wraps the window's own framebuffer in a Skia surface
 * and shows each frame by swapping buffers. The order matters: RequestPixelFormat, then the making
 * of the window, then TryCreate on it, then Draw for each frame. When TryCreate gives null, the
 * window is still the caller's to destroy. On success the instance owns the OpenGL and Skia
 * contexts, but not the window.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace DeepDrill.Desktop;

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class GpuSurface : IDrawingSurface
{
    private const uint GLRenderer = 0x1F01;
    private const uint GLRgba8 = 0x8058;
    private const int StencilBits = 8;
    /// <summary>
    /// In bytes: 96 times 1,048,576 is 100,663,296.
    /// </summary>
    private const long TextureBudget = 96 << 20;

    private static readonly string[] softwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "swiftshader", "software", "gdi generic", "basic render"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext context;
    private SKSurface? surface;
    private Vector2 surfaceSize;

    private GpuSurface(SDL_Window* window, SDL_GLContextState* glContext, GRContext context, string renderer)
    {
        this.window = window;
        this.glContext = glContext;
        this.context = context;
        Name = $"OpenGL on {renderer}";
        context.SetResourceCacheLimit(TextureBudget);
        // Swaps wait for the display's refresh, where the driver grants it.
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>False where there is surely no GPU. Merely asking a software driver for its name costs time and memory.</summary>
    public static bool MayExist =>
        !OperatingSystem.IsLinux() || Path.Exists("/dev/dri") || Path.Exists("/dev/nvidiactl") || Path.Exists("/dev/dxg");

    public string Name { get; }

    /// <summary>Call before the window is made.</summary>
    public static void RequestPixelFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        // Draw describes the framebuffer to Skia with the same constant, so the two must change
        // together.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null where OpenGL fails, or is done in software, which is several times slower than drawing on the CPU.</summary>
    public static GpuSurface? TryCreate(SDL_Window* window, bool allowSoftware)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
            return null;

        // SDL makes a new context current, which glGetString needs before it can answer.
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        var renderer = Marshal.PtrToStringUTF8(getString(GLRenderer)) ?? "";
        if (allowSoftware || !IsSoftware(renderer))
        {
            using var functions = GRGlInterface.Create(FindFunction);
            if (functions is not null && GRContext.CreateGl(functions) is { } context)
                return new(window, glContext, context, renderer);
        }

        SDL_GL_DestroyContext(glContext);
        return null;
    }

    public void Draw()
    {
        // Framebuffer 0 changes size with the window, while the wrapper keeps the size it was made
        // with.
        if (surface is null || surfaceSize != Screen.Size)
        {
            surface?.Dispose();
            surfaceSize = Screen.Size;
            using var target = new GRBackendRenderTarget(
                (int)surfaceSize.X, (int)surfaceSize.Y, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(fboId: 0, GLRgba8));
            // OpenGL counts rows from the bottom, so with a top-left origin the picture would
            // stand on its head.
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        Renderer.Draw(surface.Canvas);
        // Skia holds commands back until it is flushed, so an earlier swap could show an
        // unfinished frame.
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        // Skia frees its OpenGL objects here, which only works while the OpenGL context still
        // exists, so that one goes last.
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    /// <summary>
    /// Part of the name is enough, in any case: "llvmpipe (LLVM 15)" counts as software. An empty
    /// name matches nothing and passes as hardware.
    /// </summary>
    private static bool IsSoftware(string renderer) =>
        softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    // GLX hands out a pointer for any name at all, and Skia crashes when it calls the EGL functions that it gets that way.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
