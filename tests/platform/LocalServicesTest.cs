namespace DeepDrill.Tests;

/// <summary>An empty scene with the local services in it.</summary>
public abstract class LocalServicesTest : IDisposable
{
    protected LocalServicesTest() => Services = LocalServices.Install(OpenedLinks.Add);

    protected EngineHarness Engine { get; } = new();
    protected LocalServices Services { get; private set; }
    protected List<string> OpenedLinks { get; } = [];

    public void Dispose() => Engine.Dispose();

    protected void Restart()
    {
        Runtime.Quit();
        Engine.StartEngine();
        Services = LocalServices.Install(OpenedLinks.Add);
    }
}
