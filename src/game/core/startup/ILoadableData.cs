namespace DeepDrill.Core;

/// <summary>A manager that is filled from a packaged data file each time the model is loaded.</summary>
public interface ILoadableData : IDisposable
{
    /// <summary>The manager's name in logs and error texts.</summary>
    string DebugKey { get; }

    /// <summary>Reads and checks the data. <paramref name="message"/> is "ok", or says what is wrong in which file.</summary>
    bool LoadAndValidate(out string message);
}
