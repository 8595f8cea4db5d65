namespace DeepDrill.UIToolkit;

/// <summary>Lets the toggle on its object show and hide one panel of a switcher.</summary>
public sealed class UIPanelSwitcherToggleHook : Component
{
    public string panelName = "";
    public UIPanelSwitcher? switcher;

    protected override bool IsStepped => false;

    public void OnToggle(bool isOn) => switcher?.OnToggle(isOn, panelName);

    protected override void OnCreate()
    {
        if (switcher is null || Owner.Get<Toggle>() is not { } toggle)
        {
            Destroy();
            return;
        }

        toggle.Changed += changed => OnToggle(changed.IsOn);
        OnToggle(toggle.IsOn);
    }
}
