namespace DeepDrill.Engine;

/// <summary>Promises that its object's rectangle is painted opaque, so that the world need not be drawn behind it.</summary>
/// <param name="cornerRadius">Of the plate, in UI units.</param>
public sealed class WorldCover(float cornerRadius) : UIComponent
{
    /// <summary>The share of its radius by which a round corner falls short of a square one on each axis, rounded up.</summary>
    private const float CornerInset = 1 / 3f;

    private bool IsShownOpaque =>
        Owner.GetInParents<Canvas>() is { IsVisible: true }
        && Owner.Get<CanvasGroup>() is not { Enabled: true, Opacity: < 1 }
        && CanvasGroup.Above(Owner).Opacity >= 1;

    /// <summary>Leaves all that is covered out of the painter's drawing until <see cref="Painter.PopClip"/>.</summary>
    internal static void PushClip(Painter painter)
    {
        Canvas.LayOutScreen();
        painter.PushClip(Screen.Bounds);
        foreach (var cover in Live<WorldCover>.All)
        {
            if (cover.IsShownOpaque)
                painter.CutOut(cover.CoveredArea());
        }
    }

    protected override void OnEnable() => Live<WorldCover>.All.Add(this);

    protected override void OnDisable() => Live<WorldCover>.All.Remove(this);

    // Two pixels more, since the plate's place and size are each rounded.
    private Rect CoveredArea() => Rect.ScreenBounds.Inflate(-(cornerRadius * CornerInset * Screen.UIScale) - 2);
}
