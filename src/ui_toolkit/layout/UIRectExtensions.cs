namespace DeepDrill.UIToolkit;

/// <summary>
/// For components that read a rectangle at creation or on enabling, before the frame's layout pass has reached it.
/// </summary>
internal static class UIRectExtensions
{
    /// <summary>Lays out the rectangle and all that it depends on, outermost first.</summary>
    public static void Settle(this UIRect rect)
    {
        if (rect.Owner.Parent is { HasRect: true } parent)
            parent.Rect.Settle();
        rect.LayOutNow();
    }

    public static Vector2 SettledSize(this UIRect rect)
    {
        rect.Settle();
        return rect.Size;
    }
}
