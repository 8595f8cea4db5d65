namespace DeepDrill.Engine;

/// <summary>
/// The rectangle of a UI object, y up. Its anchors are shares of the parent's rectangle; a new one fills its parent. Inside a
/// layout, the layout places it from its <see cref="Hints"/> instead.
/// </summary>
public sealed partial class UIRect
{
    private Vector2 anchorMin;
    private Vector2 anchorMax = Vector2.One;
    private Vector2 sizeDelta;

    internal UIRect(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point, as shares of the size, that the rectangle is placed by, and turns and scales about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The pivot's offset from the anchors: the x and y of the object's local position.</summary>
    public Vector2 AnchoredPosition
    {
        get => Owner.LocalPosition.AsVector2();
        set => Owner.LocalPosition = new(value, Owner.LocalPosition.Z);
    }

    /// <summary>What is added to the span of the anchors; with both anchors at one point, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    public Vector2 Size
    {
        get => SizeIn(ParentBounds.Size);
        set => SizeDelta = value - (ParentBounds.Size * (anchorMax - anchorMin));
    }

    /// <summary>The rectangle in its own units, with the pivot at the origin.</summary>
    public Rect Bounds => BoundsIn(ParentBounds);

    /// <summary>The rectangle in screen points. Only meaningful below a screen canvas.</summary>
    public Rect ScreenBounds => Bounds.Transform(ToScreen);

    /// <summary>The anchors' reference point in the parent's units.</summary>
    internal Vector2 AnchorPoint => AnchorPointIn(ParentBounds);

    internal Matrix3x2 ToScreen => MatrixIn(ParentBounds) * ParentToScreen;

    internal Matrix3x2 ParentToScreen => ParentRect?.ToScreen ?? Matrix3x2.CreateScale(Screen.UIScale);

    internal Rect ParentBounds =>
        ParentRect?.Bounds ?? (Owner.Get<Canvas>() is { IsWorldSpace: true } ? default : new(Vector2.Zero, Screen.UISize));

    private UIRect? ParentRect => Owner.Get<Canvas>() is { IsRoot: true } ? null : Owner.Parent?.Rect;

    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(screenPoint, toLocal) : Vector2.Zero;

    internal Rect BoundsIn(Rect parent)
    {
        var size = SizeIn(parent.Size);
        return new(-size * Pivot, size * (Vector2.One - Pivot));
    }

    /// <summary>From this rectangle's units to its parent's.</summary>
    internal Matrix3x2 MatrixIn(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Owner.LocalScale.AsVector2());
        if (Owner.LocalRotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Owner.LocalRotation));
        matrix.Translation = AnchorPointIn(parent) + AnchoredPosition;
        return matrix;
    }

    private Vector2 SizeIn(Vector2 parentSize) => (parentSize * (anchorMax - anchorMin)) + sizeDelta;

    private Vector2 AnchorPointIn(Rect parent) => parent.Min + (parent.Size * Vector2.Lerp(anchorMin, anchorMax, Pivot));

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;

        stored = value;
        Owner.InvalidateLayout();
    }
}
