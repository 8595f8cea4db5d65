namespace DeepDrill.UIToolkit;

/// <summary>A panel that slides on a <see cref="UISlideRibbon"/>, with its canvas on while any of it can be seen.</summary>
public class UISlidingPanelBase : Component, IUIPanel
{
    public string panelName = "";

    public event Action? OnOpenStart;

    /// <summary>Raised when the panel has finished opening.</summary>
    public event Action? OnOpen;

    public event Action? OnCloseStart;

    /// <summary>Raised when the panel has finished closing.</summary>
    public event Action? OnClose;

    public string PanelName => panelName;

    public UISlideRibbon.EState State => slideRibbon.State;

    public bool IsPopup => false;

    /// <summary>Open or opening. Screens refresh only while this holds.</summary>
    public bool IsVisible => slideRibbon.IsVisible;

    /// <summary>The ribbon on this object or below it. It is found on first use, so a screen may ask before creation.</summary>
    protected UISlideRibbon slideRibbon => field ??= Owner.GetInChildren<UISlideRibbon>() ?? Owner.Require<UISlideRibbon>();

    private Canvas? canvas => field ??= Owner.Get<Canvas>();

    public Canvas GetCanvas() => canvas!;

    public SceneObject GetGameObject() => Owner;

    public virtual void Open() => slideRibbon.Open();

    public virtual void Close() => slideRibbon.Close();

    /// <inheritdoc cref="UISlideRibbon.ForceOpen"/>
    public virtual void OpenNow() => slideRibbon.ForceOpen();

    /// <inheritdoc cref="UISlideRibbon.ForceClose"/>
    public virtual void CloseNow() => slideRibbon.ForceClose();

    /// <summary>A derived panel calls this first.</summary>
    protected override void OnCreate()
    {
        if (canvas is null)
            Log.Error($"{Owner} UISlidingPanelBase: Canvas not found");

        slideRibbon.OnOpenStart += OnOpenStartCallback;
        slideRibbon.OnOpened += OnOpenedCallback;
        slideRibbon.OnCloseStart += OnCloseStartCallback;
        slideRibbon.OnClosed += OnClosedCallback;
    }

    private void OnOpenStartCallback()
    {
        canvas?.Enabled = true;
        OnOpenStart?.Invoke();
    }

    private void OnOpenedCallback()
    {
        canvas?.Enabled = true;
        OnOpen?.Invoke();
    }

    private void OnCloseStartCallback() => OnCloseStart?.Invoke();

    private void OnClosedCallback()
    {
        canvas?.Enabled = false;
        OnClose?.Invoke();
    }
}
