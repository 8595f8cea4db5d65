namespace DeepDrill.Core;

// Turns the mouse and the fingers into drags, zooms and taps.
public sealed partial class GameCamera
{
    private const float MaxRayLength = 100;

    /// <summary>Zoom per notch of the wheel turned up.</summary>
    internal float zoomSensitivityPC = 0.1f;

    /// <summary>Zoom per pixel that two fingers close by.</summary>
    internal float zoomSensitivityMobile = 0.1f;

    internal float maxTapTime = 0.5f;
    internal float maxTapDist = 50;

    private Vector2 mouseLastFrame;
    private double touchBeginTime;
    private Vector2 touchBeginPos;
    private bool touchStartedOnUI;
    private bool mobileIsZooming;
    private float mobileZoomLastDist;

    /// <summary>Whether any finger or, without one, the mouse is over the UI.</summary>
    public static bool IsPointOnUI()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            if (UIInput.IsOverUI(Input.Touches[i].Position))
                return true;
        }

        return Input.Touches.Count == 0 && UIInput.IsOverUI(Input.MousePosition);
    }

    /// <summary>Selects what is at the screen point, or nothing when that is bare ground.</summary>
    public void OnTap(Vector2 point)
    {
        if (!IsPointOnUI())
            ItemSelection.Instance.Select(Collider.Raycast(cameraCache.ScreenPointToRay(point), MaxRayLength)?.Owner);
    }

    private void HandleMouseInputs()
    {
        // A pointer that has left the window counts as standing where it was last seen.
        var mouse = Input.MousePosition == Input.Nowhere ? mouseLastFrame : Input.MousePosition;
        var delta = mouse - mouseLastFrame;
        mouseLastFrame = mouse;

        if (Input.MousePressed)
        {
            BeginPress(mouse);
            touchStartedOnUI = IsPointOnUI();
        }
        else if (!Input.MouseHeld && !Input.MouseReleased)
        {
            (touchStartedOnUI, shouldPan, didPanLargeThisSequence, mobileIsZooming) = (false, false, false, false);
        }
        else if (touchStartedOnUI)
        {
            return;
        }
        else if (Input.MouseHeld)
        {
            Drag(delta);
        }
        else
        {
            EndPress(mouse, delta);
        }

        // Over a panel, the wheel is the panel's.
        if (Input.Wheel != 0 && !IsPointOnUI())
            IncreaseZoom(Input.Wheel * zoomSensitivityPC);
    }

    private void HandleTouchInputs()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            touchStartedOnUI |= touches[i].Phase == ETouchPhase.Began && IsPointOnUI();

        if (touchStartedOnUI)
            return;

        if (touches.Count > 1)
        {
            Pinch(Vector2.Distance(touches[0].Position, touches[1].Position));
            return;
        }

        var touch = touches[0];
        mobileIsZooming = false;
        if (touch.Phase == ETouchPhase.Began)
            BeginPress(touch.Position);
        else if (touch.IsLifted)
            EndPress(touch.Position, touch.Delta);
        else
            Drag(touch.Delta);
    }

    private void Pinch(float distance)
    {
        (innertiaCurrentVelocity, shouldPan) = (-1, false);
        if (mobileIsZooming)
            IncreaseZoom((mobileZoomLastDist - distance) * zoomSensitivityMobile / screenScale);
        (mobileIsZooming, mobileZoomLastDist) = (true, distance);
    }

    // Presses can follow each other without an idle frame between them, so each one starts a sequence of its own.
    private void BeginPress(Vector2 point) =>
        (touchBeginTime, touchBeginPos, didPanLargeThisSequence) = (Clock.Time, point, false);

    private void EndPress(Vector2 point, Vector2 delta)
    {
        (moveDelta, shouldPan) = (delta, false);
        SetInnertiaFromMoveDelta();
        if (Clock.Time - touchBeginTime < maxTapTime && Vector2.Distance(point, touchBeginPos) < maxTapDist * screenScale)
            OnTap(point);
    }
}
