/*
 * Fits its object by anchors alone: Resize stretches it over the default anchors, measures that
 * room, then narrows the anchors to the wanted ratio. Enabling it starts the wait inherited from
 * UIFitter, which ends in Resize.
 */
namespace DeepDrill.UIToolkit;

/// <summary>Letterboxes its object inside the parent.</summary>
public sealed class UIAspectRatioFitter : UIFitter
{
    /// <summary>Width over height.</summary>
    public float aspectRatio = 1;

    public int resizeDelayFrames = 1;
    public bool useLateUpdate;

    /// <summary>The anchors at which the room is measured.</summary>
    public Vector2 anchorDefaultMin = Vector2.Zero;

    /// <inheritdoc cref="anchorDefaultMin"/>
    public Vector2 anchorDefaultMax = Vector2.One;

    private UIRect? rt;

    private protected override bool FitsInLateFrame => useLateUpdate;

    public void Resize()
    {
        if (rt is null)
            return;

        // Undoes an earlier fit first; otherwise the measured room would be the previous result.
        Span(rt, anchorDefaultMin, anchorDefaultMax);
        var room = rt.SettledSize();
        // Guards the divisions below; the object stays stretched over the default anchors.
        if (room.X <= 0 || room.Y <= 0)
            return;

        // Ratio 1 in a room of 200 by 100 gives a share of (0.5, 1), so the anchors run from 0.25
        // to 0.75 across.
        var share = aspectRatio < room.X / room.Y
            ? new Vector2(room.Y * aspectRatio / room.X, 1)
            : new Vector2(1, room.X / aspectRatio / room.Y);
        Span(rt, Anchor.Center - (share / 2), Anchor.Center + (share / 2));
    }

    public IEnumerator<Wait> DelayedResize(int frames) => FitAfter(frames);

    protected override void OnCreate()
    {
        if (Owner.HasRect)
            rt = Owner.Rect;
        else
            Destroy();
    }

    protected override void OnEnable() => StartTask(DelayedResize(resizeDelayFrames));

    private protected override void Fit() => Resize();

    private static void Span(UIRect rect, Vector2 min, Vector2 max) =>
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta) = (min, max, Vector2.Zero, Vector2.Zero);
}
