namespace DeepDrill.UIToolkit;

/// <summary>What hosts open, close, sort and query every panel, screen and popup through.</summary>
public interface IUIPanel
{
    /// <summary>The name by which hosts find the panel.</summary>
    string PanelName { get; }

    UISlideRibbon.EState State { get; }

    /// <summary>Hosts sort popups above ordinary panels.</summary>
    bool IsPopup { get; }

    void Open();

    void Close();

    /// <summary>Closes without an animation, but with the panel's close notifications.</summary>
    void CloseNow();

    /// <summary>The layer that draws the panel. Hosts switch it and set its order.</summary>
    Canvas? GetCanvas();

    SceneObject GetGameObject();
}
