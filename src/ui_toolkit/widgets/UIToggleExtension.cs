namespace DeepDrill.UIToolkit;

/// <summary>Shows and hides other objects along with the toggle on its own.</summary>
public sealed class UIToggleExtension : UIComponent
{
    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject[] activeObjects = [];

    /// <summary>Shown while the toggle is off.</summary>
    public SceneObject[] inactiveObjects = [];

    public void OnToggle(bool isOn)
    {
        foreach (var obj in activeObjects)
            obj.SetActive(isOn);
        foreach (var obj in inactiveObjects)
            obj.SetActive(!isOn);
    }

    /// <summary>Catches up with a toggle that was set without notice.</summary>
    public void ForceUpdate()
    {
        if (Owner.Get<Toggle>() is { } toggle)
            OnToggle(toggle.IsOn);
    }

    protected override void OnCreate()
    {
        if (Owner.Get<Toggle>() is { } toggle)
            toggle.Changed += changed => OnToggle(changed.IsOn);
        else
            Destroy();
        ForceUpdate();
    }

    protected override void OnEnable() => ForceUpdate();
}
