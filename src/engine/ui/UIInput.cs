namespace DeepDrill.Engine;

/// <summary>
/// Hands the frame's input to the controls, before any component steps. The pointer is the mouse or the first finger.
/// </summary>
public static class UIInput
{
    /// <summary>UI units that a press may wander before it turns into a scroll.</summary>
    private const float DragThreshold = 14;

    private static ScrollView? pressedView;
    private static bool isScrolling;
    private static Vector2 pressPoint;
    private static long? finger;

    static UIInput() => Runtime.OnShutdown(() =>
        (Hovered, Pressed, Focused, OpenDropdown, pressedView, isScrolling, finger) =
            (null, null, null, null, null, false, null));

    /// <summary>Whether a text field wants typed text.</summary>
    public static bool IsEditingText => Focused is not null;

    /// <summary>Whether a click would reach a control that takes it.</summary>
    public static bool IsHoveringControl => Hovered is { Interactable: true, ShowsState: true };

    internal static Control? Hovered { get; private set; }

    internal static Control? Pressed { get; private set; }

    internal static TextField? Focused { get; set; }

    internal static Dropdown? OpenDropdown { get; set; }

    public static bool IsOverUI(Vector2 screenPoint) => UIHitTest.At(screenPoint) is not null;

    /// <summary>The control that a click at that point would go to.</summary>
    public static Control? ControlAt(Vector2 screenPoint) => ControlAround(UIHitTest.At(screenPoint));

    internal static void Step()
    {
        try
        {
            StepPointer();
            StepKeyboard();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    private static void StepPointer()
    {
        var (point, wentDown, isHeld, wentUp) = ReadPointer();
        var hit = point == Input.Nowhere ? null : UIHitTest.At(point);
        Hovered = ControlAround(hit) is { Enabled: true } control ? control : null;

        if (wentDown)
            Press(hit, point);
        else if (isHeld)
            Hold(point);
        else
            Release(point, wentUp);

        if (Input.Wheel != 0)
            ScrollViewAround(hit)?.Wheel(Input.Wheel);
    }

    private static Control? ControlAround(SceneObject? node)
    {
        var control = node?.GetInParents<Control>();
        return control is { IsDecoration: true } ? ControlAround(control.Owner.Parent) : control;
    }

    /// <summary>The nearest view that has something to scroll. One behind the node's own layer is out of reach.</summary>
    private static ScrollView? ScrollViewAround(SceneObject? node)
    {
        for (; node is not null; node = node.Get<Canvas>() is { IsLayer: true } ? null : node.Parent)
        {
            if (node.Get<ScrollView>() is { Enabled: true, CanScroll: true } view)
                return view;
        }

        return null;
    }

    private static (Vector2 Point, bool WentDown, bool IsHeld, bool WentUp) ReadPointer()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (touch.Phase == ETouchPhase.Began && i == 0)
                finger = touch.Id;
            if (touch.Id == finger)
                return (touch.Position, touch.Phase == ETouchPhase.Began, !touch.IsLifted, touch.Phase == ETouchPhase.Ended);
        }

        finger = null;
        return (Input.MousePosition, Input.MousePressed, Input.MouseHeld, Input.MouseReleased);
    }

    private static void Press(SceneObject? hit, Vector2 point)
    {
        Release(point, isClick: false);
        if (Focused != Hovered)
            Focused?.Blur();

        pressPoint = point;
        Pressed = Hovered is { Interactable: true } ? Hovered : null;
        pressedView = Pressed is { CapturesDrag: true } ? null : ScrollViewAround(hit);
        pressedView?.Halt();
        Pressed?.Press(point);
    }

    private static void Hold(Vector2 point)
    {
        if (Pressed is { IsActiveAndEnabled: false })
            Pressed = null;

        if (!isScrolling && pressedView is not null && Vector2.Distance(point, pressPoint) > DragThreshold * Screen.UIScale)
        {
            (isScrolling, Pressed) = (true, null);
            pressedView.BeginDrag();
        }

        if (isScrolling)
            pressedView?.DragBy((point - pressPoint) / Screen.UIScale);
        else
            Pressed?.Drag(point);
    }

    private static void Release(Vector2 point, bool isClick)
    {
        if (isScrolling)
            pressedView?.EndDrag();

        var released = Pressed;
        (Pressed, pressedView, isScrolling) = (null, null, false);
        if (!isClick || released is not { Interactable: true, IsActiveAndEnabled: true })
            return;

        released.Drag(point);
        if (released == Hovered)
            released.Click(point);
    }

    private static void StepKeyboard()
    {
        if (Focused is { IsUsable: false })
            Focused.Blur();

        // What a field takes is not seen by anything else: Escape leaves the field, not the panel.
        var events = Input.KeyboardEvents;
        while (Focused is not null && events.Count > 0)
        {
            var next = events[0];
            events.RemoveAt(0);
            Focused.Take(next);
        }

        if (OpenDropdown is not null && Input.TakePress(EKey.Escape))
            OpenDropdown.Close();
    }
}
