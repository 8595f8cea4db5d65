using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DeepDrill.Desktop;

/// <summary>
/// Under X11, SDL hears each mouse button twice: from the mouse and from the master pointer. A window manager that grabs clicks
/// holds the second report back, so a click as quick as a touchpad's tap would count double. Only the server's time, which SDL
/// does not pass on, tells such an echo from a double click.
/// </summary>
internal sealed unsafe class X11EchoFilter
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int FirstWheelButton = 4;
    private const uint LongestDelayMilliseconds = 1000;

    private static readonly X11EchoFilter installed = new();

    private uint? lastPress;
    private uint? lastRelease;

    public static void Install() => SDL_SetX11EventHook(&LetsThrough, 0);

    /// <summary>Whether a report of the same kind and of that time, or a later one, has just been seen.</summary>
    /// <param name="serverTime">Milliseconds, which wrap around.</param>
    public bool IsEcho(bool isPress, uint serverTime)
    {
        ref var last = ref isPress ? ref lastPress : ref lastRelease;
        if (last - serverTime < LongestDelayMilliseconds)
            return true;

        last = serverTime;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool LetsThrough(nint userData, nint nativeEvent)
    {
        var cookie = (Cookie*)nativeEvent;
        if (cookie->Header is not { Type: GenericEvent, Kind: ButtonPress or ButtonRelease } || cookie->Data is null)
            return true;

        var report = cookie->Data;
        return report->Button >= FirstWheelButton || !installed.IsEcho(cookie->Header.Kind == ButtonPress, (uint)report->Time);
    }

    /// <summary>The layout of XGenericEvent.</summary>
    private readonly record struct Header(int Type, nuint Serial, int IsSent, nint Display, int Extension, int Kind);

    /// <summary>The layout of the start of XIDeviceEvent.</summary>
    private readonly record struct DeviceEvent(Header Header, nuint Time, int Device, int Source, int Button);

    /// <summary>The layout of XGenericEventCookie.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public Header Header;
        public uint Id;
        public DeviceEvent* Data;
    }
}
