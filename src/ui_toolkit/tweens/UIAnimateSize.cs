namespace DeepDrill.UIToolkit;

/// <summary>Grows or shrinks its object between two sizes, or two scales.</summary>
public sealed class UIAnimateSize : UITween
{
    public Vector2 startSize;
    public Vector2 endSize;

    /// <summary>Plays towards the end each time the component is enabled.</summary>
    public bool auto;

    /// <summary>The number of legs when looping: 2 is there and back, 0 is endless.</summary>
    public int loopCount;

    /// <summary>Animates the scale instead of the rectangle's size, which is the way for an object that a layout sizes.</summary>
    public bool useTransformScale;

    private protected override Vector2 Start => startSize;

    private protected override Vector2 End => endSize;

    private protected override int LegLimit => loopCount;

    protected override void OnEnable()
    {
        if (auto)
            AnimateToEnd();
    }

    private protected override void Apply(Vector2 value)
    {
        if (useTransformScale)
            Owner.LocalScale = new(value, 0);
        else
            Owner.Rect.Size = value;
    }
}
