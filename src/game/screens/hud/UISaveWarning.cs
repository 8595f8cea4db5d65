namespace DeepDrill.Screens;

/// <summary>Shows one line for as long as saving fails.</summary>
public sealed class UISaveWarning(SceneObject line) : Component
{
    protected override void OnFrame() => line.SetActive(SaveManager.Current is { IsFailing: true });
}
