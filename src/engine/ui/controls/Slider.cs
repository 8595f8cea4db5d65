namespace DeepDrill.Engine;

/// <summary>A value from 0 to 1 along the object's width. One that is not interactable serves as a progress bar.</summary>
public sealed class Slider : Control
{
    private const float HandleHoverScale = 1.15f;

    public Slider(Action<Slider>? onChange = null) => Changed += onChange;

    /// <summary>Raised for every change, whether a drag or code made it.</summary>
    public event Action<Slider>? Changed;

    /// <summary>Spans the share of its parent's width that the value gives.</summary>
    public UIRect? Fill { get; set; }

    /// <summary>Travels along its parent's width, which is also what a drag is measured against.</summary>
    public UIRect? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            var clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (field == clamped)
                return;

            field = clamped;
            ShowValue();
            Changed?.Invoke(this);
        }
    }

    internal override bool IsDecoration => !Interactable;

    protected internal override bool CapturesDrag => true;

    protected override bool IsStepped => Handle is not null;

    protected override void OnCreate() => ShowValue();

    protected override void OnFrame() => Handle?.Owner.LocalScale = new(IsHovered || IsPressed ? HandleHoverScale : 1);

    protected override void OnPress(Vector2 point) => OnDrag(point);

    protected override void OnDrag(Vector2 point)
    {
        var track = (Handle?.Owner.Parent?.Rect ?? Rect).ScreenBounds;
        Value = (point.X - track.Min.X) / track.Width;
    }

    private void ShowValue()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Value };
    }
}
