namespace DeepDrill.Desktop;

/// <summary>Feeds the window's events to the engine, steps it and draws it, frame after frame.</summary>
/// <param name="isStartingUp">While it holds, frames follow each other without a pause.</param>
internal sealed unsafe class FrameLoop(GameWindow window, SdlSoundDevice? sound, SuspendAwareTime time, Func<bool> isStartingUp)
{
    private readonly EventTranslator translator = new(Input.Enqueue);
    private readonly FramePacer pacer = new();

    public void RunUntilClosed()
    {
        while (TakeEvents())
        {
            time.AccountForSuspend();
            Runtime.SetBackground(window.IsMinimised);
            sound?.SetAsleep(Runtime.IsInBackground);
            if (Runtime.IsInBackground)
                SDL_WaitEvent(null);
            else
                RunFrame();
        }
    }

    /// <summary>Empties SDL's queue, and says whether the game goes on.</summary>
    private bool TakeEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                return false;

            translator.Translate(next, window.Size, window.PixelSize);
        }

        return true;
    }

    private void RunFrame()
    {
        Screen.Size = window.PixelSize;
        Runtime.Step();
        window.SetTextEntry(UIInput.IsEditingText);
        window.SetHandCursor(UIInput.IsHoveringControl);
        sound?.Feed();
        if (!window.IsCovered)
            window.Surface.Draw();
        if (!isStartingUp())
            WaitForNextFrame();
    }

    private void WaitForNextFrame()
    {
        var rate = FramePacer.Rate(Runtime.TargetFrameRate, window.Surface is GpuSurface, window.HasFocus);
        SDL_DelayNS(pacer.NanosecondsToNextFrame(SDL_GetTicksNS(), rate));
    }
}
