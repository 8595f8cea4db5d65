namespace DeepDrill.Screens;

/// <summary>Swaps the splash's sign of progress for the error that has ended a load.</summary>
public sealed class UISplash : Component
{
    internal SceneObject loadingObj = null!;
    internal SceneObject errorObj = null!;
    internal Label errorText = null!;

    protected override void OnLateFrame()
    {
        var error = Launcher.Instance.LoadError;
        loadingObj.SetActive(error is null);
        errorObj.SetActive(error is not null);
        errorText.Text = error ?? "";
    }
}
