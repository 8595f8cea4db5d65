/*
 * Implements the panel interface for popups by setting State and the canvas together in Switch.
 * Open and Close forward to OpenNow and CloseNow, so a popup that overrides OpenNow is covered
 * either way. Buttons in derived popups close through the HUD, by panel name.
 */
namespace DeepDrill.Screens;

/// <summary>What the game's popups share: they open and close at once, by switching the canvas on their own object.</summary>
public abstract class UIPopupPanel(string panelName) : Component, IUIPanel
{
    public string PanelName => panelName;

    public virtual UISlideRibbon.EState State { get; private set; } = UISlideRibbon.EState.Opened;

    public virtual bool IsPopup => true;

    public void Open() => OpenNow();

    public void Close() => CloseNow();

    public virtual void OpenNow() => Switch(open: true);

    public void CloseNow() => Switch(open: false);

    public SceneObject GetGameObject() => Owner;

    public Canvas? GetCanvas()
    {
        var canvas = Owner.Get<Canvas>();
        if (canvas is null)
            Log.Error($"ERROR! {Owner.Name} does not contain Canvas component");
        return canvas;
    }

    protected void ClosePanel() => HUD.Instance.HidePanel(PanelName);

    private void Switch(bool open)
    {
        State = open ? UISlideRibbon.EState.Opened : UISlideRibbon.EState.Closed;
        // Without a canvas the state still changes, and GetCanvas logs the error.
        GetCanvas()?.Enabled = open;
    }
}
