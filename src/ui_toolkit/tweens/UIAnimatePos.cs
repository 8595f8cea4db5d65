namespace DeepDrill.UIToolkit;

/// <summary>Moves its object between two anchored positions. A looping one plays by itself, without end.</summary>
public sealed class UIAnimatePos : UITween
{
    /// <summary>Taken from the object's position at creation.</summary>
    public Vector2 startPos;

    public Vector2 endPos;

    private protected override Vector2 Start => startPos;

    private protected override Vector2 End => endPos;

    public void SetCurrentPosAsEndPos() => endPos = Owner.Rect.AnchoredPosition;

    protected override void OnCreate() => startPos = Owner.Rect.AnchoredPosition;

    protected override void OnEnable()
    {
        if (loop)
            AnimateToEnd();
    }

    private protected override void Apply(Vector2 value) => Owner.Rect.AnchoredPosition = value;
}
