namespace DeepDrill.Engine;

/// <summary>
/// Keeps writes that wait for the disk off the frames. Each owner has a lane of its own, which runs one write at a time, so
/// that a slow file holds up no other. Shutting down waits for every lane.
/// </summary>
public sealed class BackgroundWrite
{
    private static readonly List<BackgroundWrite> lanes = [];

    private Task running = Task.CompletedTask;

    public BackgroundWrite()
    {
        lock (lanes)
            lanes.Add(this);
    }

    public bool IsIdle => running.IsCompleted;

    /// <summary>Does nothing while the disk is still busy with the last write of this lane.</summary>
    /// <param name="write">May run on another thread, and must handle its own file errors.</param>
    public void StartIfIdle(Action write)
    {
        if (!IsIdle)
            return;

        Finish();
        if (Runtime.Host.WaitsForDisk)
            running = Task.Run(write);
        else
            write();
    }

    /// <summary>Waits until the lane's running write has ended. Call it before touching that write's file.</summary>
    public void Finish()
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

    internal static void FinishAll()
    {
        BackgroundWrite[] all;
        lock (lanes)
            all = [.. lanes];
        foreach (var lane in all)
            lane.Finish();
    }
}
