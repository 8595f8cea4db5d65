namespace DeepDrill.Tests;

/// <summary>An empty scene with the local services in it.</summary>
public abstract class LocalServicesTest : IDisposable
{
    protected LocalServicesTest() => Services = LocalServices.Install(OpenWithSystem);

    protected EngineHarness Engine { get; } = new();
    protected LocalServices Services { get; private set; }
    protected List<string> OpenedLinks { get; } = [];

    /// <summary>False makes the system fail to open whatever it is handed.</summary>
    protected bool CanOpenLinks { get; set; } = true;

    public void Dispose() => Engine.Dispose();

    protected void Restart()
    {
        Runtime.Quit();
        Engine.StartEngine();
        Services = LocalServices.Install(OpenWithSystem);
    }

    private bool OpenWithSystem(string url)
    {
        OpenedLinks.Add(url);
        return CanOpenLinks;
    }
}
