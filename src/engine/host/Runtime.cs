namespace DeepDrill.Engine;

/// <summary>The engine's life: start, one step a frame, background and back, quit. A process runs one at a time.</summary>
public static class Runtime
{
    private const int DefaultFrameRate = 60;

    private static readonly List<Action> resets = [];
    private static EngineHost? host;

    public static EngineHost Host => host ?? throw new InvalidOperationException("The engine is not running.");

    public static bool IsRunning => host is not null;

    public static bool IsInBackground { get; private set; }

    /// <summary>Frames a second that the scene asks for. The host may give fewer.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Registers what clears a class's static state at every shutdown. Call it from the static constructor.</summary>
    public static void OnShutdown(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    public static void Start(EngineHost newHost)
    {
        if (host is not null)
            throw new InvalidOperationException("The engine is already running.");

        host = newHost;
        Screen.Size = newHost.ScreenSize;
        Clock.Start();
        Preferences.Load();
    }

    /// <summary>Runs one frame, without drawing it. Does nothing in the background.</summary>
    public static void Step()
    {
        if (IsInBackground)
            return;

        Clock.BeginFrame();
        Input.BeginFrame();
        Scene.StartNewComponents();
        UIInput.Step();
        Scene.StepComponents();
        TaskRunner.ResumeDueTasks();
        Scene.LateStepComponents();
        TaskRunner.ResumeAtEndOfFrame();
        Scene.RemoveDestroyed();
        Canvas.LayOutScreen();
        Preferences.FlushNewChanges();
    }

    public static void SetBackground(bool inBackground)
    {
        if (inBackground == IsInBackground)
            return;

        IsInBackground = inBackground;
        if (inBackground)
            Input.CancelPresses();

        Scene.NotifyBackground(inBackground);
        Preferences.FlushNow();
        Clock.SkipToNow();
    }

    /// <summary>Tells every component that the game is closing, then shuts down.</summary>
    public static void Quit()
    {
        Scene.NotifyQuit();
        Preferences.FlushNow();
        Shutdown();
    }

    /// <summary>Stops without a word to the scene, as a killed process would, and clears all static state.</summary>
    public static void Shutdown()
    {
        BackgroundWrite.FinishAll();

        // A reset may touch a class for the first time, which registers one more.
        for (var i = 0; i < resets.Count; i++)
            resets[i]();

        IsInBackground = false;
        TargetFrameRate = DefaultFrameRate;
        host = null;
    }
}
