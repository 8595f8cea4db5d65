namespace DeepDrill.Engine;

/// <summary>The steps of replacing a file, in order.</summary>
public enum EWriteStep
{
    WriteTemporary,

    /// <summary>Only in a write that has to survive a power cut.</summary>
    FlushToDisk,
    Rename,
}

/// <summary>Where files live, and the one safe way to write them.</summary>
public static class Files
{
    public static string DataFolder => Runtime.Host.DataFolder;

    public static string DataPath(string name) => Path.Join(DataFolder, name);

    public static string ContentPath(string name) => Path.Join(Runtime.Host.ContentFolder, name);

    /// <summary>Replaces the file whole: whatever happens meanwhile, it holds either its old or its new content.</summary>
    /// <param name="flushToDisk">Waits for the disk, so that the content also survives a power cut. Costs milliseconds.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool flushToDisk = false)
    {
        var temporary = path + ".tmp";
        var beforeStep = Runtime.IsRunning ? Runtime.Host.BeforeWriteStep : null;
        try
        {
            using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
            {
                beforeStep?.Invoke(EWriteStep.WriteTemporary, path);
                RandomAccess.Write(file, content, 0);
                if (flushToDisk)
                {
                    beforeStep?.Invoke(EWriteStep.FlushToDisk, path);
                    if (!Runtime.IsRunning || Runtime.Host.WaitsForDisk)
                        RandomAccess.FlushToDisk(file);
                }
            }

            beforeStep?.Invoke(EWriteStep.Rename, path);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (IsFileError(error) && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Whether the error is the file system's refusal, as opposed to a fault in the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
