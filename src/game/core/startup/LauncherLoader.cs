namespace DeepDrill.Core;

/// <summary>Sits in a scene and makes sure that exactly one <see cref="Launcher"/> exists.</summary>
public sealed class LauncherLoader(Func<Launcher> launcherTemplate) : Component
{
    internal bool isStartingInGameScene = true;

    protected override bool IsStepped => false;

    protected override void OnCreate()
    {
        if (Launcher.Current is null)
            Scene.Instantiate(launcherTemplate).isStartingInGameScene = isStartingInGameScene;
    }
}
