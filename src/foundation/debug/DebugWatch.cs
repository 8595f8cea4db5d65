namespace DeepDrill.Foundation;

/// <summary>Marks the steps of the load sequence that are worth timing. It is silent: it neither measures nor logs.</summary>
public sealed class DebugWatch
{
    public void Start()
    {
    }

    /// <summary>Ends the step named <paramref name="logId"/>. Always gives 0.</summary>
    public long StopAndLog(string logId) => 0;
}
