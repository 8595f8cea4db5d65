namespace DeepDrill.UIToolkit;

/// <summary>
/// A panel without an animation: closed, it stands far off to the right with its canvas off. It reports
/// <see cref="UISlideRibbon.EState.Opened"/> until it is first opened or closed, so hosts close it once before use.
/// </summary>
public class UIInstantPanelBase : Component, IUIPanel
{
    private const float ClosedOffset = 100_000;

    public string panelName = "";

    private Vector3 initPos;
    private Vector3 endPos;
    private bool isInitialized;

    /// <summary>Raised by every opening, also of a panel that is already open.</summary>
    public event Action? OnOpen;

    /// <summary>Raised by every closing, also of a panel that is already closed.</summary>
    public event Action? OnClose;

    public string PanelName => panelName;

    public UISlideRibbon.EState State { get; private set; } = UISlideRibbon.EState.Opened;

    public bool IsPopup => false;

    public bool IsActivePanel { get; set; }

    private Canvas? canvas => field ??= Owner.Get<Canvas>();

    public Canvas GetCanvas() => canvas!;

    public SceneObject GetGameObject() => Owner;

    /// <summary>Takes the object's present position as the open one, once.</summary>
    public void Init()
    {
        if (isInitialized)
            return;

        if (canvas is null)
            Log.Error("Instant Panel needs a canvas component as well.");

        Owner.Rect.Settle();
        initPos = Owner.LocalPosition;
        endPos = initPos + new Vector3(ClosedOffset, 0, 0);
        isInitialized = true;
    }

    public virtual void Open() => OpenNow();

    public virtual void Close() => CloseNow();

    public virtual void OpenNow()
    {
        SetOpen(true);
        OnOpen?.Invoke();
    }

    public virtual void CloseNow()
    {
        SetOpen(false);
        OnClose?.Invoke();
    }

    /// <summary>A derived panel calls this first.</summary>
    protected override void OnCreate() => Init();

    private void SetOpen(bool open)
    {
        Init();
        Owner.LocalPosition = open ? initPos : endPos;
        State = open ? UISlideRibbon.EState.Opened : UISlideRibbon.EState.Closed;
        IsActivePanel = open;
        canvas?.Enabled = open;
    }
}
