namespace DeepDrill.Screens;

/// <summary>Draws a hint: a ring around its control with a nodding arrow and a bubble of text, or else a plain note.</summary>
internal sealed class UIHintView : UIComponent
{
    public const float ArrowSize = 64;

    private const float RingGap = 6;
    private const float ArrowGap = 10;
    private const float NodDepth = 12;
    private const float NodsPerSecond = 1.1f;
    private const float ScreenGap = 16;

    /// <summary>From the target's edge to the bubble's.</summary>
    private const float Reach = ArrowGap + ArrowSize + NodDepth + 4;

    internal CanvasGroup fade = null!;
    internal SceneObject ring = null!;

    /// <summary>Points down until it is turned.</summary>
    internal SceneObject arrow = null!;

    internal SceneObject bubble = null!;
    internal Label bubbleText = null!;
    internal SceneObject note = null!;
    internal Label noteText = null!;

    public void SetText(string text) => bubbleText.Text = noteText.Text = text;

    public void Show(HintSpot spot, float opacity)
    {
        var isNote = spot.Kind == HintSpot.EKind.Note;
        fade.Opacity = opacity;
        ring.SetActive(spot.Kind == HintSpot.EKind.Control);
        arrow.SetActive(!isNote);
        bubble.SetActive(!isNote);
        note.SetActive(isNote);
        Rect.LayOutNow();
        if (isNote)
            note.Rect.AnchoredPosition = spot.Area.Center;
        else
            PointAt(spot);
    }

    private static Vector2 Beside(Rect area, Vector2 side, float distance) =>
        area.Center + (side * ((area.Size / 2) + new Vector2(distance)));

    private void PointAt(HintSpot spot)
    {
        (ring.Rect.AnchoredPosition, ring.Rect.SizeDelta) = (spot.Area.Center, spot.Area.Inflate(RingGap).Size);

        var side = ChooseSide(spot);
        var heading = spot.Kind == HintSpot.EKind.Edge ? spot.Heading : -side;
        var nod = NodDepth * (float)Math.Abs(Math.Sin(Clock.Time * NodsPerSecond * Math.PI));
        arrow.Rect.AnchoredPosition = Beside(spot.Area, side, ArrowGap + (ArrowSize / 2) + nod);
        arrow.LocalRotation = float.RadiansToDegrees(MathF.Atan2(heading.X, -heading.Y));
        bubble.Rect.AnchoredPosition = BubbleAt(spot.Area, side).Center;
    }

    /// <summary>The first side on which the screen's edge does not push the bubble back onto the arrow.</summary>
    private Vector2 ChooseSide(HintSpot spot)
    {
        var across = new Vector2(spot.Side.Y, spot.Side.X);
        foreach (var side in (ReadOnlySpan<Vector2>)[spot.Side, -spot.Side, across])
        {
            if (!BubbleAt(spot.Area, side).Overlaps(spot.Area.Inflate(Reach - 1)))
                return side;
        }

        return -across;
    }

    private Rect BubbleAt(Rect area, Vector2 side)
    {
        var half = bubble.Rect.Size / 2;
        var margin = half + new Vector2(ScreenGap);
        var center = Vector2.Clamp(Beside(area, side, Reach) + (side * half), margin, Screen.UISize - margin);
        return new(center - half, center + half);
    }
}
