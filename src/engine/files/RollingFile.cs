namespace DeepDrill.Engine;

/// <summary>A text file of bounded size: when it is full it becomes "name.old.ext" and a new one begins.</summary>
public sealed class RollingFile(string path, long maxBytes)
{
    private readonly Lock gate = new();

    /// <summary>Appends a line from any thread. A line that the disk refuses is dropped.</summary>
    public void AppendLine(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                    file.MoveTo(Path.ChangeExtension(path, ".old" + file.Extension), overwrite: true);

                File.AppendAllText(path, line + "\n");
            }
            catch (Exception error) when (Files.IsFileError(error))
            {
                // This may be the log itself, so there is nowhere to report it.
            }
        }
    }
}
