namespace DeepDrill.Engine;

/// <summary>
/// Takes the pointer for its object and all below it, wherever a graphic there blocks it. It shows hover, pressed and disabled
/// on the whole subtree by itself.
/// </summary>
public abstract class Control : UIComponent
{
    private const float DisabledOpacity = 0.45f;
    private const float PressDepth = 2;
    private const float HoverScale = 1.05f;

    public bool Interactable { get; set; } = true;

    /// <summary>False for a control that should look inert, such as the backdrop of a dialog.</summary>
    public bool ShowsState { get; set; } = true;

    /// <summary>
    /// The shape that lights up under the pointer; by default the object's rounded image. Without one the control swells.
    /// </summary>
    public RoundedSprite? Highlight
    {
        get => field ?? Owner.Get<Image>()?.Sprite as RoundedSprite;
        set;
    }

    public bool IsHovered => Interactable && UIInput.Hovered == this && (UIInput.Pressed is null || UIInput.Pressed == this);

    public bool IsPressed => UIInput.Pressed == this && (CapturesDrag || IsHovered);

    /// <summary>Whether a drag that starts here stays with this control instead of scrolling the list around it.</summary>
    protected internal virtual bool CapturesDrag => false;

    /// <summary>Whether the control is only a picture for now, which leaves the pointer to the control around it.</summary>
    internal virtual bool IsDecoration => false;

    internal void Press(Vector2 point) => OnPress(point);

    internal void Drag(Vector2 point) => OnDrag(point);

    internal void Click(Vector2 point) => OnClick(point);

    internal void ApplyLook(Rect bounds, ref Matrix3x2 toScreen, ref float opacity)
    {
        if (!ShowsState)
            return;

        if (!Interactable)
            opacity *= DisabledOpacity;
        else if (CapturesDrag)
            return;
        else if (IsPressed)
            toScreen = Matrix3x2.CreateTranslation(0, -PressDepth) * toScreen;
        else if (IsHovered && Highlight is null)
            toScreen = Matrix3x2.CreateScale(HoverScale, bounds.Center) * toScreen;
    }

    internal virtual void DrawHighlight(Painter painter, Rect bounds)
    {
        if (ShowsState && (IsPressed || IsHovered))
            Highlight?.Draw(painter, bounds, IsPressed ? Color.Black.WithAlpha(0.16f) : Color.White.WithAlpha(0.1f));
    }

    /// <summary>The pointer went down on the control, at that screen point.</summary>
    protected virtual void OnPress(Vector2 point) { }

    /// <summary>Called in every later frame of the press, wherever the pointer is.</summary>
    protected virtual void OnDrag(Vector2 point) { }

    /// <summary>The pointer went down and up again on the control, and did not scroll anything in between.</summary>
    protected virtual void OnClick(Vector2 point) { }
}
