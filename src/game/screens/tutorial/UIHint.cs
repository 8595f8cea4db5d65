namespace DeepDrill.Screens;

/// <summary>
/// Something that a tutorial may tell the player. It draws nothing itself: while its object is active it is on offer to the
/// <see cref="UIHintPointer"/>.
/// </summary>
internal abstract class UIHint : Component
{
    /// <summary>Holds the hint back while it is false.</summary>
    public Func<bool>? Condition { get; set; }

    protected override bool IsStepped => false;

    /// <summary>Null while the hint is not on offer, or its target is hidden or covered.</summary>
    public HintSpot? Locate() => IsActiveAndEnabled && (Condition?.Invoke() ?? true) ? FindSpot() : null;

    public abstract string TextAt(HintSpot spot);

    /// <summary>The frontmost UI at a point given in UI units.</summary>
    protected static SceneObject? UIAt(Vector2 point) => UIHitTest.At(point * Screen.UIScale);

    protected static Rect InUIUnits(Rect onScreen) => onScreen.Transform(Matrix3x2.CreateScale(1 / Screen.UIScale));

    protected abstract HintSpot? FindSpot();
}
