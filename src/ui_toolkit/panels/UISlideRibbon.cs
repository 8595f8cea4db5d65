namespace DeepDrill.UIToolkit;

/// <summary>
/// Slides its object between an open and a closed position along one axis. Both ends are offsets from the object's anchors,
/// taken once at creation, so the object must not be placed by a layout.
/// </summary>
public sealed class UISlideRibbon : Component
{
    /// <summary>The direction in which the object moves when it opens.</summary>
    public EDirection openDirection = EDirection.Left;

    /// <summary>Whether the position that the object was built at is the open end rather than the closed one.</summary>
    public bool isOpenOnStart;

    public float distance = 100;

    /// <summary>Takes the distance from the object's own width or height, times <see cref="autoSetDistPercent"/>.</summary>
    public bool autoSetRibbonDistance;

    public float autoSetDistPercent = 1;

    /// <summary>Whole slides per second.</summary>
    public float speed = 2;

    /// <summary>Raises the end event of the start state at creation.</summary>
    public bool fireInitialEvent;

    /// <summary>An icon that is turned to show the state whenever a slide ends.</summary>
    public SceneObject? arrowTransform;

    /// <summary>Euler angles in degrees. The UI is flat, so only z shows.</summary>
    public Vector3 arrowOpenRotation;

    /// <inheritdoc cref="arrowOpenRotation"/>
    public Vector3 arrowClosedRotation;

    private Vector3 openPos;
    private Vector3 closePos;

    /// <summary>0 at the closed end, 1 at the open end.</summary>
    private float transitionAlpha;

    public event Action? OnOpenStart;

    public event Action? OnOpened;

    public event Action? OnCloseStart;

    public event Action? OnClosed;

    public enum EState
    {
        Opened,
        Closed,
        TransitionToClose,
        TransitionToOpen,
    }

    public enum EDirection
    {
        Left,
        Right,
        Top,
        Down,
    }

    public EDirection OpenDirection => openDirection;

    public EState State { get; private set; } = EState.Closed;

    /// <summary>Open or opening.</summary>
    public bool IsVisible => State.IsOpenOrOpening();

    private Vector3 OpeningStep => distance * openDirection switch
    {
        EDirection.Left => -Vector3.UnitX,
        EDirection.Right => Vector3.UnitX,
        EDirection.Top => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };

    /// <summary>Like <see cref="IsVisible"/>, but also while sliding out.</summary>
    public bool IsPossiblyVisible() => State != EState.Closed;

    public void Open()
    {
        if (!IsVisible)
            SwitchState(EState.TransitionToOpen);
    }

    public void Close()
    {
        if (IsVisible)
            SwitchState(EState.TransitionToClose);
    }

    public void OnToggle() => SwitchState(IsVisible ? EState.TransitionToClose : EState.TransitionToOpen);

    /// <summary>Opens at once. A ribbon that is already open raises both of its open events again.</summary>
    public void ForceOpen()
    {
        SwitchState(EState.TransitionToOpen);
        ForceTransitionEnd();
    }

    /// <summary>Closes at once. A ribbon that is already closed raises both of its close events again.</summary>
    public void ForceClose()
    {
        SwitchState(EState.TransitionToClose);
        ForceTransitionEnd();
    }

    public void ForceTransitionEnd()
    {
        if (State == EState.TransitionToOpen)
        {
            (Owner.LocalPosition, transitionAlpha) = (openPos, 1);
            SwitchState(EState.Opened);
        }
        else if (State == EState.TransitionToClose)
        {
            (Owner.LocalPosition, transitionAlpha) = (closePos, 0);
            SwitchState(EState.Closed);
        }

        UpdateArrowRotation();
    }

    /// <summary>Raises the new state's event, unless it is the state that the ribbon is in.</summary>
    public void SwitchState(EState newState)
    {
        if (newState == State)
            return;

        State = newState;
        RaiseStateEvent();
    }

    public void UpdateArrowRotation() => arrowTransform?.LocalRotation = (IsVisible ? arrowOpenRotation : arrowClosedRotation).Z;

    public void UpdateDistance()
    {
        if (!autoSetRibbonDistance)
            return;

        var size = Owner.Rect.SettledSize();
        distance = (openDirection is EDirection.Left or EDirection.Right ? size.X : size.Y) * autoSetDistPercent;
    }

    public void SetOpenClosePos()
    {
        var here = Owner.LocalPosition;
        (openPos, closePos) = isOpenOnStart ? (here, GetClosePos(here)) : (GetOpenPosition(here), here);
    }

    public Vector3 GetOtherPos(Vector3 pos, bool isOpenPos) => isOpenPos ? pos - OpeningStep : pos + OpeningStep;

    public Vector3 GetClosePos(Vector3 openPos) => GetOtherPos(openPos, isOpenPos: true);

    public Vector3 GetOpenPosition(Vector3 closePos) => GetOtherPos(closePos, isOpenPos: false);

    protected override void OnCreate()
    {
        (State, transitionAlpha) = isOpenOnStart ? (EState.Opened, 1) : (EState.Closed, 0);
        if (fireInitialEvent)
            RaiseStateEvent();

        UpdateDistance();
        SetOpenClosePos();
    }

    protected override void OnEnable() => ForceTransitionEnd();

    protected override void OnFrame()
    {
        if (State is EState.Opened or EState.Closed)
            return;

        transitionAlpha += Clock.FrameTime * (IsVisible ? speed : -speed);
        Owner.LocalPosition = Vector3.Lerp(closePos, openPos, Math.Clamp(transitionAlpha, 0, 1));
        if (IsVisible ? transitionAlpha > 1 : transitionAlpha < 0)
            ForceTransitionEnd();
    }

    private void RaiseStateEvent() => (State switch
    {
        EState.Opened => OnOpened,
        EState.Closed => OnClosed,
        EState.TransitionToClose => OnCloseStart,
        _ => OnOpenStart,
    })?.Invoke();
}
