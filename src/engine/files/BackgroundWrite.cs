namespace DeepDrill.Engine;

/// <summary>Keeps a write that waits for the disk off the frames. One runs at a time, and shutting down waits for it.</summary>
public static class BackgroundWrite
{
    private static Task running = Task.CompletedTask;

    /// <summary>Does nothing while the disk is still busy with the last one.</summary>
    /// <param name="write">May run on another thread, and must handle its own file errors.</param>
    public static void StartIfIdle(Action write)
    {
        if (!running.IsCompleted)
            return;

        Finish();
        if (Runtime.Host.WaitsForDisk)
            running = Task.Run(write);
        else
            write();
    }

    /// <summary>Waits until the running write has ended. Call it before touching that write's file.</summary>
    public static void Finish()
    {
        try
        {
            running.GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }

        running = Task.CompletedTask;
    }
}
