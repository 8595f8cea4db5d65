namespace DeepDrill.UIToolkit;

/// <summary>Hands the canvas on its object to the <see cref="UIManager"/>.</summary>
public sealed class UIManagerLoader : Component
{
    public bool autoLoadOnStart = true;
    public string initialScreenName = "";

    public void Load() => UIManager.Instance.LoadFromCanvas(Owner.Get<Canvas>(), initialScreenName);

    protected override void OnStart()
    {
        if (autoLoadOnStart)
            Load();
    }
}
