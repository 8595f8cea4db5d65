using System.Runtime.InteropServices;

namespace DeepDrill.Desktop;

/// <summary>SDL's connection to the display. While it lasts, a signal to end the process arrives as a quit event.</summary>
internal sealed unsafe class SdlDisplay : IDisposable
{
    private readonly PosixSignalRegistration[] signals;

    public SdlDisplay()
    {
        SDL_SetAppMetadata(Program.Title, typeof(Program).Assembly.GetName().Version?.ToString(3), "ostrel-deep-drill");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // The engine takes the mouse and touches apart, and must not see either twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");

        // The game stays open for days beside other windows, so it behaves like one of them.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Left to itself, SDL falls back on drivers that show nothing, and Wayland's library prints a complaint of its own.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open a window on ({SDL_GetError()}).");

        if (SDL_GetCurrentVideoDriver() == "x11")
            X11EchoFilter.Install();

        signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGHUP)];
    }

    public void Dispose()
    {
        SDL_Quit();
        foreach (var signal in signals)
            signal.Dispose();
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    });
}
