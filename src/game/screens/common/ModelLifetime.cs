namespace DeepDrill.Screens;

/// <summary>Every load replaces every model object, while the screens live on.</summary>
internal static class ModelLifetime
{
    /// <summary>Has a screen let go of its model objects before each load. Call it once, in the screen's start step.</summary>
    public static void OnUnload(Action letGo) => GameData.OnLoad.Subscribe(loaded =>
    {
        if (!loaded)
            letGo();
    });
}
