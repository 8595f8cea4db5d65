namespace DeepDrill.Screens;

/// <summary>Draws a hint: a ring around its control with a nodding arrow and a bubble of text, or else a plain note.</summary>
internal sealed class UIHintView : UIComponent
{
    public const float ArrowSize = 64;

    private const float RingGap = 6;
    private const float NodsPerSecond = 1.1f;

    internal CanvasGroup fade = null!;
    internal SceneObject ring = null!;

    /// <summary>Points down until it is turned.</summary>
    internal SceneObject arrow = null!;

    internal SceneObject bubble = null!;
    internal Label bubbleText = null!;
    internal SceneObject note = null!;
    internal Label noteText = null!;

    public void SetText(string text) => bubbleText.Text = noteText.Text = text;

    /// <summary>The size of the bubble that would hold the text. It leaves the text in the bubble.</summary>
    public Vector2 BubbleSize(string text)
    {
        bubbleText.Text = text;
        var width = bubble.Rect.PreferredWidth;
        return new(width, bubble.Rect.PreferredHeight(width));
    }

    /// <summary>Where the note would stand, in UI units. It leaves the text in the note.</summary>
    public Rect NoteArea(HintSpot spot, string text)
    {
        noteText.Text = text;
        var width = note.Rect.PreferredWidth;
        var size = new Vector2(width, note.Rect.PreferredHeight(width));
        var foot = spot.Area.Center;
        return new(foot - (size * new Vector2(0.5f, 0)), foot + (size * new Vector2(0.5f, 1)));
    }

    /// <param name="placement">Where the arrow and bubble stand; unused for a note.</param>
    public void Show(HintSpot spot, HintLayout.Placement placement, float opacity)
    {
        var isNote = spot.Kind == HintSpot.EKind.Note;
        fade.Opacity = opacity;
        ring.SetActive(spot.Kind == HintSpot.EKind.Control);
        arrow.SetActive(!isNote);
        bubble.SetActive(!isNote);
        note.SetActive(isNote);
        Rect.LayOutNow();
        if (isNote)
        {
            note.Rect.AnchoredPosition = spot.Area.Center;
            return;
        }

        (ring.Rect.AnchoredPosition, ring.Rect.SizeDelta) = (spot.Area.Center, spot.Area.Inflate(RingGap).Size);
        var heading = spot.Kind == HintSpot.EKind.Edge ? spot.Heading : -placement.Direction;
        var nod = HintLayout.NodDepth * (float)Math.Abs(Math.Sin(Clock.Time * NodsPerSecond * Math.PI));
        arrow.Rect.AnchoredPosition = placement.Arrow + (placement.Direction * nod);
        arrow.LocalRotation = float.RadiansToDegrees(MathF.Atan2(heading.X, -heading.Y));
        bubble.Rect.AnchoredPosition = placement.Bubble.Center;
    }
}
