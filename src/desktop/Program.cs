using DeepDrill.Core;
using DeepDrill.Platform;
using DeepDrill.Scenes;

namespace DeepDrill.Desktop;

/// <summary>The executable: checks what it was given, then wires the window, the engine and the game together.</summary>
internal static class Program
{
    public const string Title = "Ostrel Deep Drill";

    private static int Main(string[] args)
    {
        try
        {
            return CommandLine.Run(args, Launch);
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine($"deepdrill: {error.Message.ReplaceLineEndings(" ")}");
            return error.ExitCode;
        }
    }

    // The private folder is the first thing written to, so it is opened only once all else that may refuse has passed.
    private static void Launch(LaunchOptions options)
    {
        // Content that only lacks a file gets as far as the splash, which names it.
        string[] landmarks = [BuildSettings.FileName, AssetIndex.FileName];
        if (!landmarks.Any(file => File.Exists(Path.Join(options.ContentFolder, file))))
            throw new LaunchException($"The game's content is not in {options.ContentFolder}.");

        using var display = new SdlDisplay();
        using var folder = new PrivateFolder(options.DataFolder);
        var log = new GameLog(options.DataFolder, TimeProvider.System, Console.Out);
        try
        {
            Play(options, log);
        }
        catch (Exception error) when (error is not LaunchException)
        {
            log.Write(new(ELogLevel.Error, error.Message, error));
            throw new LaunchException($"The game had to stop: {error.Message}");
        }
    }

    private static void Play(LaunchOptions options, GameLog log)
    {
        Renderer.WarmUp();
        using var window = new GameWindow(options.Window);
        using var sound = SdlSoundDevice.TryOpen();
        var time = new SuspendAwareTime(TimeProvider.System);
        Runtime.Start(new()
        {
            Time = time,
            Random = new(Guid.NewGuid().GetHashCode()),
            DataFolder = options.DataFolder,
            ContentFolder = options.ContentFolder,
            Log = log.Write,
            ScreenSize = window.PixelSize,
            Sound = sound ?? (ISoundDevice)new SilentSoundDevice(),
            Clipboard = new SdlClipboard(),
        });
        Log.Info($"Drawing with {window.Surface.Name}, {(sound is null ? "without" : "with")} sound.");

        LocalServices.Install(OpenWithSystem);
        Scene.Add(GameScene.Build());

        if (Launcher.Instance.LoadError is null && Art.Find("brand/app_icon") is { } icon)
            window.SetIcon(icon);
        window.Show();
        new FrameLoop(window, sound, time, IsStartingUp).RunUntilClosed();
        Runtime.Quit();
    }

    private static bool IsStartingUp() => Launcher.Instance is { FirstRun: true, IsLoading: true, LoadError: null };

    private static bool OpenWithSystem(string url)
    {
        // On Linux the address goes to xdg-open, started in the background, whose failure to start is never heard of.
        if (OperatingSystem.IsLinux() && !IsOnPath("xdg-open"))
        {
            Log.Warning("The system could not open a link: xdg-open is not installed.");
            return false;
        }

        if (SDL_OpenURL(url))
            return true;

        Log.Warning($"The system could not open a link: {SDL_GetError()}");
        return false;
    }

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Join(folder, program)));
}
