using System.Globalization;

namespace DeepDrill.Harness;

/// <summary>
/// Runs the engine without a window, on a fresh folder, a manual clock and a seed. Disposing it fails if an error was logged
/// that the script did not claim.
/// </summary>
public partial class EngineHarness : IDisposable
{
    public static readonly DateTime DefaultStart = new(2030, 3, 12, 10, 0, 0);

    private readonly Random random;

    /// <summary>Starts the engine on an empty scene.</summary>
    public EngineHarness(int seed = 1)
        : this(seed, PackedContent) => StartEngine();

    /// <summary>For harnesses that have more to prepare before they call <see cref="StartEngine"/>.</summary>
    protected EngineHarness(int seed, string contentFolder)
    {
        (random, ContentFolder) = (new(seed), contentFolder);

        // Screens follow the machine's language in their decimals and dates, and a script must not depend on that.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    /// <summary>The content that the build packed beside the running program.</summary>
    public static string PackedContent => Path.Join(AppContext.BaseDirectory, "content");

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("deepdrill-").FullName;

    public string ContentFolder { get; protected set; }

    public ManualTime Time { get; } = new(DefaultStart);

    public LogRecorder Log { get; } = new();

    public SilentSoundDevice Sound { get; } = new();

    public LocalClipboard Clipboard { get; } = new();

    /// <summary>Seconds that pass in each frame of <see cref="Step"/>.</summary>
    public double FrameTime { get; set; } = 1.0 / 30;

    /// <summary>True makes the next start flush files and write in the background, as the real game does.</summary>
    public bool WaitsForDisk { get; set; }

    /// <summary>Called before each step of a file write; an <see cref="IOException"/> from it makes the write fail.</summary>
    public Action<EWriteStep, string>? BeforeWriteStep { get; set; }

    /// <summary>Starts the engine, also again after it has quit: the folder, the clock and the log carry on.</summary>
    public void StartEngine() => Runtime.Start(new()
    {
        Time = Time,
        Random = random,
        DataFolder = DataFolder,
        ContentFolder = ContentFolder,
        Log = Log.Record,
        Sound = Sound,
        Clipboard = Clipboard,
        ScreenSize = Screen.ReferenceSize,
        WaitsForDisk = WaitsForDisk,
        BeforeWriteStep = (step, path) => BeforeWriteStep?.Invoke(step, path),
    });

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(FrameTime);
    }

    /// <summary>Runs a single frame of that length.</summary>
    public void StepBy(double seconds)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step();
    }

    /// <summary>Runs ordinary frames for that long.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling((seconds / FrameTime) - 1e-6));

    /// <summary>Runs frames until the condition holds, and says how many it took.</summary>
    public int RunUntil(Func<bool> condition, double maxSeconds = 60)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameTime > maxSeconds)
            {
                Log.FailOnUnclaimedErrors();
                throw new HarnessException($"The condition did not come true within {maxSeconds} s.");
            }

            Step();
        }

        return frames;
    }

    public void Resize(int width, int height)
    {
        Screen.Size = new(width, height);
        Step();
    }

    /// <summary>Draws the scene as it stands into a PNG file.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Renderer.Capture());
    }

    public virtual void Dispose()
    {
        Runtime.Shutdown();
        Directory.Delete(DataFolder, recursive: true);
        Log.FailOnUnclaimedErrors();
    }
}
