namespace DeepDrill.Engine;

/// <summary>All that the engine takes from the outside world. The window and the test harness each supply one.</summary>
public sealed record EngineHost
{
    /// <summary>Gives both the wall clock and the timestamps that frame times are measured with.</summary>
    public required TimeProvider Time { get; init; }

    public required Random Random { get; init; }

    /// <summary>The private, writable folder. It exists before the engine starts.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only folder of packed content.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Receives every log entry, possibly from another thread.</summary>
    public required Action<LogEntry> Log { get; init; }

    /// <summary>The size of the drawing surface at start, in device pixels.</summary>
    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    public ISoundDevice Sound { get; init; } = new SilentSoundDevice();

    public IClipboard Clipboard { get; init; } = new LocalClipboard();

    /// <summary>False for a throw-away folder: nothing is flushed to the disk, and every write ends within its call.</summary>
    public bool WaitsForDisk { get; init; } = true;

    /// <summary>Called before each step of a file write. Tests throw from it to stand in for a failing disk.</summary>
    public Action<EWriteStep, string>? BeforeWriteStep { get; init; }
}
