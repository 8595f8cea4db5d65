namespace DeepDrill.Platform;

/// <summary>File work of the local services. A full or locked disk makes a service fail, never the game.</summary>
internal static class LocalFiles
{
    /// <summary>Runs the work and tells whether it succeeded. A failure is logged as a warning.</summary>
    public static bool Try(string path, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (Files.IsFileError(error))
        {
            Log.Warning($"WARN! Could not use {path}: {error.Message}");
            return false;
        }
    }
}
