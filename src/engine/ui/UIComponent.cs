namespace DeepDrill.Engine;

/// <summary>A component that needs a rectangle, and that takes no frame steps unless it says so.</summary>
public abstract class UIComponent : Component
{
    public UIRect Rect => Owner.Rect;

    protected override bool IsStepped => false;

    protected override void OnEnable() => Owner.InvalidateLayout();

    protected override void OnDisable() => Owner.InvalidateLayout();

    /// <summary>Stores a value that the layout depends on.</summary>
    private protected void SetLayoutValue<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        if (IsAttached)
            Owner.InvalidateLayout();
    }

    private protected override void OnAttached() => _ = Owner.Rect;
}
