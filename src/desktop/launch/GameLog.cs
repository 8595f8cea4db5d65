using System.Globalization;

namespace DeepDrill.Desktop;

/// <summary>Writes the engine's log to the console and to a file of bounded size in the private folder.</summary>
internal sealed class GameLog(string folder, TimeProvider time, TextWriter console)
{
    public const long MaxFileBytes = 512 << 10;

    private readonly RollingFile file = new(Path.Join(folder, "deepdrill.log"), MaxFileBytes);

    public void Write(LogEntry entry)
    {
        var stamp = time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = $"{stamp} [{entry.Level}] {entry.Exception?.ToString() ?? entry.Message}";
        file.AppendLine(line);
        try
        {
            console.WriteLine(line);
        }
        catch (Exception error) when (Files.IsFileError(error))
        {
            // The terminal may be gone while the game still runs.
        }
    }
}
