/*
 * Passes text straight to and from SDL, reading null as empty.
 */
namespace DeepDrill.Desktop;

/// <summary>The system's clipboard.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
